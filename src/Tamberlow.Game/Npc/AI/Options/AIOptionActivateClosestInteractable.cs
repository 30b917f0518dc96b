namespace Tamberlow.Game.Npc;

/// <summary>Strikes the lever that the NPC has walked to.</summary>
public sealed class AIOptionActivateClosestInteractable : AIOptionWithDistanceCurve
{
    protected override float Score() => base.Score() * Agent.IsCloseToInteractablePathNode;

    protected override void Act() => Npc.StrikeLever();
}

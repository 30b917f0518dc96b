namespace Tamberlow.Game.Npc;

/// <summary>Makes for the path node farthest from the hero.</summary>
public sealed class AIOptionFlee : AIOptionWithDistanceCurve
{
    protected override void Act() => Npc.NpcEntityPathfinding.Flee();
}

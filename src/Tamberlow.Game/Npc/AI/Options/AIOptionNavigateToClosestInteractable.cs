namespace Tamberlow.Game.Npc;

/// <summary>Makes for the nearest lever of a kind that can still be used.</summary>
public sealed class AIOptionNavigateToClosestInteractable : AIOptionWithDistanceCurve
{
    public PathNodeInteractableType InteractableType = PathNodeInteractableType.Cannon;

    protected override void Act() => Npc.NpcEntityPathfinding.NavigateToInteractable(InteractableType);
}

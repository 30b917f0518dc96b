namespace Tamberlow.Game.Npc;

/// <summary>Follows the path nodes toward where the hero was last seen.</summary>
public sealed class AIOptionNavigateToTargetPos : AIOptionWithDistanceCurve
{
    protected override void Act() => Npc.NpcEntityPathfinding.NavigateToTargetPos();
}

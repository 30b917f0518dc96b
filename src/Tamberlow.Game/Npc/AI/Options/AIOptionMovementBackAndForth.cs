/*
 * An idle NPC scores 1 * (1 - 0) = 1, but 0 while a melee strike is available.
 */
namespace Tamberlow.Game.Npc;

/// <summary>Patrols between walls and ledges.</summary>
public sealed class AIOptionMovementBackAndForth : AIOptionBase
{
    protected override float Score() => Agent.IsIdle * (1 - Agent.IsMeleeAvailable);

    protected override void Act() => Npc.SetState(Npc.WalkBackAndForth());
}

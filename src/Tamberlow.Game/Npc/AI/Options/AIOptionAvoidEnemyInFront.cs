namespace Tamberlow.Game.Npc;

/// <summary>Backs away from another NPC that stands between this one and the hero.</summary>
public sealed class AIOptionAvoidEnemyInFront : AIOptionBase
{
    protected override float Score() => Agent.IsIdle * When(Npc.NpcEntityTarget.HasEnemyInFront);

    protected override void Act() => Npc.SetState(Npc.WalkBackFromEnemy());
}

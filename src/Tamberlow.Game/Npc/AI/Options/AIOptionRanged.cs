namespace Tamberlow.Game.Npc;

/// <summary>Shoots at the hero when he is in range.</summary>
public sealed class AIOptionRanged : AIOptionBase
{
    public bool IsRangedAvailable =>
        !Npc.IsInRanged && Npc.IsTargetInRangedAttackRange() && !Npc.IsInRangedAttackCooldown;

    protected override float Score() => When(IsRangedAvailable);

    protected override void Act() => Npc.SetState(Npc.RangedAttackState());
}

/*
 * EvaluateAI tries a blow, then a shot, then drifting, and does nothing while
 * SleepWhileFarFromPlayer returns true. FlyToTarget moves the object directly without setting a
 * state, so the enemy stays idle and can attack on any later evaluation.
 */
namespace Tamberlow.Game.Npc;

/// <summary>A hovering enemy that drifts straight at the hero, through walls, until it can strike or shoot.</summary>
public sealed class EnemyFlyingHumanoidEntity : NpcEntity
{
    private const float HoverDistance = 1.8f;

    public bool EnableMelee = true;
    public bool EnableRanged;
    public RangedType RangedAttackType;

    /// <summary>Replaces the casting clip when set.</summary>
    public string? RangedAttackAnimation;
    public float DistanceToChaseTarget = 10;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsIncomplete)
            return;
        NpcEntityCombat.IdleAnimation = "FlyingIdle";
        NpcEntityCombat.AttackAnimation = "FlyingAttack";
        // A dynamic throw keeps its two-handed clip even when RangedAttackAnimation is set. For
        // the other types a null or blank setting falls back to FlyingCast.
        if (RangedAttackType == RangedType.ThrowDynamic)
            NpcEntityCombat.RangedAttackAnimation = "Attack_TwoHands";
        else
            NpcEntityCombat.RangedAttackAnimation =
                string.IsNullOrWhiteSpace(RangedAttackAnimation) ? "FlyingCast" : RangedAttackAnimation;
    }

    public override void EvaluateAI()
    {
        if (SleepWhileFarFromPlayer())
            return;

        if (EnableMelee && IsMeleeAvailable)
            SetState(MeleeAttackState());
        else if (EnableRanged && IsRangedAvailable)
            SetState(RangedAttackState());
        else if (IsIdle && !IsFrozen && !IsTargetInRangedAttackRange())
            FlyToTarget();
    }

    private void FlyToTarget()
    {
        // Drifting ends 1.8 units from the target, so the enemy does not settle on top of it.
        // Without a target it stays where it is.
        if (NpcEntityTarget is { HasTarget: true, DistanceToTarget: > HoverDistance, TargetDir: var toTarget })
            SceneObject.Position = Mathx.MoveTowards(Position, Position + toTarget, WalkSpeed * Clock.Delta);
    }
}

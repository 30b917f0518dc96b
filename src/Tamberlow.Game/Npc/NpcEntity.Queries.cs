/*
 * Answers what the NPC is doing and what it may do next, without starting a state itself. State
 * questions compare the state machine's current state with the fields that the state factories
 * fill. Pause questions compare a stored time with Clock.Time; jumps, runs, attacks and patrol
 * turns push those times ahead. The attack and pursuit questions combine both kinds with the
 * target, movement and combat parts.
 */
namespace Tamberlow.Game.Npc;

public partial class NpcEntity
{
    private const float MaxJumpDistance = 9;
    private const float MaxAggressiveJumpDistance = 11;
    private const float JumpPause = 0.5f;
    private const float MinRunPause = 2.1f;
    private const float MaxRunPause = 3;
    private const float MinAggroPause = 3;
    private const float MaxAggroPause = 6;

    private float nextJumpTime;
    private float nextRunTime;
    private float nextAggroTime;
    private float nextToggleFacingTime;
    /// <summary>
    /// Bound once in OnCreate, so that the jump states can pass the same delegate in every frame
    /// instead of allocating a new one.
    /// </summary>
    private Func<bool> entityOnGround = null!;

    public bool IsIdle => IsIn(normalState);
    public bool IsInKnockbackStates => IsIn(knockBackState) || IsInKnockbackLyingDownState;
    public bool IsInKnockbackLyingDownState => IsIn(lyingDownState);
    public bool IsInHurtState => IsIn(hurtState);
    public bool IsRunning => IsIn(runToPlayerState) || IsIn(runToPathNodeState) || IsIn(runToPointState);
    public bool IsWalking => IsIn(walkToPlayerState) || IsIn(walkBackFromEnemyState) || IsWalkingBackAndForth;
    public bool IsIdleOrWalking => IsIdle || IsWalking;
    public bool IsInMelee => IsIn(meleeAttackState) || IsIn(meleeInstantAttackState);
    public bool IsInRanged => IsIn(rangedAttackState);
    public bool IsWalkingBackAndForth => IsIn(walkBackAndForthState);

    /// <summary>
    /// The comparison is strict: a jump at time 10 sets 10.5, and this stays false up to and
    /// including 10.5.
    /// </summary>
    public bool CanJump => nextJumpTime < Clock.Time;
    public bool CanRun => nextRunTime < Clock.Time;
    public bool CanAggro => nextAggroTime < Clock.Time;
    public bool IsInMeleeAttackCooldown => NpcEntityCombat.MeleeAttackCooldownTimer > Clock.Time;
    public bool IsInRangedAttackCooldown => NpcEntityCombat.RangedAttackCooldownTimer > Clock.Time;
    /// <summary>
    /// Tells only whether the pause since the last patrol turn is over; TurnAround reads it to
    /// choose between turning and standing.
    /// </summary>
    public bool IsWalkingBackAndForthAvailable => nextToggleFacingTime < Clock.Time;

    /// <summary>An NPC that has just attacked leaves the next turn to the one in front of it.</summary>
    public bool HasEnemyInFrontAndNoAggro => NpcEntityTarget.HasEnemyInFront && !CanAggro;

    /// <summary>
    /// An NPC that gravity does not pull never counts as airborne, even with no ground below it.
    /// </summary>
    public bool IsAirborne => NpcEntityMovement.FallDueToGravity && !NpcEntityMovement.OnGround;

    public bool IsMeleeAvailable =>
        !IsFrozen && NpcEntityCombat.EquippedMeleeAbility != null && IsReadyToAttack
        && IsTargetInMeleeAttackRange() && !IsInMeleeAttackCooldown;

    public bool IsRangedAvailable =>
        NpcEntityCombat.EquippedRangedAbility != null && IsReadyToAttack
        && IsTargetInRangedAttackRange() && !IsInRangedAttackCooldown
        && (!NpcEntityCombat.RangedAttackOnlyWhenVisibleByPlayer || IsVisible);

    /// <summary>
    /// Walking and running are left out, so an attack may break them off.
    /// </summary>
    private bool IsBusy => IsInMelee || IsInRanged || IsInKnockbackStates || IsInHurtState;

    private bool IsReadyToAttack => !IsAirborne && !IsLifeTimeTooLess && !IsBusy && !NpcEntityCombat.IsStunned;

    private bool CanPursue => NpcEntityTarget.HasTarget && !NpcEntityCombat.IsStunned;

    private bool CanCloseIn =>
        CanPursue && !IsAirborne && !IsTargetInMeleeAttackRange() && NpcEntityTarget.IsTargetInStraightVision;

    public void SetJumpTime() => nextJumpTime = Clock.Time + JumpPause;

    public void SetRunTime() => nextRunTime = Clock.Time + Rng.Range(MinRunPause, MaxRunPause);

    public void SetAggroTime() => nextAggroTime = Clock.Time + Rng.Range(MinAggroPause, MaxAggroPause);

    public bool EntityOnGround() => NpcEntityMovement.OnGround;

    public bool IsTargetInMeleeAttackRange() => NpcEntityTarget.DistanceToTarget <= NpcEntityCombat.MeleeAttackRange;

    public bool IsTargetInRangedAttackRange()
    {
        // Both ends of the band count as in range. With a minimum of 3 and a maximum of 8, a
        // target at 2 is out of range just like one at 9.
        var distance = NpcEntityTarget.DistanceToTarget;
        return distance >= NpcEntityCombat.RangedAttackMinDistance
            && distance <= NpcEntityCombat.RangedAttackMaxDistance;
    }

    public bool CanRunToPosition(Vector2 position) =>
        MathF.Abs(position.Y - Position.Y) <= SimpleEntityTarget.VERTICAL_LEVEL_CHECK && !HasCollidedSolidInFront();

    public bool CanRunToTarget() => CanCloseIn && !HasCollidedSolidInFront();

    public bool CanJumpToTarget() =>
        CanCloseIn && NpcEntityTarget.IsTargetInHigherVerticalLevel_1x
        && NpcEntityTarget.DistanceToTarget <= MaxJumpDistance;

    public bool CanJumpAggressivelyToTarget() =>
        CanPursue && !IsTargetInMeleeAttackRange() && NpcEntityTarget.IsTargetInStraightVisionWithin3xTiles
        && NpcEntityTarget.DistanceToTarget <= MaxAggressiveJumpDistance;

    public bool CanRunToRangedAttackRange() => CanPursue && !IsTargetInRangedAttackRange() && CanWalkToTarget();

    /// <summary>
    /// MayWalkToPlayer asks this again in each frame, so a wall or a lost line of sight ends a walk
    /// under way.
    /// </summary>
    public bool CanWalkToTarget() =>
        NpcEntityTarget.HasTarget && NpcEntityTarget.IsTargetInStraightVision && !HasCollidedSolidInFront();

    /// <summary>
    /// A missing target or movement part fails the last pattern, and so does a hero who is in
    /// mid-air.
    /// </summary>
    public bool CanJumpUpToTarget() =>
        NpcEntityTarget.IsTargetInHigherVerticalLevel && CanJump && !HasCollidedSolidInFront()
        && NpcEntityTarget.Target?.Movement is { OnGround: true };

    /// <summary>Whether someone else's projectile is within the radius of the NPC's chest.</summary>
    public bool IsForeignProjectileNear(float radius, LayerMask projectiles, Span<Collider> buffer)
    {
        // The query answers how many entries it filled, and the slice keeps leftovers in the rest
        // of the buffer out of the loop.
        foreach (var collider in buffer[..Query.Circle(Position.AddY(1), radius, projectiles, buffer)])
        {
            if (Utils.HasComponent(collider, out ProjectileEntity? projectile) && projectile.OwnerEntity != this)
                return true;
        }

        return false;
    }

    /// <summary>
    /// A field stays null until its factory first runs, so a state that was never asked for answers
    /// false and is not built just for the question.
    /// </summary>
    private bool IsIn(StructFSMState? state) => state is { } built && StateMachine.CurrentState == built;
}

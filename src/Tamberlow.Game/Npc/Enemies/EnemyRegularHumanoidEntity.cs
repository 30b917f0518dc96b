/*
 * Each Wants property joins an Enable switch to the conditions of the moment, and EvaluateAI acts
 * on the first that holds, so the order of its branches is the order of priority.
 * EnemyPathfindingHumanoidEntity reuses the same properties in another order. Damage can switch on
 * running and jumping until the next OnEnable.
 */
namespace Tamberlow.Game.Npc;

/// <summary>A ground enemy that follows the first of its switched-on rules that applies.</summary>
public class EnemyRegularHumanoidEntity : NpcEntity
{
    private const float ProvokeChance = 0.3f;

    public bool EnableMelee = true;
    public bool EnableRanged;
    public RangedType RangedAttackType;

    /// <summary>Replaces the combat part's ranged clip when set.</summary>
    public string? RangedAttackAnimation;
    public bool EnableWalkBackFromEnemy;
    public bool EnableRunAndJumpToTargetAfterDamage;
    public bool EnableRunToTarget;
    public bool EnableJumpToTarget;
    public bool EnableWalkBackAndForth;
    public bool EnableNavigateToTargetPos;
    public float DistanceToChaseTarget = 10;
    public float DistanceToFleeTarget = 10;

    /// <summary>
    /// The switches as they were set up, kept because OnDamageReceived may turn both on.
    /// </summary>
    private bool lastEnableRunToTarget;
    private bool lastEnableJumpToTarget;

    protected bool WantsMelee => EnableMelee && IsMeleeAvailable;
    protected bool WantsRanged => EnableRanged && IsRangedAvailable;
    protected bool WantsRun => EnableRunToTarget && IsFreeToCharge && CanRunToTarget();
    protected bool WantsJump => EnableJumpToTarget && IsFreeToCharge && CanJumpToTarget();
    protected bool WantsWalkBack => EnableWalkBackFromEnemy && IsStandingIdle && NpcEntityTarget.HasEnemyInFront;
    protected bool WantsNavigation => EnableNavigateToTargetPos && IsStandingIdle && NpcEntityTarget.HasTargetPos;
    /// <summary>
    /// Kept apart from WantsNavigation because the pathfinding subclass also navigates to cannons,
    /// or flees, when the target is beyond this distance.
    /// </summary>
    protected bool IsTargetWithinChase => NpcEntityTarget.DistanceToTargetPos() <= DistanceToChaseTarget;

    protected bool WantsPatrol =>
        EnableWalkBackAndForth && IsStandingIdle && !IsMeleeAvailable && !NpcEntityTarget.IsTargetInStraightVision;

    private bool IsStandingIdle => IsIdle && !IsAirborne;
    /// <summary>
    /// A charge may break off a walk, while the rules built on IsStandingIdle wait until the enemy
    /// stands still.
    /// </summary>
    private bool IsFreeToCharge => IsIdleOrWalking && !IsJustEnabled && !IsAirborne;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsIncomplete)
            return;
        lastEnableRunToTarget = EnableRunToTarget;
        lastEnableJumpToTarget = EnableJumpToTarget;
        if (!string.IsNullOrWhiteSpace(RangedAttackAnimation))
            NpcEntityCombat.RangedAttackAnimation = RangedAttackAnimation;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A provoked enemy starts calm again when it is enabled anew. OnCreate must have saved the
        // copies first, since unsaved ones are false and would turn both switches off.
        EnableRunToTarget = lastEnableRunToTarget;
        EnableJumpToTarget = lastEnableJumpToTarget;
    }

    public override void OnDamageReceived(int amount, DamageStats stats)
    {
        base.OnDamageReceived(amount, stats);
        // Each hit by the player has a 30% chance to provoke, so three hits do it in 1 - 0.7 * 0.7
        // * 0.7, about 66% of cases.
        if (stats.IsAttackerPlayer && EnableRunAndJumpToTargetAfterDamage && Rng.Value < ProvokeChance)
            EnableRunToTarget = EnableJumpToTarget = true;
    }

    public override void EvaluateAI()
    {
        if (SleepWhileFarFromPlayer())
            return;

        // Navigation calls the path directly instead of setting a state here. A target position
        // beyond chase distance fails that branch, which leaves patrolling as the last choice.
        if (WantsMelee)
            SetState(MeleeAttackState());
        else if (WantsRanged)
            SetState(RangedAttackState());
        else if (WantsRun)
            SetState(RunToPlayer());
        else if (WantsJump)
            SetState(JumpToPlayer());
        else if (WantsWalkBack)
            SetState(WalkBackFromEnemy());
        else if (WantsNavigation && IsTargetWithinChase)
            NpcEntityPathfinding.NavigateToTargetPos();
        else if (WantsPatrol && IsWalkingBackAndForthAvailable)
            SetState(WalkBackAndForth());
    }

    protected override void MainIdleState_Enter()
    {
        base.MainIdleState_Enter();
        // Looks for a target on every return to idle, so that the next choice need not rest on an
        // old one.
        NpcEntityTarget.CheckForTargetWithRaycast(true);
    }
}

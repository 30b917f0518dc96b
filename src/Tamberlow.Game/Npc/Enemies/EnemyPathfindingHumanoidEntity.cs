/*
 * Puts the inherited Wants rules into its own order and adds swatting, health limits and Navigate.
 * The first rule that holds decides the evaluation. Health narrows the choice as it falls, and
 * Navigate, reached only when no attack, jump or step back applies, chooses between fleeing,
 * levers and the chase.
 */
namespace Tamberlow.Game.Npc;

/// <summary>A cunning ground enemy: it swats projectiles, goes for cannon levers and flees when it is losing.</summary>
public sealed class EnemyPathfindingHumanoidEntity : EnemyRegularHumanoidEntity
{
    private const int MAX_RESULTS = 10;
    private const int PROJECTILE_CHECK_CIRCLE_RADIUS = 3;
    private const float HealthToShoot = 0.6f;
    private const float HealthToCharge = 0.5f;
    private const float HealthToFlee = 0.4f;

    private readonly Collider[] results = new Collider[MAX_RESULTS];
    private LayerMask projectilesLayerMask;

    private bool ShouldFlee =>
        NpcEntityTarget.HasTarget && Health.HealthNormalized <= HealthToFlee
        && NpcEntityTarget.DistanceToTargetPos() <= DistanceToFleeTarget;

    protected override void OnStart()
    {
        base.OnStart();
        projectilesLayerMask = LayerMask.Of(C.LAYER_PROJECTILES);
    }

    /// <summary>
    /// At 55% health the enemy no longer shoots but still charges; at 45% it does neither. Swatting
    /// is skipped during a melee, so a near projectile cannot restart a blow under way.
    /// </summary>
    public override void EvaluateAI()
    {
        if (WantsMelee)
            SetState(MeleeAttackState());
        else if (!IsInMelee && IsForeignProjectileNear(PROJECTILE_CHECK_CIRCLE_RADIUS, projectilesLayerMask, results))
            SetState(MeleeInstantAttackState());
        else if (WantsRanged && Health.HealthNormalized > HealthToShoot)
            SetState(RangedAttackState());
        else if (WantsRun && Health.HealthNormalized > HealthToCharge)
            SetState(RunToPlayer());
        else if (WantsJump)
            SetState(JumpToPlayer());
        else if (WantsWalkBack)
            SetState(WalkBackFromEnemy());
        else if (WantsNavigation)
            Navigate();
        else if (WantsPatrol)
            SetState(WalkBackAndForth());
    }

    private void Navigate()
    {
        var path = NpcEntityPathfinding;
        // Fleeing from a near target outranks a lever within reach. Otherwise the enemy heads for
        // a cannon, and tries the target's position only if that fails and the target is within
        // chase distance. Flee is also the last resort when neither path works.
        if (ShouldFlee)
            path.Flee();
        else if (path.IsCloseToInteractablePathNode())
            StrikeLever();
        else if (!path.NavigateToInteractable(PathNodeInteractableType.Cannon)
            && !(IsTargetWithinChase && path.NavigateToTargetPos()))
            path.Flee();
    }
}

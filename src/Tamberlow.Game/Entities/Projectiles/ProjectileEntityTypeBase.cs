/*
 * Serves a ProjectileEntity, which calls Initialize at launch, then UpdateComponent and
 * CheckCollision in turn while the shot lives. Contacts go to HandleCollisionAndCheckIsDone, which
 * decides whether the shot is spent and, if so, ends it through the entity; Strike delivers the
 * damage. Flight kinds that aim call UpdateTarget themselves and read the result from the entity's
 * TargetEntity.
 */
namespace Tamberlow.Game.Entities;

/// <summary>The base of the flight kinds: a projectile's contact test, hit rule and target search.</summary>
public abstract class ProjectileEntityTypeBase : EntityComponentBase
{
    private const float TargetSearchInterval = 0.5f;
    private const int MaxTargetCandidates = 15;

    public float VisionRadius = 30;
    public bool ShouldCheckCollision = true;
    public bool ShouldCheckTarget;
    public Vector2 Speed;

    private readonly Collider[] results = new Collider[MaxTargetCandidates];
    private bool defaultShouldCheckTarget;
    private float targetCheckTimer;
    private LayerMask targetLayerMask;
    private Func<Collider, bool>? collisionHandler;

    public SimpleEntityMovement Movement { get; private set; } = null!;

    protected SimpleEntity? Owner => ProjectileEntity.OwnerEntity.Exists() ? ProjectileEntity.OwnerEntity : null;

    /// <summary>The way the owner looks, or the projectile's own facing when nobody launched it.</summary>
    protected int LaunchFacing => (Owner ?? ProjectileEntity).Facing;

    protected override void OnCreate()
    {
        Movement = Require<SimpleEntityMovement>();
        defaultShouldCheckTarget = ShouldCheckTarget;
    }

    public override void Initialize()
    {
        // Zero lets the first UpdateTarget after a launch search at once.
        targetCheckTimer = 0;
        ShouldCheckTarget = defaultShouldCheckTarget;
        // This steers the target search alone; what the shot can touch is set by the entity's
        // ContactFilter.
        targetLayerMask = LayerMask.Of(Owner is { IsPlayer: true } ? C.LAYER_ENEMY : C.LAYER_PLAYER);
    }

    public virtual void SetSpeed(Vector2 speed) => Speed = speed;

    public virtual void CheckCollision()
    {
        if (ShouldCheckCollision)
        {
            Utils.OverlapCollider(Movement.Collider2d, ProjectileEntity.ContactFilter,
                collisionHandler ??= HandleCollisionAndCheckIsDone);
        }
    }

    protected virtual bool HandleCollisionAndCheckIsDone(Collider collider)
    {
        // A solid spends the shot unless IgnoreSolid is set. Anything else must have health, be
        // neither the owner nor the shot itself, and take the hit: when Damage returns false, the
        // shot flies on.
        var isSpent = ProjectileEntity.SolidLayerMask.Contains(collider.SceneObject.Layer)
            ? !ProjectileEntity.IgnoreSolid
            : Utils.HasComponent(collider, out SimpleEntityHealth? target)
              && target.SimpleEntity != Owner && target != ProjectileEntity.Health && Strike(target);
        if (isSpent)
            ProjectileEntity.DestroyProjectile();
        return isSpent;
    }

    /// <summary>Rolls the hero's buffs on the target and hits it; true when the hit landed.</summary>
    protected bool Strike(SimpleEntityHealth target)
    {
        // The buffs come before the damage, so they are applied whether or not the hit then lands.
        if (Owner is { IsPlayer: true } && ProjectileEntity.OwnerRangedAbility.Exists())
            ProjectileEntity.OwnerRangedAbility.ApplyBuffs(target, ProjectileEntity.DamageAmount);
        return ProjectileEntity.Hit(target);
    }

    /// <summary>The hero's shots switch to the nearest foe twice a second; others keep a target within reach.</summary>
    protected void UpdateTarget()
    {
        if (!ShouldCheckTarget)
            return;

        if (targetCheckTimer > 0)
        {
            targetCheckTimer -= Clock.Delta;
            return;
        }

        if (Owner is { IsPlayer: false } && ProjectileEntity.TargetEntity.Exists())
        {
            // Returns with the timer still run out, so the distance is tested again on the next
            // call. At the default radius a target 29 away is kept, while one 30 away is dropped
            // and a new search follows.
            if (Vector2.Distance(ProjectileEntity.TargetEntity.Position, Position) < VisionRadius)
                return;
            ProjectileEntity.TargetEntity = null;
        }

        targetCheckTimer = TargetSearchInterval;
        // When nobody is found, the hero's shot keeps its old target. Without an owner there is no
        // search, and a target set by the launcher stays.
        if (Owner != null)
            ProjectileEntity.TargetEntity = FindNearestTarget() ?? ProjectileEntity.TargetEntity;
    }

    private SimpleEntity? FindNearestTarget()
    {
        SimpleEntity? nearest = null;
        var nearestDistance = float.MaxValue;
        // The buffer holds 15 colliders and is reused, so entries past count may be left over from
        // an earlier search and must not be read.
        var count = Query.Circle(Position, VisionRadius, targetLayerMask, results);
        foreach (var collider in results.AsSpan(0, count))
        {
            if (!Utils.HasComponent(collider, out SimpleEntity? entity) || entity == Owner
                || entity.Health.IsDead || entity.Health.IsInvincible)
            {
                continue;
            }

            // Squares rank in the same order as distances, 9 before 16 for 3 and 4, and need no
            // root.
            var distance = Vector2.DistanceSquared(entity.Position, Position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (entity, distance);
        }

        return nearest;
    }
}

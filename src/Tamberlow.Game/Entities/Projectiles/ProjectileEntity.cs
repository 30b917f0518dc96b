/*
 * Holds the settings and the life cycle of a pooled shot, and leaves the path and the contact test
 * to its ProjectileEntityTypeBase. Coming out of the pool restores the defaults, so a launcher
 * sets its own values after that and before Initialize, which starts the clock, the flight
 * component and the effects. OnUpdate then moves the shot and checks for contacts. The flight
 * component reports back through Hit and DestroyProjectile, which ends the shot.
 */
namespace Tamberlow.Game.Entities;

/// <summary>A flying or placed thing that hurts what it touches. Its flight component gives it its path.</summary>
public sealed class ProjectileEntity : SimpleEntity
{
    public int DamageAmount = 1;
    public bool IsParryable = true;
    public bool IsDestroyable = true;
    public float LaunchSpeed = 20;
    public float DynamicAngle;
    public bool DynamicTrackTarget;
    public bool SplashDamage;
    public float SplashDamageRadius = 3;
    public float LifeInSecs = 4;
    [TemplateKey] public string? MuzzleVfx = "Particles/Explosion_Smoke_Crate";
    public Vector2 MuzzleVfxOffset;
    [TemplateKey] public string? TrailVfx = "Particles/Projectile_White_Trail";
    public Vector2 TrailVfxOffset;
    public bool IgnoreSolid;
    public SimpleEntity? TargetEntity;
    public ContactFilter ContactFilter;

    /// <summary>
    /// Copies of the settings as they stood at creation, put back on leaving the pool so that one
    /// launcher's changes don't reach the next shot.
    /// </summary>
    private int defaultDamageAmount;
    private float defaultLaunchSpeed;
    private float defaultDynamicAngle;
    private bool defaultDynamicTrackTarget;
    private float defaultLifeInSecs;
    private bool defaultIsDestroyable;
    private bool defaultIgnoreSolid;
    private ContactFilter defaultContactFilter;
    private LayerMask SplashDamageLayerMask;
    private float liveTillTime;
    private SceneObject? trailVfxGo;
    private SpriteRenderer? spriteRenderer;
    /// <summary>
    /// Both delegates are created on first use and kept, which spares an allocation at each splash
    /// or launch.
    /// </summary>
    private Func<Collider, bool>? collisionHandler;
    private Action<SceneObject?>? onTrailLoaded;

    public SimpleEntity? OwnerEntity { get; set; }
    public EntityAbilityProjectile? OwnerRangedAbility { get; private set; }
    public LayerMask SolidLayerMask { get; private set; }
    public ProjectileEntityTypeBase ProjectileEntityTypeBase { get; private set; } = null!;

    public static LayerMask GetDamageLayerMask() => GetDamageLayerMaskWithoutEnemy() | LayerMask.Of(C.LAYER_ENEMY);

    public static LayerMask GetDamageLayerMaskWithoutEnemy() =>
        LayerMask.Of(C.LAYER_PLAYER, C.LAYER_SOLID, C.LAYER_PROJECTILES, C.LAYER_INTERACTABLES);

    public static LayerMask GetDamageLayerMaskWithoutPlayer() =>
        LayerMask.Of(C.LAYER_ENEMY, C.LAYER_SOLID, C.LAYER_PROJECTILES, C.LAYER_INTERACTABLES);

    protected override void OnCreate()
    {
        base.OnCreate();
        defaultDamageAmount = DamageAmount;
        defaultLaunchSpeed = LaunchSpeed;
        defaultLifeInSecs = LifeInSecs;
        defaultDynamicAngle = DynamicAngle;
        defaultDynamicTrackTarget = DynamicTrackTarget;
        defaultIsDestroyable = IsDestroyable;
        defaultIgnoreSolid = IgnoreSolid;
        // Replaces whatever filter was set before and covers player and enemies alike. A launcher
        // can narrow it with one of the masks above, but only after the pool reset, which puts
        // this one back.
        defaultContactFilter = ContactFilter = new ContactFilter(GetDamageLayerMask());
        SplashDamageLayerMask =
            LayerMask.Of(C.LAYER_PLAYER, C.LAYER_ENEMY, C.LAYER_PROJECTILES, C.LAYER_INTERACTABLES);
        SolidLayerMask = LayerMask.Of(C.LAYER_SOLID);
        ProjectileEntityTypeBase = Require<ProjectileEntityTypeBase>();
        spriteRenderer = GetInChildren<SpriteRenderer>();
    }

    public override void OnGetFromPoolBeforeCallback()
    {
        base.OnGetFromPoolBeforeCallback();
        DamageAmount = defaultDamageAmount;
        LaunchSpeed = defaultLaunchSpeed;
        LifeInSecs = defaultLifeInSecs;
        DynamicAngle = defaultDynamicAngle;
        DynamicTrackTarget = defaultDynamicTrackTarget;
        IsDestroyable = defaultIsDestroyable;
        IgnoreSolid = defaultIgnoreSolid;
        ContactFilter = defaultContactFilter;
        // Cleared so that a new shot doesn't chase the last one's target or apply its ability's
        // buffs. OwnerEntity is replaced by Initialize instead.
        TargetEntity = null;
        OwnerRangedAbility = null;
        SceneObject.LocalScale = Vector2.One;
        SceneObject.Rotation = 0;
        SetProjectileSpriteFlip(Vector2.Zero);
    }

    public void Initialize(SimpleEntity? ownerEntity, EntityAbilityProjectile? ownerRangedAbility)
    {
        // Set first, so that the ability is in place when the launch below starts the flight
        // component.
        OwnerRangedAbility = ownerRangedAbility;
        Initialize(ownerEntity);
    }

    /// <summary>Launches the projectile with the damage, speed and lifetime that its launcher has set.</summary>
    public void Initialize(SimpleEntity? ownerEntity)
    {
        OwnerEntity = ownerEntity;
        // Fixes the end of the flight: launched at 10 with a LifeInSecs of 4, the shot expires
        // after 14. Changing LifeInSecs later has no effect on this shot.
        liveTillTime = Clock.Time + LifeInSecs;
        SceneObject.SetActive(true);
        // Needs OwnerEntity to be set already, since the flight component derives its target layer
        // and launch facing from the owner.
        ProjectileEntityTypeBase.Initialize();
        Utils.PlayVfx(MuzzleVfx, Position + MuzzleVfxOffset);
        Utils.PlayVfx(TrailVfx, Position + TrailVfxOffset, onTrailLoaded ??= OnTrailLoaded);
    }

    public void SetDirection(Vector2 direction, bool rotateProjectile)
    {
        // The length of the direction doesn't count: (3, 4) at a LaunchSpeed of 20 gives (12, 16).
        var velocity = direction.Normalized() * LaunchSpeed;
        ProjectileEntityTypeBase.Movement.Speed = velocity;
        // A flight kind may override this; the accelerating one puts its own InitialSpeed in place
        // of the velocity passed in.
        ProjectileEntityTypeBase.SetSpeed(velocity);
        if (rotateProjectile)
            SceneObject.Rotation = velocity.Angle();
    }

    public void SetProjectileSpriteFlip(Vector2 direction)
    {
        if (spriteRenderer == null)
            return;
        // Zero is not negative, so Vector2.Zero clears both flips, as the pool reset relies on.
        spriteRenderer.FlipX = direction.X < 0;
        spriteRenderer.FlipY = direction.Y < 0;
    }

    /// <summary>Ends the flight, with its splash when it has one.</summary>
    public void DestroyProjectile()
    {
        // Comes before Kill, while the shot is still live at the point where its flight ended.
        if (SplashDamage)
            ApplySplashDamage();
        Kill();
    }

    public void ApplySplashDamage() =>
        Utils.OverlapCircle(Position, SplashDamageRadius, SplashDamageLayerMask, collisionHandler ??= Splash);

    /// <summary>Sends this projectile's hit; true when it landed.</summary>
    public bool Hit(SimpleEntityHealth target) =>
        target.Damage(DamageAmount, new DamageStats(this, DamageAmount, AttackTypes.Ranged, OwnerEntity));

    public override void OnDied()
    {
        if (string.IsNullOrEmpty(DeathSfx))
            Utils.PlaySfx("Generic_Impact", this);
        base.OnDied();
    }

    protected override void OnDisable() => ReleaseTrail();

    protected override void OnUpdate()
    {
        // The pause menu makes the game inactive too, but a paused shot flies on afterwards.
        if (Health.IsDead || Clock.Scale == 0)
            return;

        // Expiry goes through DestroyProjectile as an impact does, so a shot that runs out of time
        // still splashes.
        if (!GameManager.Me.IsGameActive || liveTillTime < Clock.Time)
        {
            DestroyProjectile();
            return;
        }

        ProjectileEntityTypeBase.UpdateComponent();
        // The move can already have ended the shot, as when a boomerang is caught, and a dead one
        // must not go on to hit something.
        if (!Health.IsDead)
            ProjectileEntityTypeBase.CheckCollision();
    }

    // The shot spares itself, or it would die in the middle of its own splash and show a damage number.
    private bool Splash(Collider collider)
    {
        if (Utils.HasComponent(collider, out SimpleEntityHealth? target)
            && target != Health && target.SimpleEntity != OwnerEntity)
        {
            Hit(target);
        }

        // Reports "not done" whatever was hit, so that one victim doesn't end the search for the
        // others in the circle.
        return false;
    }

    private void OnTrailLoaded(SceneObject? trail)
    {
        if (trail == null)
            return;

        // A different trail may still be held from before. It is let go here, because once the
        // field is overwritten nothing in this class could stop it.
        if (trail != trailVfxGo)
            ReleaseTrail();
        trailVfxGo = trail;
        Utils.GetOrAddComponent<FollowTargetAndDie>(trail).Initialize(SceneObject, TrailVfxOffset);
        trail.Get<ParticleEmitter>()?.Play();
        // The shot may be gone by the time its trail arrives. The trail was bound to it just
        // above, so ReleaseTrail recognises it and stops it.
        if (!IsLive)
            ReleaseTrail();
    }

    /// <summary>Lets the trail die away where it is.</summary>
    private void ReleaseTrail()
    {
        // The pool may since have handed it to another projectile.
        if (trailVfxGo.Exists() && trailVfxGo.TryGet(out FollowTargetAndDie? follower)
            && follower.Target == SceneObject)
        {
            follower.SetTargetNull();
            trailVfxGo.Get<ParticleEmitter>()?.Stop();
        }

        // Forgotten even when another projectile has it by now, so that this one doesn't come back
        // to it later.
        trailVfxGo = null;
    }
}

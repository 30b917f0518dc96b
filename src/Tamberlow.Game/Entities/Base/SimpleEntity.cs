/*
 * Holds the facing, the hit effects and the death of whatever has health, and finds its sibling
 * parts in OnCreate. Health is required; the collider, movement, view and impulse source may be
 * missing, so they are used behind null checks. OnDamageReceived shows a hit, while OnDied plays
 * the death, gives the loot and returns the object to the pool. For its next use
 * OnGetFromPoolBeforeCallback resets it and OnEnable restarts its lifetime. Derived classes add to
 * these hooks and call the base to keep its share of the work.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Anything in a level that can be hit, moved or killed; its behaviour lives in sibling parts.</summary>
public class SimpleEntity : Component, IPoolable
{
    private const float RecentFacingTime = 1f;
    private const float JustEnabledTime = 1f;
    private const float SettlingTime = 2f;

    public Facings InitialFacing = Facings.Right;

    [SoundKey] public string? DamageSfx;
    [TemplateKey] public string? DamageVfx = "Particles/Enemy_Hurt_New";
    public Vector2 DamageVfxOffset = new(0, 1);
    public float DamageCameraShakeForce = 1;

    /// <summary>How far over the top of the collider the numbers of hits appear; a boss's must clear his health bar.</summary>
    public float DamageTextClearance = 1.7f;
    public Vector2 DamageSpriteScale = new(1.2f, 0.8f);
    public SpawnRandomObjects? DamageRandomDebris;

    [SoundKey] public string? DeathSfx;
    [TemplateKey] public string? DeathVfx = "Particles/Death_Enemy";
    public Vector2 DeathVfxOffset;
    public bool SkipDeathFx;
    public float DeathCameraShakeForce = 2;
    public EntityActionBase? DeathEntityAction;
    public SpawnRandomObjects? RandomRewards;
    public SpawnRandomObjects? RandomDebris;

    public Vector2 CameraShakeVelocity = new(0.1f, 0);
    public Vector2 CameraShakeVelocityGroundDash = new(0, 0.3f);

    /// <summary>Tells whether the entity is on screen when it has no view part.</summary>
    public SpriteRenderer? SpriteRenderer;

    private ImpulseSource? impulseSource;
    private float enabledTime;

    public bool IsPlayer { get; protected set; }

    public bool IsNpc { get; protected set; }

    public bool IsBossNpc { get; protected set; }

    public SimpleEntityHealth Health { get; private set; } = null!;

    public SimpleEntityMovement? SimpleEntityMovement { get; private set; }

    public SimpleEntityView? SimpleEntityView { get; private set; }

    public Collider? Collider2d { get; private set; }

    public float LastFacingSetTime { get; private set; }

    /// <summary>1 for right, -1 for left. Only the sign of a written value counts, and 0 changes nothing.</summary>
    public virtual int Facing
    {
        // The scale is the only store of the facing, so code that flips the scale directly also
        // turns the entity, but without OnFacingChanged or a new LastFacingSetTime.
        get => Math.Sign(SceneObject.LocalScale.X);
        set
        {
            var facing = Math.Sign(value);
            if (facing == 0 || facing == Facing)
                return;

            LastFacingSetTime = Clock.Time;
            var scale = SceneObject.LocalScale;
            // The size is kept and only the sign changes: with a scale X of 1.2, writing -5 gives
            // -1.2 and calls OnFacingChanged with -1.
            SceneObject.LocalScale = scale with { X = MathF.Abs(scale.X) * facing };
            OnFacingChanged(facing);
        }
    }

    public Vector2 FacingDir => Facing == 1 ? Direction.Right : Direction.Left;

    public bool IsLastFacingTimeSetRecently => Clock.Time < LastFacingSetTime + RecentFacingTime;

    public virtual Vector2 DamageVfxPosition => Position + DamageVfxOffset;

    public virtual Vector2 DeathVfxPosition => Position + DeathVfxOffset;

    /// <summary>An offset that the drop tables add to the entity's position.</summary>
    public virtual Vector2 RewardDebrisSpawnPosition => Direction.Up;

    public Vector2 CenterPosition => DamageVfxPosition;

    public float LifeTime => Clock.Time - enabledTime;

    public bool IsJustEnabled => LifeTime < JustEnabledTime;

    public bool IsLifeTimeTooLess => LifeTime < SettlingTime;

    /// <summary>
    /// With neither a view part nor a renderer the entity counts as not visible.
    /// </summary>
    public bool IsVisible => SimpleEntityView?.IsSpriteRendererVisible ?? SpriteRenderer?.IsVisible ?? false;

    public bool IsMasterClient => true;

    public bool CanUpdateSelf => true;

    protected override void OnCreate()
    {
        Collider2d = Get<Collider>();
        Health = Require<SimpleEntityHealth>();
        SimpleEntityMovement = Get<SimpleEntityMovement>();
        SimpleEntityView = Get<SimpleEntityView>();
        // This can call OnFacingChanged when the template's scale points the other way. That
        // happens before a derived class has looked up its own parts, so an override must cope
        // with their absence.
        Facing = (int)InitialFacing;
        impulseSource = Get<ImpulseSource>();
    }

    protected override void OnEnable()
    {
        enabledTime = Clock.Time;
        // Cleared on each enabling, so a silent death asked for in one life does not carry over to
        // the next use of a pooled object.
        SkipDeathFx = false;
    }

    protected override void OnStart()
    {
        Utils.Preload(DamageVfx);
        Utils.Preload(DeathVfx);
    }

    public virtual void Initialize()
    {
    }

    public void ToggleFacing() => Facing = -Facing;

    /// <summary>
    /// A position straight above or below gives 0, which leaves the facing as it is.
    /// </summary>
    public void FacePosition(Vector2 position) => Facing = Math.Sign(position.X - Position.X);

    /// <summary>The point that lies <paramref name="clearance"/> over the collider, where floating texts go.</summary>
    public Vector2 AboveHead(float clearance) =>
        Position + new Vector2(0, (Collider2d?.Bounds.Height ?? 0) + clearance);

    public void SetSkipDeathFx() => SkipDeathFx = true;

    public void ShakeCamera(Vector2 velocity) => impulseSource?.Generate(velocity);

    /// <summary>
    /// Force and facing scale only the X; the Y goes through unchanged. With the default velocity,
    /// a force of 2 facing left gives (-0.2, 0).
    /// </summary>
    public void ShakeCamera(float force) =>
        ShakeCamera(new Vector2(CameraShakeVelocity.X * Facing * force, CameraShakeVelocity.Y));

    public virtual bool IsInvincible(DamageStats damageStats) => false;

    /// <summary>Asked when a hit would kill; true leaves the entity one point of health.</summary>
    public virtual bool PreventZeroHealth() => false;

    /// <summary>Hears every hit that arrives, also those that are then refused.</summary>
    public virtual void OnPreDamageReceived(DamageStats damageStats)
    {
    }

    public virtual void OnDamageReceived(int amount, DamageStats damageStats)
    {
        // An entity that is already dead skips the hurt effects, which leaves the stage to OnDied,
        // but the number below is still shown for the killing hit.
        if (!Health.IsDead)
        {
            ShakeCamera(DamageCameraShakeForce);
            Utils.PlayVfx(DamageVfx, DamageVfxPosition);
            if (!damageStats.Has(AttackTypes.Buff))
                Utils.PlaySfx(DamageSfx, this);

            SimpleEntityView?.FlashSprite();
            SimpleEntityView?.SetSpriteScale(DamageSpriteScale, useCurveForEasing: true);
        }

        if (Collider2d.Exists())
            Utils.ShowDamageText(AboveHead(DamageTextClearance), amount);
    }

    public virtual void EvaluateAI()
    {
    }

    public virtual void OnFacingChanged(int newFacing)
    {
    }

    public virtual void OnHealingReceived()
    {
    }

    public virtual void OnDied()
    {
        // Outside an active game, or on an inactive object, there are no effects, loot or death
        // action, yet the entity still goes back to the pool.
        if (GameManager.Me.Exists() && GameManager.Me.IsGameActive && SceneObject.IsActive)
            PlayDeath();

        // Cleans up before the object is handed over, so that buffs do not follow it into the
        // pool.
        OnBeforeReturnToPool();
        Utils.ReturnToPool(SceneObject);
    }

    public virtual void OnGetFromPoolBeforeCallback()
    {
        // Only facing, health, movement and view are reset here. An owner with more parts that
        // keep state must extend this method, as Entity does for its combat part.
        Facing = (int)InitialFacing;
        Health.ResetState();
        SimpleEntityMovement?.ResetState();
        SimpleEntityView?.ResetState();
    }

    public virtual void OnBeforeReturnToPool() => Health.RemoveAllBuffs();

    public virtual void Kill()
    {
        // A second call on a dead entity does nothing. Death goes through Health and not straight
        // to OnDied, so that the health knows of it too.
        if (!Health.IsDead)
            Health.Kill();
    }

    private void PlayDeath()
    {
        ShakeCamera(DeathCameraShakeForce);
        // Skips only the sound and the effect; the shake, the loot and the death action still
        // happen.
        if (!SkipDeathFx)
        {
            // The hero passes true even when off screen, others only when visible.
            Utils.PlaySfx(DeathSfx, IsPlayer || IsVisible);
            Utils.PlayVfx(DeathVfx, DeathVfxPosition);
        }

        // Loot and the death action come before the return to the pool, while the entity still
        // stands where it died.
        RandomRewards?.SpawnObjects(Position, RewardDebrisSpawnPosition);
        RandomDebris?.SpawnObjects(Position, RewardDebrisSpawnPosition);
        DeathEntityAction?.DoAction(this);
    }
}

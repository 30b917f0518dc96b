/*
 * Fires pooled projectiles, limits them by a refilling stock and sweeps its barrel while something
 * touches it. Trigger spends a shot and requests a projectile; ReceiveShot takes it when it
 * arrives, and OnProjectileLoaded sets it up and calls Fire. Subclasses change that set-up by
 * overriding OnProjectileLoaded, and should still end in Fire, which initialises the shot, aims it
 * and plays the sound. OnLateUpdate handles the refill.
 */
namespace Tamberlow.Game.Level;

/// <summary>A cannon that fires at each change of its lever, for as long as its slowly refilled shots last.</summary>
public class InteractableCannon : InteractableTriggerEntityBase
{
    private const float FullTurn = 360;

    [TemplateKey] public required string ProjectileAddressable;

    public float LaunchSpeed = 30;
    public required SceneObject Gun;
    public SceneObject? Arrow;
    public required SceneObject BarrelGo;
    public bool LaunchProjectileUsingBarrelAngle;
    public bool RotateProjectileSpriteUsingBarrelAngle;
    public SceneObject? AmmoGo;
    public WorldText? AmmoText;
    public bool CheckAmmo = true;
    public int StartAmmo = 3;
    public int MaxAmmo = 5;
    public float AmmoRefillSpeed = 0.5f;
    public float AmmoRefillDelayAfterFiring = 3;
    public float RotationSpeed = 150;

    /// <summary>The width of the barrel's sweep, which starts at <see cref="MinAngle"/>.</summary>
    public float MaxAngle = 70;

    public float MinAngle = 20;
    public bool UseDynamicAngle = true;

    private int ammo;
    private float ammoRefill;
    private float ammoRefillStartTime;
    private float rotationTime;
    private Action<SceneObject?>? onProjectileLoaded;

    public override bool CanActivate => ammo > 0;

    public override void OnEntityCollided() => RotateBarrel();

    /// <summary>
    /// The lever's state is ignored, so switching on and switching off each fire one shot. With
    /// CheckAmmo off, the stock still falls but does not hold back the shot.
    /// </summary>
    public override void Trigger(bool isOn)
    {
        if (CheckAmmo && ammo == 0)
            return;

        ammo--;
        UpdateAmmoText();
        PauseRefill();
        LaunchProjectile();
    }

    public float GetBarrelAngle() => Mathx.Repeat(BarrelGo.Rotation, FullTurn);

    /// <summary>
    /// The facing gives the angle its sign: a barrel at 30 degrees yields -30 when the facing is
    /// -1.
    /// </summary>
    public float GetBarrelAngleWithFacing() => GetBarrelAngle() * Facing;

    protected override void OnCreate()
    {
        base.OnCreate();
        ammo = StartAmmo;
        PauseRefill();
        UpdateAmmoText();
    }

    protected override void OnLateUpdate()
    {
        FixAmmoTextFacing();
        RefillAmmo();
    }

    /// <summary>Sets up a shot that has arrived from the pool.</summary>
    protected virtual void OnProjectileLoaded(SceneObject shot)
    {
        var projectile = shot.Require<ProjectileEntity>();
        if (UseDynamicAngle)
            projectile.DynamicAngle = GetBarrelAngleWithFacing();

        projectile.LaunchSpeed = LaunchSpeed;
        // The gun may have moved while the shot was loading, so its position is read again.
        shot.Position = Gun.Position;
        Fire(projectile);
    }

    protected void Fire(ProjectileEntity projectile)
    {
        projectile.Initialize(this);
        // Comes after Initialize so that the barrel's direction is applied to a shot that is
        // already set up.
        SetProjectileDirectionAndSpriteRotation(projectile);
        Utils.PlaySfx("Cannon", this);
    }

    private void SetProjectileDirectionAndSpriteRotation(ProjectileEntity projectile)
    {
        if (LaunchProjectileUsingBarrelAngle)
            projectile.SetDirection(FacingDir.Rotated(GetBarrelAngle()), RotateProjectileSpriteUsingBarrelAngle);
    }

    private void LaunchProjectile() =>
        Utils.LaunchProjectile(ProjectileAddressable, onProjectileLoaded ??= ReceiveShot, Gun.Position);

    private void ReceiveShot(SceneObject? shot)
    {
        if (LevelManager.Me.Adopt(shot, SceneObject))
            OnProjectileLoaded(shot);
    }

    private void PauseRefill()
    {
        // Firing also discards a partly refilled shot.
        ammoRefill = 0;
        ammoRefillStartTime = Clock.Time + AmmoRefillDelayAfterFiring;
    }

    private void RefillAmmo()
    {
        if (Clock.Time < ammoRefillStartTime)
            return;

        // Progress is a fraction of one shot: at 0.5 a second a shot takes about 2 seconds, so the
        // first returns about 5 seconds after firing.
        ammoRefill += AmmoRefillSpeed * Clock.Delta;
        if (ammoRefill > 1)
        {
            ammoRefill--;
            if (ammo < MaxAmmo)
            {
                ammo++;
                UpdateAmmoText();
            }
        }
    }

    private void UpdateAmmoText() => AmmoText?.Value = string.Format("{0}", ammo);

    private void FixAmmoTextFacing()
    {
        // A negative product means the text's scale and the cannon's facing have opposite signs,
        // so the scale is rewritten only after a turn.
        if (AmmoGo is not null && AmmoGo.LocalScale.X * Facing < 0)
            AmmoGo.LocalScale = new Vector2(Facing, 1);
    }

    private void RotateBarrel()
    {
        rotationTime += Clock.Delta;
        // Swings from 20 to 90 degrees and back with the defaults. After 0.2 seconds of contact it
        // is at 50, and after 0.6 seconds it is at 70 on the way down.
        BarrelGo.LocalRotation = MinAngle + Mathx.PingPong(rotationTime * RotationSpeed, MaxAngle);
    }
}

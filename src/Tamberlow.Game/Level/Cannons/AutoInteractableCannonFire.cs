namespace Tamberlow.Game.Level;

/// <summary>A cannon of slow shots that never home, fired by the clock or by a boss.</summary>
public sealed class AutoInteractableCannonFire : TimedCannon
{
    private const float ShotSpeed = 8;

    public float CannonInitialDelay;
    public bool IsManual;

    private ContactFilter contactFilter;

    /// <summary>Runs after the cannon's own set-up of each shot, so what it sets holds.</summary>
    public Action<ProjectileEntity>? ProjectileLoadedCallback { get; set; }

    protected override float FirstDelay => CannonInitialDelay > 0 ? CannonInitialDelay : CannonDelay;

    public void ActivateManually() => Trigger(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        contactFilter = new ContactFilter(ProjectileEntity.GetDamageLayerMask());
    }

    protected override void OnUpdate()
    {
        if (!IsManual)
            CheckTrigger();
    }

    protected override void OnProjectileLoaded(SceneObject shot)
    {
        var projectile = shot.Require<ProjectileEntity>();
        projectile.LaunchSpeed = ShotSpeed;
        projectile.ContactFilter = contactFilter;
        Fire(projectile);
        shot.Get<ProjectileEntityTypeFollowTarget>()?.ShouldCheckTarget = false;
        projectile.TargetEntity = null;
        ProjectileLoadedCallback?.Invoke(projectile);
    }
}

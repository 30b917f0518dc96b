namespace Tamberlow.Game.Entities;

/// <summary>Homes in on a target, through walls and past everyone else.</summary>
public sealed class ProjectileEntityTypeFollowTarget : ProjectileEntityTypeBase
{
    public bool FaceTarget;
    public bool RotateTowardsTarget;

    /// <summary>Off: the shot is aimed once and then flies straight.</summary>
    public bool FollowTargetContinuously = true;

    private bool followedTargetOnce;
    private Vector2 targetDir;

    public override void Initialize()
    {
        base.Initialize();
        followedTargetOnce = false;
        targetDir = Vector2.Zero;
        Movement.SetSpeedX(Projectile.LaunchSpeed * LaunchFacing);
        SceneObject.Rotation = 0;
    }

    public override void UpdateComponent()
    {
        UpdateTarget();

        // A slain target waits in the pool, and must not draw the shot to where it fell.
        if (Projectile.TargetEntity is { IsLive: false })
            Projectile.TargetEntity = null;
        if (Projectile.TargetEntity is { } target && (FollowTargetContinuously || !followedTargetOnce))
            AimAt(target);

        Vector2 next = Mathx.MoveTowards(Position, Position + targetDir, Projectile.LaunchSpeed * Clock.Delta);
        if (FaceTarget)
            Projectile.FacePosition(next);
        SceneObject.Position = next;
    }

    protected override bool HandleCollisionAndCheckIsDone(Collider collider)
    {
        if (!Utils.HasComponent(collider, out SimpleEntityHealth? health) || health != Projectile.TargetEntity?.Health)
            return false;

        Strike(health);
        Projectile.DestroyProjectile();
        return true;
    }

    private void AimAt(SimpleEntity target)
    {
        followedTargetOnce = true;
        targetDir = target.DeathVfxPosition - Position;
        if (RotateTowardsTarget && targetDir != Vector2.Zero)
            SceneObject.Rotation = Mathx.DeltaAngle(Projectile.FacingDir.Angle(), targetDir.Angle());
    }
}

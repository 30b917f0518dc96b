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
        Movement.SetSpeedX(ProjectileEntity.LaunchSpeed * LaunchFacing);
        SceneObject.Rotation = 0;
    }

    public override void UpdateComponent()
    {
        UpdateTarget();

        // A slain target waits in the pool, and must not draw the shot to where it fell.
        if (ProjectileEntity.TargetEntity is { IsLive: false })
            ProjectileEntity.TargetEntity = null;
        if (ProjectileEntity.TargetEntity is { } target && (FollowTargetContinuously || !followedTargetOnce))
            AimAt(target);

        var next = Mathx.MoveTowards(Position, Position + targetDir, ProjectileEntity.LaunchSpeed * Clock.Delta);
        if (FaceTarget)
            ProjectileEntity.FacePosition(next);
        SceneObject.Position = next;
    }

    protected override bool HandleCollisionAndCheckIsDone(Collider collider)
    {
        var quarry = ProjectileEntity.TargetEntity?.Health;
        if (!Utils.HasComponent(collider, out SimpleEntityHealth? health) || health != quarry)
            return false;

        Strike(health);
        ProjectileEntity.DestroyProjectile();
        return true;
    }

    private void AimAt(SimpleEntity target)
    {
        followedTargetOnce = true;
        targetDir = target.DeathVfxPosition - Position;
        if (RotateTowardsTarget && targetDir != Vector2.Zero)
            SceneObject.Rotation = Mathx.DeltaAngle(ProjectileEntity.FacingDir.Angle(), targetDir.Angle());
    }
}

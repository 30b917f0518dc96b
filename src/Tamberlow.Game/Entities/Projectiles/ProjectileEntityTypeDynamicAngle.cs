namespace Tamberlow.Game.Entities;

/// <summary>A lob carried by its rigid body: thrown at a set angle, or on an arc that lands on a target.</summary>
public sealed class ProjectileEntityTypeDynamicAngle : ProjectileEntityTypeBase
{
    private const float ArcHeight = 2;
    private const float CloseAimDistance = 12;
    private const float CloseAimLift = 0.5f;

    public float MaxSpeed = 12;
    public Vector2 TargetPosOffset;

    /// <summary>Aims higher the nearer the target is, so that a short throw is still a lob.</summary>
    public bool UseDynamicAngleFix;

    public override void Initialize()
    {
        base.Initialize();
        var body = Require<RigidBody>();
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;

        if (ProjectileEntity.DynamicTrackTarget)
        {
            UpdateTarget();
            if (ProjectileEntity.TargetEntity.Exists() && Owner is { } owner)
            {
                body.Velocity = VelocityToHit(ProjectileEntity.TargetEntity.Position + TargetPosOffset, owner.Position);
                return;
            }
        }

        var angle = LaunchFacing == 1 ? ProjectileEntity.DynamicAngle : 180 - ProjectileEntity.DynamicAngle;
        body.AddForce(Direction.Right.Rotated(angle) * ProjectileEntity.LaunchSpeed, ForceMode.Impulse);
    }

    private Vector2 VelocityToHit(Vector2 aim, Vector2 from)
    {
        if (UseDynamicAngleFix)
            aim.Y += MathF.Max(0, CloseAimDistance - Vector2.Distance(from, aim)) * CloseAimLift;
        var velocity = Utils.CalculateLaunchVelocity(aim, from, ArcHeight, Query.Gravity.Y, applyOffset: true);
        return Vector2.Clamp(velocity, new Vector2(-MaxSpeed), new Vector2(MaxSpeed));
    }
}

/*
 * Keeps one solver body in step with a collider that belongs to no rigid body. Simulation calls
 * Follow before the solver steps, and Withdraw when the collider stops being scenery. Short moves
 * become velocities, so contacts carry riders along; longer ones, and the first placing, set the
 * transform directly.
 */
using nkast.Aether.Physics2D.Dynamics;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Tamberlow.Engine.Physics;

/// <summary>Follows a wall, gate or platform, so that rigid bodies rest on it and ride with it.</summary>
internal sealed class SceneryBody(Collider collider, Body body)
{
    /// <summary>A longer move in one step is a jump to another place, which carries nothing along.</summary>
    private const float LongestGlide = 1;

    private readonly FixtureSet fixtures = new(collider);
    private Matrix3x2 placement;
    private bool isGliding;

    public Collider Collider => collider;

    public Body Body => body;

    public void Follow(PhysicsWorld world, float seconds)
    {
        var now = collider.SceneObject.LocalToWorld;
        var hasMoved = now != placement;
        var pose = Pose.Of(now);
        placement = now;
        if (fixtures.Sync(body, pose, world))
            WakeRiders();

        // One more call after the last move ends the glide and sets the exact pose; otherwise the
        // body would drift on.
        if (hasMoved || isGliding)
            MoveTo(pose, hasMoved, seconds);

        body.Enabled = true;
    }

    public void Withdraw()
    {
        // Riders are woken while the contact list still names them, so that they can fall once the
        // support is gone.
        WakeRiders();
        body.Enabled = false;
    }

    private void MoveTo(in Pose pose, bool hasMoved, float seconds)
    {
        var shift = pose.Position - body.Position.ToNumerics();
        isGliding = hasMoved && body.Enabled && shift.Length() <= LongestGlide;
        WakeRiders();
        if (isGliding)
        {
            body.BodyType = SolverBodyType.Kinematic;
            // A shift of 0.1 in 0.02 seconds needs a velocity of 5.
            body.LinearVelocity = (shift / seconds).ToAether();
            body.AngularVelocity = MathF.IEEERemainder(pose.Radians - body.Rotation, MathF.Tau) / seconds;
        }
        else
        {
            body.ResetDynamics();
            body.SetTransform(pose.Position.ToAether(), pose.Radians);
        }
    }

    private void WakeRiders()
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
    }
}

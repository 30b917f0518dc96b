using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tamberlow.Engine.Physics;

/// <summary>
/// Pins the rigid body on this object to another, in the pose they have when both start to be simulated.
/// </summary>
public sealed class HingeJoint : Component
{
    private RevoluteJoint? joint;
    private RigidBody? ownBody;

    /// <summary>The other body; without one, the hinge hangs on a fixed point of the world.</summary>
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The pin, in this object's space.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The pin in the other body's space, worked out when the hinge takes hold.</summary>
    public Vector2 ConnectedAnchor { get; private set; }

    /// <summary>The angle in degrees between the two bodies when the hinge took hold.</summary>
    public float ReferenceAngle { get; private set; }

    public bool UseLimits { get; set; }

    /// <summary>The least and greatest turn from that angle: degrees, counter-clockwise unless mirrored.</summary>
    public Vector2 Limits { get; set; }

    internal void Sync(World solver, Body ground)
    {
        var own = ownBody?.ActiveBody;
        var other = ConnectedBody is null ? ground : ConnectedBody.ActiveBody;
        if (joint is not null && (joint.BodyB != own || joint.BodyA != other))
            LetGo();

        if (joint is null && own is not null && other is not null)
        {
            joint = TakeHold(own, other);
            solver.Add(joint);
        }
    }

    protected override void OnEnable()
    {
        ownBody = SceneObject.Require<RigidBody>();
        Stage.Current.Service<PhysicsWorld>().Simulation.Hinges.Add(this);
    }

    protected override void OnDisable()
    {
        LetGo();
        Stage.Current.Service<PhysicsWorld>().Simulation.Hinges.Remove(this);
    }

    private RevoluteJoint TakeHold(Body own, Body other)
    {
        var pin = SceneObject.ToWorld(Anchor);
        ConnectedAnchor = ConnectedBody?.SceneObject.ToLocal(pin) ?? pin;
        ReferenceAngle = (own.Rotation - other.Rotation) * Mathx.Rad2Deg;
        var limits = (ownBody!.Pose.IsMirrored ? new Vector2(-Limits.Y, -Limits.X) : Limits) * Mathx.Deg2Rad;
        var hinge = new RevoluteJoint(other, own, pin.ToAether(), useWorldCoordinates: true)
        {
            LimitEnabled = UseLimits,
        };
        hinge.SetLimits(limits.X, limits.Y);
        return hinge;
    }

    private void LetGo()
    {
        joint?.World?.Remove(joint);
        joint = null;
    }
}

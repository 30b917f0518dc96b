/*
 * Carries one rigid body through a physics step. Simulation calls CopyToSolver, steps the solver,
 * then calls CopyFromSolver. The first copies pose, settings, shapes and motion in that order, as
 * shapes need the pose and gravity depends on whether the body is awake; the second brings back
 * motion and place. Colliders attach and detach their own FixtureSet, and lastPlacement shows
 * whether the object was moved since the last step.
 */
using nkast.Aether.Physics2D.Dynamics;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Tamberlow.Engine.Physics;

// The component holds the truth between steps. It is copied to the solver before each step and back after it, so the
// game may change anything from any callback.
public sealed partial class RigidBody
{
    private readonly List<FixtureSet> parts = [];
    private Body? solverBody;
    private Matrix3x2 lastPlacement;
    private float solverMass;

    /// <summary>The solver's body while this one takes part in the steps.</summary>
    internal Body? ActiveBody => solverBody is { Enabled: true } ? solverBody : null;

    internal Pose Pose { get; private set; }

    /// <summary>The scenery that this body's solid colliders meet.</summary>
    internal LayerMask Obstacles { get; private set; }

    internal Vector2 CentreBeforeStep { get; private set; }

    internal void Attach(Collider collider)
    {
        // Colliders attach at every enabling but detach only when destroyed, so a repeat must not
        // add a second set.
        if (IndexOf(collider) < 0)
            parts.Add(new FixtureSet(collider));
    }

    internal void Detach(Collider collider)
    {
        if (IndexOf(collider) is >= 0 and var index)
        {
            parts[index].Clear();
            parts.RemoveAt(index);
        }
    }

    internal void LeaveSolver()
    {
        if (solverBody is not null)
            solverBody.Enabled = false;
    }

    internal void CopyToSolver(World solver, PhysicsWorld world, float seconds)
    {
        if (!Simulated)
        {
            LeaveSolver();
            return;
        }

        var body = solverBody ??= Simulation.CreateBody(solver);
        var placement = SceneObject.LocalToWorld;
        if (placement != lastPlacement || !body.Enabled)
        {
            Pose = Pose.Of(placement);

            // Hinges count whole turns, so a body keeps the turns it has made.
            var turn = MathF.IEEERemainder(Pose.Radians - body.Rotation, MathF.Tau);
            // From a rotation of 370 degrees to a pose of 20, the remainder is 10, so the body
            // goes to 380 and not back to 20.
            body.SetTransform(Pose.Position.ToAether(), body.Rotation + turn);
            body.Awake = true;
        }

        body.BodyType = BodyType switch
        {
            BodyType.Dynamic => SolverBodyType.Dynamic,
            BodyType.Kinematic => SolverBodyType.Kinematic,
            _ => SolverBodyType.Static,
        };
        body.FixedRotation = FreezeRotation;
        (body.LinearDamping, body.AngularDamping) = (LinearDamping, AngularDamping);
        CopyShape(body, world);
        body.Enabled = true;
        CopyMotion(body, world.Settings.Gravity, seconds);
        // Taken after CopyShape, since weighing can shift the centre of mass; KeepOutOfScenery
        // traces its ray from here.
        CentreBeforeStep = body.WorldCenter.ToNumerics();
    }

    internal void CopyFromSolver()
    {
        if (ActiveBody is not { } body)
            return;

        Velocity = body.LinearVelocity.ToNumerics();
        AngularVelocity = body.AngularVelocity * Mathx.Rad2Deg;
        force = Vector2.Zero;
        var position = body.Position.ToNumerics();
        // A parent body placed earlier in the same loop drags this object along, so it needs
        // placing again even if its own body stood still.
        var parentHasMoved = SceneObject.LocalToWorld != lastPlacement;
        if (position != Pose.Position || body.Rotation != Pose.Radians || parentHasMoved)
        {
            Pose = Pose with { Position = position, Radians = body.Rotation };
            if (FreezeRotation)
                SceneObject.Position = position;
            else
                Pose.Place(SceneObject, position, body.Rotation);
        }

        // Read back after placing, so that rounding in the transform is not taken for a move by
        // the game at the next step.
        lastPlacement = SceneObject.LocalToWorld;
    }

    private int IndexOf(Collider collider)
    {
        var index = parts.Count - 1;
        while (index >= 0 && parts[index].Collider != collider)
            index--;

        return index;
    }

    private void CopyShape(Body body, PhysicsWorld world)
    {
        var needsWeighing = solverMass != Mass;
        var met = 0;
        foreach (var part in parts)
        {
            // The |= operator evaluates both sides, so the remaining parts are still synced once
            // one has changed.
            needsWeighing |= part.Sync(body, Pose, world);
            if (part.Collider is { Ticket: not 0, IsTrigger: false } collider)
                met |= world.LayersMeeting(collider.IndexedLayer).Value;
        }

        Obstacles = new LayerMask(met & world.Settings.Scenery.Value);
        if (needsWeighing)
            Weigh(body);
    }

    /// <summary>Spreads the mass evenly over the shapes, which gives the body a fitting inertia.</summary>
    private void Weigh(Body body)
    {
        solverMass = Mass;
        var area = 0f;
        for (var i = 0; i < body.FixtureList.Count; i++)
            area += body.FixtureList[i].Shape.MassData.Area;

        // Mass 6 over areas 1 and 2 gives density 2, so the shapes weigh 2 and 4. With no area the
        // densities are left alone, which avoids dividing by zero.
        for (var i = 0; i < body.FixtureList.Count && area > 0; i++)
            body.FixtureList[i].Shape.Density = Mass / area;

        body.ResetMassData();
    }

    private void CopyMotion(Body body, Vector2 gravity, float seconds)
    {
        // The solver's own gravity is zero, so it is added here: (0, -10) at scale 1 over 0.02
        // seconds adds -0.2 to y.
        var velocity = Velocity;
        if (BodyType == BodyType.Dynamic)
        {
            // Gravity alone must not wake a body that has come to rest.
            velocity += ((force / Mass) + (body.Awake ? gravity * GravityScale : Vector2.Zero)) * seconds;
        }

        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = FreezeRotation ? 0 : AngularVelocity * Mathx.Deg2Rad;
    }
}

using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverSettings = nkast.Aether.Physics2D.Settings;

namespace Tamberlow.Engine.Physics;

/// <summary>Runs the rigid-body solver over the live bodies, their hinges and the scenery.</summary>
internal sealed class Simulation
{
    /// <summary>How far outside a surface a stray body's centre is put back.</summary>
    private const float Clearance = 0.05f;

    /// <summary>A body that starts no deeper than this in the scenery is let out; a deeper one is lost in it.</summary>
    private const float RescueDepth = 0.5f;

    private static readonly Vector2[] WaysOut = [Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY];

    private readonly PhysicsWorld world;
    private readonly World solver = new(Vector2.Zero.ToAether());
    private readonly Body ground;
    private readonly List<RigidBody> bodies = [];
    private readonly List<SceneryBody> scenery = [];
    private readonly Dictionary<Collider, SceneryBody> sceneryOf = [];
    private readonly RayHit[] nearest = new RayHit[1];

    public Simulation(PhysicsWorld world)
    {
        // The solver's own guard against tunnelling allocates in every step; KeepOutOfScenery stands in for it.
        SolverSettings.ContinuousPhysics = false;
        this.world = world;
        ground = solver.CreateBody();
        solver.ContactManager.PreSolve = IgnoreFacesFromBehind;
    }

    public List<HingeJoint> Hinges { get; } = [];

    public static Body CreateBody(World solver)
    {
        var body = solver.CreateBody();
        body.Enabled = false;
        return body;
    }

    /// <summary>Objects are enabled parent first, which is also the order in which bones must be placed.</summary>
    public void Add(RigidBody body) => bodies.Add(body);

    public void Remove(RigidBody body)
    {
        bodies.Remove(body);
        body.LeaveSolver();
    }

    public void Forget(Collider collider)
    {
        if (sceneryOf.Remove(collider, out var piece))
        {
            piece.Withdraw();
            scenery.Remove(piece);
            solver.Remove(piece.Body);
        }
    }

    public void Step(float seconds)
    {
        FollowScenery(seconds);
        foreach (var body in bodies)
            body.CopyToSolver(solver, world, seconds);

        foreach (var hinge in Hinges)
            hinge.Sync(solver, ground);

        solver.Step(seconds);
        foreach (var body in bodies)
        {
            KeepOutOfScenery(body);
            body.CopyFromSolver();
        }
    }

    /// <summary>Makes one-way platforms one-way, and lets a limb that starts in a wall be pulled out of it.</summary>
    private static void IgnoreFacesFromBehind(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Shape is EdgeShape face)
        {
            var centre = contact.FixtureA.Body.GetLocalPoint(contact.FixtureB.Body.WorldCenter);
            var along = (face.Vertex2 - face.Vertex1).ToNumerics();
            contact.Enabled = Shape.Cross(along, (centre - face.Vertex1).ToNumerics()) <= 0;
        }
    }

    private void FollowScenery(float seconds)
    {
        foreach (var piece in scenery)
        {
            var collider = piece.Collider;
            if (piece.Body.Enabled && (collider.Ticket == 0 || collider.IsTrigger
                || !world.Settings.Scenery.Contains(collider.IndexedLayer)))
            {
                piece.Withdraw();
            }
        }

        foreach (var collider in world.Colliders.Matching(new ContactFilter(world.Settings.Scenery, false)))
        {
            if (collider.Body is not null)
                continue;

            if (!sceneryOf.TryGetValue(collider, out var piece))
            {
                sceneryOf[collider] = piece = new SceneryBody(collider, CreateBody(solver));
                scenery.Add(piece);
            }

            piece.Follow(world, seconds);
        }
    }

    /// <summary>Puts back a body whose centre crossed a surface in this step, or was placed just under one.</summary>
    private void KeepOutOfScenery(RigidBody rigidBody)
    {
        if (rigidBody is not { BodyType: BodyType.Dynamic, ActiveBody: { Awake: true } body })
            return;

        var filter = new ContactFilter(rigidBody.Obstacles, useTriggers: false);
        var (from, to) = (rigidBody.CentreBeforeStep, body.WorldCenter.ToNumerics());
        if (Query.Ray(from, to - from, Vector2.Distance(from, to), filter, nearest) == 0
            || nearest[0].Collider.Body == rigidBody)
        {
            return;
        }

        var hit = nearest[0];
        var isOneWay = world.Settings.OneWay.Contains(hit.Collider.IndexedLayer);
        if ((isOneWay && hit.Normal.Y <= 0) || (hit.Distance == 0 && !FindWayOut(from, filter, ref hit)))
            return;

        var shift = hit.Point + (hit.Normal * Clearance) - to;
        body.SetTransform(body.Position + shift.ToAether(), body.Rotation);
    }

    private bool FindWayOut(Vector2 point, ContactFilter filter, ref RayHit surface)
    {
        foreach (var way in WaysOut)
        {
            if (Query.Ray(point + (way * RescueDepth), -way, RescueDepth, filter, nearest) > 0
                && nearest[0].Distance > 0)
            {
                surface = nearest[0];
                return true;
            }
        }

        return false;
    }
}

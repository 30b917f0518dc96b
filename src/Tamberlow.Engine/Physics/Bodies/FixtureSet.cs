/*
 * Mirrors one collider as fixtures on a solver body. RigidBody and SceneryBody call Sync before
 * the solver steps; it rebuilds the fixtures when the shape or scale has changed, then refreshes
 * their layers. A collider that is off or a trigger keeps its fixtures but gets no category, so it
 * can return without a rebuild if its shape is unchanged.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Tamberlow.Engine.Physics;

/// <summary>The solver's copy of one collider, kept for as long as its shape and scale stay the same.</summary>
internal sealed class FixtureSet(Collider collider)
{
    /// <summary>The solver rejects shapes with next to no area.</summary>
    private const float SmallestExtent = 0.01f;

    /// <summary>
    /// The least upward part of a face's unit normal for it to count as a top; 0.5 admits slopes of
    /// less than 60 degrees.
    /// </summary>
    private const float UpwardNormal = 0.5f;

    private readonly List<Fixture> fixtures = [];
    private int revision = -1;
    private Vector2 scale;
    private int categories;

    public Collider Collider => collider;

    /// <summary>Brings the body's fixtures up to date, and says whether their shapes changed.</summary>
    public bool Sync(Body body, in Pose pose, PhysicsWorld world)
    {
        var isSolid = collider.Ticket != 0 && !collider.IsTrigger;
        var isStale = isSolid && (revision != collider.Revision || !pose.HasScale(scale));
        if (isStale)
        {
            Clear();
            (revision, scale) = (collider.Revision, pose.Scale);
            // Scale stays in this matrix because WorldToBody undoes only place and angle, so the
            // fixtures have to be rebuilt when the scale changes.
            var toBody = collider.SceneObject.LocalToWorld * pose.WorldToBody;
            Build(body, toBody, world.Settings.OneWay.Contains(collider.IndexedLayer));
        }

        var wanted = isSolid ? 1 << collider.IndexedLayer : 0;
        if (isStale || wanted != categories)
        {
            categories = wanted;
            foreach (var fixture in fixtures)
            {
                fixture.Friction = collider.Friction;
                fixture.Restitution = collider.Bounciness;
                fixture.CollisionCategories = (Category)categories;
                fixture.CollidesWith = (Category)world.LayersMeeting(collider.IndexedLayer).Value;
            }
        }

        return isStale;
    }

    public void Clear()
    {
        foreach (var fixture in fixtures)
            fixture.Body?.Remove(fixture);

        fixtures.Clear();
    }

    private void Build(Body body, in Matrix3x2 toBody, bool isOneWay)
    {
        if (collider is TileMapCollider tiles)
        {
            // Mirroring reverses the winding, so the ends are swapped to keep each face's front on
            // its right, the side that IgnoreFacesFromBehind accepts.
            var isMirrored = toBody.GetDeterminant() < 0;
            foreach (var (from, to) in tiles.Faces())
            {
                var (a, b) = (Vector2.Transform(from, toBody), Vector2.Transform(to, toBody));
                AddFace(body, isMirrored ? b : a, isMirrored ? a : b, isOneWay);
            }

            return;
        }

        var convex = (ConvexCollider)collider;
        var points = new Vector2[convex.PointCount];
        var radius = convex.Outline(toBody, points);
        var size = Shape.BoundsOf(points, radius).Size;
        // Such a collider is left without fixtures, and is not tried again until its shape or
        // scale changes.
        if (MathF.Min(size.X, size.Y) < SmallestExtent)
            return;

        if (points.Length == 1)
        {
            fixtures.Add(body.CreateFixture(new CircleShape(radius, 1) { Position = points[0].ToAether() }));
        }
        else if (isOneWay)
        {
            for (var i = 0; i < points.Length; i++)
                AddFace(body, points[i], points[(i + 1) % points.Length], isOneWay);
        }
        else
        {
            var vertices = new Vertices(points.Select(point => point.ToAether()));
            fixtures.Add(body.CreateFixture(new PolygonShape(vertices, 1)));
        }
    }

    private void AddFace(Body body, Vector2 from, Vector2 to, bool isOneWay)
    {
        // The front normal is the face's direction turned right, so its y is from.X - to.X over
        // the length: (1, 1) to (0, 1) gives 1, a top face.
        var facesUp = (from - to).Normalized().X > UpwardNormal;
        if (facesUp || !isOneWay)
            fixtures.Add(body.CreateFixture(new EdgeShape(from.ToAether(), to.ToAether())));
    }
}

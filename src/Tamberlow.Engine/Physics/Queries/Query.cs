namespace Tamberlow.Engine.Physics;

/// <summary>
/// Asks what lies where. Every query fills the caller's buffer, returns how many entries it wrote, allocates nothing
/// and sees each collider where its object is at this moment. A <see cref="LayerMask"/> serves as a filter that
/// includes triggers.
/// </summary>
public static class Query
{
    public static Vector2 Gravity => World.Settings.Gravity;

    private static PhysicsWorld World => Stage.Current.Service<PhysicsWorld>();

    /// <summary>
    /// One hit a collider, nearest first; a full buffer keeps the nearest. A ray that starts inside a collider hits it
    /// at distance 0, unless it is a one-way platform: those hold only what has cleared them.
    /// </summary>
    public static int Ray(Vector2 origin, Vector2 direction, float distance, ContactFilter filter, Span<RayHit> hits)
    {
        direction = direction.Normalized();
        if (direction == Vector2.Zero || hits.IsEmpty)
            return 0;

        var world = World;
        var ray = new Segment(origin, direction, distance);
        var count = 0;
        foreach (var collider in world.Colliders.Matching(filter))
        {
            if (!collider.Cast(ray, out var crossing)
                || (crossing.StartedInside && world.Settings.OneWay.Contains(collider.IndexedLayer)))
            {
                continue;
            }

            var hit = new RayHit(collider, ray.At(crossing.Distance), crossing.Normal, crossing.Distance);
            count = InsertByDistance(hits, count, hit);
        }

        return count;
    }

    public static int Point(Vector2 point, ContactFilter filter, Span<Collider> results)
    {
        var count = 0;
        foreach (var collider in World.Colliders.Matching(filter))
        {
            if (count < results.Length && collider.OverlapPoint(point))
                results[count++] = collider;
        }

        return count;
    }

    public static int Circle(Vector2 centre, float radius, ContactFilter filter, Span<Collider> results) =>
        Overlapping(new Shape(new ReadOnlySpan<Vector2>(in centre), radius), filter, results);

    public static int Box(
        Vector2 centre, Vector2 size, float angleDegrees, ContactFilter filter, Span<Collider> results)
    {
        var placement = Matrix3x2.CreateRotation(angleDegrees * Mathx.Deg2Rad) * Matrix3x2.CreateTranslation(centre);
        Span<Vector2> corners = stackalloc Vector2[4];
        Shape.WriteCorners(Rect.FromCenter(Vector2.Zero, Vector2.Abs(size)), corners);
        Shape.Transform(corners, placement);
        return Overlapping(new Shape(corners), filter, results);
    }

    private static int Overlapping(in Shape shape, ContactFilter filter, Span<Collider> results)
    {
        var count = 0;
        foreach (var collider in World.Colliders.Matching(filter))
        {
            if (count < results.Length && collider.Overlaps(shape))
                results[count++] = collider;
        }

        return count;
    }

    private static int InsertByDistance(Span<RayHit> hits, int count, RayHit hit)
    {
        var slot = count;
        for (; slot > 0 && hits[slot - 1].Distance > hit.Distance; slot--)
        {
            if (slot < hits.Length)
                hits[slot] = hits[slot - 1];
        }

        if (slot < hits.Length)
            hits[slot] = hit;

        return Math.Min(count + 1, hits.Length);
    }
}

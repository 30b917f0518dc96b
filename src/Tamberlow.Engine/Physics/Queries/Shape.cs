/*
 * Answers whether a circle or convex polygon contains a point, overlaps another shape or is hit by
 * a ray. A shape is a view of its caller's points, and the polygon tests rely on their
 * counter-clockwise order, because EdgeNormal points outwards only then. Overlaps first compares
 * bounds, then measures a circle against the closest point of the other shape, or looks for an
 * edge that separates two polygons. Cast solves a quadratic for circles and clips the ray at each
 * edge for polygons.
 */
namespace Tamberlow.Engine.Physics;

/// <summary>Exact geometry of a circle (one point and a radius) or a convex, counter-clockwise polygon.</summary>
internal readonly ref struct Shape
{
    /// <summary>Shapes that only touch do not overlap, whichever way rounding falls.</summary>
    private const float Tolerance = 1e-4f;

    public Shape(ReadOnlySpan<Vector2> points, float radius = 0)
        : this(points, radius, BoundsOf(points, radius))
    {
    }

    public Shape(ReadOnlySpan<Vector2> points, float radius, Rect bounds)
    {
        Points = points;
        Radius = radius;
        Bounds = bounds;
    }

    public ReadOnlySpan<Vector2> Points { get; }

    public float Radius { get; }

    public Rect Bounds { get; }

    public bool IsCircle => Points.Length == 1;

    public static Rect BoundsOf(ReadOnlySpan<Vector2> points, float radius = 0)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points[1..])
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));

        return new Rect(min - new Vector2(radius), max + new Vector2(radius));
    }

    /// <summary>
    /// Boxes from 0 to 1 and from 1 to 2 fail here, as 1 is not below 0.9999.
    /// </summary>
    public static bool BoundsOverlap(in Rect a, in Rect b) =>
        a.Min.X < b.Max.X - Tolerance && b.Min.X < a.Max.X - Tolerance
        && a.Min.Y < b.Max.Y - Tolerance && b.Min.Y < a.Max.Y - Tolerance;

    public static void WriteCorners(in Rect rect, Span<Vector2> corners)
    {
        corners[0] = rect.Min;
        corners[1] = new Vector2(rect.Max.X, rect.Min.Y);
        corners[2] = rect.Max;
        corners[3] = new Vector2(rect.Min.X, rect.Max.Y);
    }

    /// <summary>Transforms a polygon in place; it stays counter-clockwise when mirrored.</summary>
    public static void Transform(Span<Vector2> points, in Matrix3x2 matrix)
    {
        foreach (ref var point in points)
            point = Vector2.Transform(point, matrix);

        // Mirroring reverses the winding, which would turn the edge normals inwards.
        if (matrix.GetDeterminant() < 0)
            points.Reverse();
    }

    public static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    public bool Contains(Vector2 point)
    {
        if (IsCircle)
            return Vector2.DistanceSquared(point, Points[0]) <= Radius * Radius;

        for (var i = 0; i < Points.Length; i++)
        {
            // A point on the edge gives 0 and is not ruled out.
            if (Vector2.Dot(EdgeNormal(i), point - Points[i]) > 0)
                return false;
        }

        // A polygon scaled to nothing has no edges to rule the point out.
        return Bounds.Contains(point);
    }

    public Vector2 ClosestPoint(Vector2 point)
    {
        if (Contains(point))
            return point;

        if (IsCircle)
            return Points[0] + ((point - Points[0]).Normalized() * Radius);

        var closest = Points[0];
        for (var i = 0; i < Points.Length; i++)
        {
            var edge = Edge(i);
            // Repeated corners make an edge of no length, which would divide by zero.
            var along = edge == Vector2.Zero ? 0 : Vector2.Dot(point - Points[i], edge) / edge.LengthSquared();
            var candidate = Points[i] + (edge * Mathx.Clamp01(along));
            if (Vector2.DistanceSquared(point, candidate) < Vector2.DistanceSquared(point, closest))
                closest = candidate;
        }

        return closest;
    }

    public bool Overlaps(in Shape other)
    {
        if (!BoundsOverlap(Bounds, other.Bounds))
            return false;

        if (IsCircle)
        {
            var distance = Vector2.Distance(other.ClosestPoint(Points[0]), Points[0]);
            // Touching at radius 0.5 gives 0.5, which is not below 0.4999. The lower limit lets a
            // circle of radius 0 still overlap a shape that its centre lies in.
            return distance < MathF.Max(Radius - Tolerance, Tolerance);
        }

        return other.IsCircle ? other.Overlaps(this) : !HasEdgeFacing(other) && !other.HasEdgeFacing(this);
    }

    public bool Cast(in Segment ray, out Crossing crossing) =>
        IsCircle ? CastCircle(ray, out crossing) : CastPolygon(ray, out crossing);

    private Vector2 Edge(int index) => Points[index + 1 == Points.Length ? 0 : index + 1] - Points[index];

    /// <summary>Points outwards and is as long as the edge.</summary>
    private Vector2 EdgeNormal(int index)
    {
        var edge = Edge(index);
        return new Vector2(edge.Y, -edge.X);
    }

    /// <summary>Whether the other polygon lies wholly beyond one of this polygon's edges.</summary>
    private bool HasEdgeFacing(in Shape other)
    {
        for (var i = 0; i < Points.Length; i++)
        {
            var normal = EdgeNormal(i).Normalized();
            var gap = float.MaxValue;
            foreach (var point in other.Points)
                gap = MathF.Min(gap, Vector2.Dot(normal, point - Points[i]));

            // The nearest point decides whether all lie beyond. An edge without length has gap 0
            // to everything and would separate any two shapes.
            if (gap > -Tolerance && normal != Vector2.Zero)
                return true;
        }

        return false;
    }

    private bool CastCircle(in Segment ray, out Crossing crossing)
    {
        var fromCentre = ray.Origin - Points[0];
        var outside = fromCentre.LengthSquared() - (Radius * Radius);
        crossing = Crossing.FromInside(ray);
        if (outside < 0)
            return true;

        // Solved for a direction of length one. From (-3, 0) along (1, 0) to a circle of radius 1
        // at the origin: outside 8, approach 3, discriminant 1, distance 2.
        var approach = -Vector2.Dot(fromCentre, ray.Direction);
        var discriminant = (approach * approach) - outside;
        if (approach <= 0 || discriminant < 0)
            return false;

        var distance = approach - MathF.Sqrt(discriminant);
        crossing = new Crossing(distance, (ray.At(distance) - Points[0]).Normalized());
        return distance <= ray.Length;
    }

    private bool CastPolygon(in Segment ray, out Crossing crossing)
    {
        crossing = default;
        var (enter, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        var normal = Vector2.Zero;
        // Each edge's line is crossed at depth / rate, and the ray is inside from the last entry
        // to the first exit. From (-1, 0.5) along (1, 0), the square from (0, 0) to (1, 1) is
        // entered at 1 and left at 2.
        for (var i = 0; i < Points.Length; i++)
        {
            var edgeNormal = EdgeNormal(i);
            var depth = Vector2.Dot(edgeNormal, Points[i] - ray.Origin);
            var rate = Vector2.Dot(edgeNormal, ray.Direction);
            if (rate > 0)
                exit = MathF.Min(exit, depth / rate);
            else if (rate < 0 && depth / rate > enter)
                (enter, normal) = (depth / rate, edgeNormal);
            else if (rate == 0 && depth < 0)
                return false;
        }

        // No normal means that no edge was entered, as with a shape scaled to nothing; an exit at
        // or before 0 puts the shape behind the ray.
        if (normal == Vector2.Zero || enter >= exit || exit <= 0 || enter > ray.Length)
            return false;

        // Entry behind the start with the exit ahead means starting inside; on the border enter is
        // 0 and the edge's normal is kept.
        crossing = enter < 0 ? Crossing.FromInside(ray) : new Crossing(enter, normal.Normalized());
        return true;
    }
}

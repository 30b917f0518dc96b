namespace Tamberlow.Engine.Physics;

/// <summary>A collider that is one convex shape, and so can be part of a rigid body.</summary>
public abstract class ConvexCollider : Collider
{
    private Vector2[] worldPoints = [];
    private float worldRadius;

    internal abstract int PointCount { get; }

    /// <summary>The corners in the world, or the centre alone for a circle, as of now.</summary>
    internal ReadOnlySpan<Vector2> WorldPoints
    {
        get
        {
            _ = Bounds;
            return worldPoints;
        }
    }

    internal float WorldRadius
    {
        get
        {
            _ = Bounds;
            return worldRadius;
        }
    }

    private Shape WorldShape
    {
        get
        {
            var bounds = Bounds;
            return new Shape(worldPoints, worldRadius, bounds);
        }
    }

    public override bool OverlapPoint(Vector2 point) => WorldShape.Contains(point);

    internal override bool Overlaps(in Shape shape) => WorldShape.Overlaps(shape);

    internal override bool Overlaps(Collider other) => other.Overlaps(WorldShape);

    internal override bool Cast(in Segment ray, out Crossing crossing)
    {
        crossing = default;
        var shape = WorldShape;
        return ray.MayReach(shape.Bounds) && shape.Cast(ray, out crossing);
    }

    /// <summary>Writes the shape's points as the matrix places them, and returns its radius.</summary>
    internal abstract float Outline(in Matrix3x2 matrix, Span<Vector2> points);

    private protected override Rect Measure(in Matrix3x2 localToWorld)
    {
        Array.Resize(ref worldPoints, PointCount);
        worldRadius = Outline(localToWorld, worldPoints);
        return Shape.BoundsOf(worldPoints, worldRadius);
    }
}

/*
 * Gives its four transformed corners as the outline, with no radius round them. A negative size
 * counts as its absolute value, which keeps the corners in the same order.
 */
namespace Tamberlow.Engine.Physics;

/// <summary>A rectangle centred on <see cref="Collider.Offset"/>.</summary>
public sealed class BoxCollider : ConvexCollider
{
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    internal override int PointCount => 4;

    internal override float Outline(in Matrix3x2 matrix, Span<Vector2> points)
    {
        Shape.WriteCorners(Rect.FromCenter(Offset, Vector2.Abs(Size)), points);
        Shape.Transform(points, matrix);
        return 0;
    }
}

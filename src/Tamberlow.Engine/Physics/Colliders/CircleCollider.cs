namespace Tamberlow.Engine.Physics;

/// <summary>
/// A circle centred on <see cref="Collider.Offset"/>. It grows with the larger of its object's scales.
/// </summary>
public sealed class CircleCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    internal override int PointCount => 1;

    internal override float Outline(in Matrix3x2 matrix, Span<Vector2> points)
    {
        points[0] = Vector2.Transform(Offset, matrix);
        var (xAxis, yAxis) = (new Vector2(matrix.M11, matrix.M12), new Vector2(matrix.M21, matrix.M22));
        return Radius * MathF.Max(xAxis.Length(), yAxis.Length());
    }
}

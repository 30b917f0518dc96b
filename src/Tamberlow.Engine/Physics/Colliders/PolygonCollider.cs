/*
 * Places a convex polygon's corners in the world for ConvexCollider, using the turns counted along
 * its outline both to order the corners counter-clockwise and to refuse a shape that is not
 * convex.
 */
namespace Tamberlow.Engine.Physics;

/// <summary>A convex polygon, wound either way. A hollow shape is made of several.</summary>
public sealed class PolygonCollider : ConvexCollider
{
    /// <summary>The corners. Assign a new array to change them.</summary>
    public Vector2[] Points
    {
        get;
        set => Change(ref field, value);
    } = [new(-0.5f, 0), new(0.5f, 0), new(0, 1)];

    internal override int PointCount => Points.Length;

    internal override float Outline(in Matrix3x2 matrix, Span<Vector2> points)
    {
        for (var i = 0; i < points.Length; i++)
            points[i] = Points[i] + Offset;

        // Edge normals in Shape point outwards only on counter-clockwise corners, so an outline
        // without left turns is reversed.
        if (Turns().Left == 0)
            points.Reverse();

        Shape.Transform(points, matrix);
        return 0;
    }

    protected override void OnCreate()
    {
        var (left, right) = Turns();
        // Turns both ways mean a dent; none at all is what corners on one line give.
        if ((left > 0) == (right > 0))
        {
            Log.Error($"The polygon collider of {SceneObject.Path} is not convex.");
            Enabled = false;
        }
    }

    private (int Left, int Right) Turns()
    {
        var (left, right) = (0, 0);
        for (var i = 0; i < Points.Length; i++)
        {
            var corner = Points[(i + 1) % Points.Length];
            var turn = Shape.Cross(corner - Points[i], Points[(i + 2) % Points.Length] - corner);
            left += turn > 0 ? 1 : 0;
            right += turn < 0 ? 1 : 0;
        }

        return (left, right);
    }
}

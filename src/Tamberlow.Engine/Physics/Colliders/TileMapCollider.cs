/*
 * Tests points, shapes and rays against the filled cells of a tile map, through a grid space in
 * which a cell is one unit wide and high. Measure sets the two matrices between grid and world, so
 * each test reads Bounds or calls Refresh before it uses them. Points and rays are taken into the
 * grid, whereas shapes are compared in the world with transformed cells. A convex collider asked
 * about this one hands its world shape to Overlaps.
 */
namespace Tamberlow.Engine.Physics;

/// <summary>The filled cells of the tile map on the same object, as one collider.</summary>
public sealed partial class TileMapCollider : Collider
{
    private Matrix3x2 gridToWorld;
    private Matrix3x2 worldToGrid;

    /// <summary>The part of each cell that collides: [1, 0.25] is a thin platform, [0.4, 1] a ladder.</summary>
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, Vector2.Clamp(value, Vector2.Zero, Vector2.One));
    } = Vector2.One;

    /// <summary>Where in the cell that part lies: [0, 0] bottom left, [0.5, 1] at the middle of the top.</summary>
    public Vector2 CellAnchor
    {
        get;
        set => Change(ref field, Vector2.Clamp(value, Vector2.Zero, Vector2.One));
    } = new(0.5f, 1);

    private TileMap Map => field ??= SceneObject.Require<TileMap>();

    public override bool OverlapPoint(Vector2 point)
    {
        Refresh();
        var local = Vector2.Transform(point, worldToGrid);
        var (x, y) = (Mathx.FloorToInt(local.X), Mathx.FloorToInt(local.Y));
        return Map.IsFilled(x, y) && CellBox(x, y).Contains(local);
    }

    internal override bool Overlaps(in Shape shape)
    {
        if (!Shape.BoundsOverlap(Bounds, shape.Bounds))
            return false;

        Span<Vector2> corners = stackalloc Vector2[4];
        // The shape's world box, boxed again in the grid, can take in more cells than the shape
        // touches; the exact test below drops the excess.
        var reach = shape.Bounds.Transformed(worldToGrid);
        var (first, last) = (NearestCell(reach.Min), NearestCell(reach.Max));
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                if (Map.IsFilled(x, y) && CellShape(x, y, corners).Overlaps(shape))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Tile maps are scenery, and never meet one another.</summary>
    internal override bool Overlaps(Collider other) => other is ConvexCollider && other.Overlaps(this);

    internal override bool Cast(in Segment ray, out Crossing crossing)
    {
        crossing = default;
        if (!ray.MayReach(Bounds) || !Walk(ray.Transformed(worldToGrid), out var found))
            return false;

        // The distance needs no conversion, because the grid ray keeps its unnormalized direction:
        // at two world units to a cell, direction (1, 0) becomes (0.5, 0), and a side three cells
        // away is at 6 in both spaces.
        var normal = Vector2.TransformNormal(found.Normal, gridToWorld).Normalized();
        crossing = found with { Normal = normal };
        return true;
    }

    private protected override Rect Measure(in Matrix3x2 localToWorld)
    {
        gridToWorld = Matrix3x2.CreateTranslation(Offset) * localToWorld;
        Matrix3x2.Invert(gridToWorld, out worldToGrid);
        return new Rect(0, 0, Map.Width, Map.Height).Transformed(gridToWorld);
    }

    /// <summary>The distance along a ray at which it leaves a row or column of cells.</summary>
    private static float DistanceToLeave(int cell, float origin, float direction) =>
        direction == 0 ? float.PositiveInfinity : (cell + (direction > 0 ? 1 : 0) - origin) / direction;

    /// <summary>Visits the cells under a ray in the order in which it passes them.</summary>
    private bool Walk(in Segment ray, out Crossing crossing)
    {
        crossing = default;
        Span<Vector2> corners = stackalloc Vector2[4];
        var (stepX, stepY) = (ray.Direction.X > 0 ? 1 : -1, ray.Direction.Y > 0 ? 1 : -1);
        var (x, y) = (Mathx.FloorToInt(ray.Origin.X), Mathx.FloorToInt(ray.Origin.Y));
        while (!HasLeft(x, ray.Direction.X, Map.Width) && !HasLeft(y, ray.Direction.Y, Map.Height))
        {
            if (Map.IsFilled(x, y))
            {
                Shape.WriteCorners(CellBox(x, y), corners);
                // Cells are visited in order and each box stays inside its own cell, so the first
                // hit is the nearest. Cast does not read the bounds, hence the default.
                if (new Shape(corners, 0, default).Cast(ray, out crossing))
                    return true;
            }

            var toColumn = DistanceToLeave(x, ray.Origin.X, ray.Direction.X);
            var toRow = DistanceToLeave(y, ray.Origin.Y, ray.Direction.Y);
            // Written as a negation so that NaN, which fails the comparison, ends the loop too.
            if (!(MathF.Min(toColumn, toRow) <= ray.Length))
                break;

            (x, y) = toColumn < toRow ? (x + stepX, y) : (x, y + stepY);
        }

        return false;
    }

    /// <summary>
    /// Being outside is not enough: from column -1 a ray going right can still enter, while one
    /// going left or straight up cannot.
    /// </summary>
    private static bool HasLeft(int cell, float direction, int count) =>
        (cell < 0 && direction <= 0) || (cell >= count && direction >= 0);

    private Vector2Int NearestCell(Vector2 point) => new(
        (int)Math.Clamp(point.X, 0, Math.Max(Map.Width - 1, 0)),
        (int)Math.Clamp(point.Y, 0, Math.Max(Map.Height - 1, 0)));

    private Rect CellBox(int x, int y)
    {
        // With size [1, 0.25] and anchor [0.5, 1] the free 0.75 goes below, so the box spans y +
        // 0.75 to y + 1.
        var min = new Vector2(x, y) + ((Vector2.One - CellSize) * CellAnchor);
        return new Rect(min, min + CellSize);
    }

    /// <summary>
    /// The shape points into the caller's buffer and is valid until the next cell is written there.
    /// </summary>
    private Shape CellShape(int x, int y, Span<Vector2> corners)
    {
        Shape.WriteCorners(CellBox(x, y), corners);
        Shape.Transform(corners, gridToWorld);
        return new Shape(corners);
    }
}

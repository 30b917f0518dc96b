/*
 * Stores two corners and derives the centre, size and tests from them. Edges count as inside, so
 * rectangles that merely touch do overlap, and their shared area has no width or no height.
 * Nothing sorts the corners: callers must keep Min at or below Max on both axes, or Contains finds
 * no point.
 */
namespace Tamberlow.Engine.Maths;

/// <summary>An axis-aligned rectangle between its lowest and highest corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(x + width, y + height))
    {
    }

    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;
    public Vector2 Extents => Size / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) =>
        other.Min.X >= Min.X && other.Max.X <= Max.X && other.Min.Y >= Min.Y && other.Max.Y <= Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The shared area, which has no size when the two lie apart.</summary>
    public Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the far corner to at least min stops the result turning inside out: on x, 0 to 2
        // against 5 to 6 gives 5 and 5, so width 0.
        return new Rect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Moved(Vector2 by) => new(Min + by, Max + by);

    /// <summary>The smallest axis-aligned rectangle round this one after the transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Each side is transformed and its absolute spans added: a 4 by 2 rectangle turned 90
        // degrees gives (0, 4) + (2, 0), so 2 by 4.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return FromCenter(Vector2.Transform(Center, matrix), size);
    }
}

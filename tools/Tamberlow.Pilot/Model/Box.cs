/*
 * Holds the edges of a rectangle and derives moved, resized or joined copies, so no operation
 * changes an existing box.
 */
namespace Tamberlow.Pilot.Model;

/// <summary>An upright rectangle. The engine's would do, but is not inlined in a debug build.</summary>
internal readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    public Vector2 Centre => new((Left + Right) / 2, (Bottom + Top) / 2);

    public static Box Of(Collider collider)
    {
        var bounds = collider.Bounds;
        return new Box(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y);
    }

    /// <summary>
    /// Strict comparisons mean that boxes which only share an edge do not overlap, whereas Spans
    /// counts both edges.
    /// </summary>
    public bool Overlaps(in Box other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public bool Spans(float x) => Left <= x && x <= Right;

    public Box Moved(Vector2 by) => new(Left + by.X, Bottom + by.Y, Right + by.X, Top + by.Y);

    /// <summary>
    /// A negative margin shrinks the box; one beyond half its width puts Left to the right of
    /// Right.
    /// </summary>
    public Box Grown(float margin) => new(Left - margin, Bottom - margin, Right + margin, Top + margin);

    public Box Union(in Box other) => new(
        Math.Min(Left, other.Left),
        Math.Min(Bottom, other.Bottom),
        Math.Max(Right, other.Right),
        Math.Max(Top, other.Top));

    /// <summary>
    /// Zero inside the box; for a box from (0, 0) to (2, 1), the point (5, 5) clamps to (2, 1) and
    /// is 5 away.
    /// </summary>
    public float DistanceTo(Vector2 point) =>
        Vector2.Distance(point, Vector2.Clamp(point, new Vector2(Left, Bottom), new Vector2(Right, Top)));
}

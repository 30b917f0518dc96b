/*
 * Holds each shape as a drawing routine, not a bitmap: nothing is painted until Trace is called
 * with a mask and a function that maps shape points into it. Box and Blob both reduce to the
 * polygon in Shard, while Blob and Limb take their points from the spline in Curve. The operators
 * wrap two forms in a new one, so shapes can be nested.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>An outline for a <see cref="Cutout"/> to fill, in pixels with y up.</summary>
public sealed class Form(Action<Picture, Func<float, float, Vector2>> trace)
{
    private const int CurveSteps = 8;
    private const char Filled = 'w';

    public static Form operator +(Form first, Form second) => new((mask, place) =>
    {
        first.Trace(mask, place);
        second.Trace(mask, place);
    });

    /// <summary>
    /// Both forms are traced on scratch pictures first, so the bite is tested against the whole
    /// alone and not against paint already in the mask.
    /// </summary>
    public static Form operator -(Form whole, Form bite) => new((mask, place) =>
    {
        var (kept, cut) = (new Picture(mask.Width, mask.Height), new Picture(mask.Width, mask.Height));
        whole.Trace(kept, place);
        bite.Trace(cut, place);
        mask.Fill((x, y) => kept.IsPainted(x, y) && !cut.IsPainted(x, y) ? kept[x, y] : null);
    });

    /// <summary>
    /// Only the centre goes through place. The radii are used as they are, so place may shift or
    /// flip but must not scale.
    /// </summary>
    public static Form Ball(float x, float y, float radiusX, float? radiusY = null) => new((mask, place) =>
        mask.Ellipse(place(x, y).X, place(x, y).Y, radiusX, radiusY ?? radiusX, Filled));

    public static Form Box(float left, float bottom, float width, float height) =>
        Shard((left, bottom), (left + width, bottom), (left + width, bottom + height), (left, bottom + height));

    /// <summary>Straight sides.</summary>
    public static Form Shard(params (float X, float Y)[] corners) => new((mask, place) =>
        mask.Polygon(Filled, [.. corners.Select(corner => place(corner.X, corner.Y)).Select(at => (at.X, at.Y))]));

    /// <summary>A smooth closed curve through the points. A point given twice is a corner.</summary>
    public static Form Blob(params (float X, float Y)[] points) => Shard(
        [.. Curve([.. points.Select(at => new Vector3(at.X, at.Y, 0))], closed: true).Select(at => (at.X, at.Y))]);

    /// <summary>A smooth line of changing thickness: an arm, a neck, a horn.</summary>
    public static Form Limb(params (float X, float Y, float Radius)[] joints) => new((mask, place) =>
    {
        var line = Spine(joints);
        // A limb of one joint has no pair of points here and paints nothing.
        foreach (var (from, to) in line.Zip(line.Skip(1)))
            mask.Stroke(place(from.X, from.Y), place(to.X, to.Y), from.Z, to.Z, Filled);
    });

    /// <summary>The points along a limb, with its radius as Z.</summary>
    public static Vector3[] Spine(params (float X, float Y, float Radius)[] joints) =>
        [.. Curve([.. joints.Select(at => new Vector3(at.X, at.Y, at.Radius))], closed: false)];

    public void Trace(Picture mask, Func<float, float, Vector2> place) => trace(mask, place);

    /// <summary>
    /// A Catmull-Rom spline, which passes through each given point. A closed curve of 4 points
    /// yields 33, the last equal to the first; an open one of 3 yields 17.
    /// </summary>
    private static IEnumerable<Vector3> Curve(Vector3[] points, bool closed)
    {
        int count = points.Length;
        // Closed curves wrap, which needs at least one point. Open ones reuse their end points as
        // the missing neighbours.
        Vector3 At(int i) => points[closed ? (i + count) % count : Math.Clamp(i, 0, count - 1)];

        for (int step = 0; step <= (closed ? count : count - 1) * CurveSteps; step++)
        {
            var (i, t) = (step / CurveSteps, step % CurveSteps / (float)CurveSteps);
            var (a, b, c, d) = (At(i - 1), At(i), At(i + 1), At(i + 2));
            var bend = 2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a);
            // A repeated point has to hold still, or the formula would swing out in a small loop.
            // Z is compared too, so a limb's joint is a corner only if its radius is repeated as
            // well.
            yield return b == c ? b : b + 0.5f * t * (c - a + t * bend);
        }
    }
}

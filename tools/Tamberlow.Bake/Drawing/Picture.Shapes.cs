/*
 * Paints shapes onto the picture and returns that same picture, so that calls can be chained.
 * Shapes in fractions pass a test for a point to Region, which finds the whole pixels around them
 * and calls Rect; Rect asks the brush about each pixel and paints through Pixel. Line works in
 * whole pixels and calls Pixel directly.
 */
namespace Tamberlow.Bake.Drawing;

// Shapes given in fractions cover the pixels whose centres they contain; pixel (0, 0) has its centre at (0.5, 0.5).
public sealed partial class Picture
{
    public Picture Fill(Ink ink) => Fill((_, _) => ink);

    public Picture Fill(Brush brush) => Rect(0, 0, Width, Height, brush);

    public Picture Rect(int left, int top, int width, int height, Ink ink) =>
        Rect(left, top, width, height, (_, _) => ink);

    public Picture Rect(int left, int top, int width, int height, Brush brush)
    {
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                // Null leaves the pixel alone, while a clear ink erases it. The brush is also
                // asked about places outside the picture, so it must bear negative coordinates.
                if (brush(x, y) is { } ink)
                    Pixel(x, y, ink);
            }
        }

        return this;
    }

    /// <summary>A line one pixel thick that includes both ends.</summary>
    public Picture Line(int x0, int y0, int x1, int y1, Ink ink)
    {
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        // Adding a half before Floor rounds halves upwards for negative coordinates too. From (0,
        // 0) to (4, 2) there are 4 steps, and y runs 0, 1, 1, 2, 2.
        int Along(int from, int to, int step) => (int)MathF.Floor(from + (to - from) * step / (float)steps + 0.5f);

        // The start is painted outside the loop, so a line whose ends coincide has 0 steps and
        // never reaches the division.
        Pixel(x0, y0, ink);
        for (int step = 1; step <= steps; step++)
            Pixel(Along(x0, x1, step), Along(y0, y1, step), ink);
        return this;
    }

    public Picture Stroke(Vector2 from, Vector2 to, float fromRadius, float toRadius, Ink ink) =>
        Stroke(from, to, fromRadius, toRadius, (_, _) => ink);

    /// <summary>A thick line with round ends that may taper: a limb, a branch, a horn.</summary>
    public Picture Stroke(Vector2 from, Vector2 to, float fromRadius, float toRadius, Brush brush)
    {
        var reach = new Vector2(Math.Max(fromRadius, toRadius));
        var span = to - from;
        return Region(Vector2.Min(from, to) - reach, Vector2.Max(from, to) + reach, brush, point =>
        {
            // The share of the way along the line at which the point lies nearest. Clamping it
            // makes the ends round, and the tiny minimum avoids 0 / 0 when both ends coincide,
            // which leaves a disc of fromRadius.
            float along = Math.Clamp(Vector2.Dot(point - from, span) / Math.Max(span.LengthSquared(), 1e-6f), 0, 1);
            return Vector2.Distance(point, from + span * along) <= float.Lerp(fromRadius, toRadius, along);
        });
    }

    public Picture Ellipse(float centreX, float centreY, float radiusX, float radiusY, Ink ink) =>
        Ellipse(centreX, centreY, radiusX, radiusY, (_, _) => ink);

    public Picture Ellipse(float centreX, float centreY, float radiusX, float radiusY, Brush brush)
    {
        var centre = new Vector2(centreX, centreY);
        var radii = new Vector2(radiusX, radiusY);
        // Dividing by the radii turns the ellipse into a circle of radius 1. With centre (2, 2)
        // and radii 2, the corner pixel's centre (0.5, 0.5) becomes (-0.75, -0.75), whose squared
        // length 1.125 leaves it out.
        return Region(centre - radii, centre + radii, brush, point => ((point - centre) / radii).LengthSquared() <= 1);
    }

    /// <summary>Part of a ring, in degrees counter-clockwise from the right as it is seen.</summary>
    public Picture Arc(float centreX, float centreY, float radius, float thickness, float from, float to, Ink ink)
    {
        var centre = new Vector2(centreX, centreY);
        return Region(centre - new Vector2(radius), centre + new Vector2(radius), (_, _) => ink, point =>
        {
            float distance = Vector2.Distance(point, centre);
            // The y difference is reversed because y grows downwards, while the angles run
            // counter-clockwise as seen.
            float angle = float.RadiansToDegrees(MathF.Atan2(centreY - point.Y, point.X - centreX));
            // Degrees past the start, from 0 up to 360, so an arc may cross the right-hand side:
            // from 350 to 370, an angle of 5 gives 15, within the 20 allowed. An end below the
            // start paints nothing.
            float turned = ((angle - from) % 360 + 360) % 360;
            return distance <= radius && distance > radius - thickness && turned <= to - from;
        });
    }

    public Picture Polygon(Ink ink, params (float X, float Y)[] corners) => Polygon((_, _) => ink, corners);

    public Picture Polygon(Brush brush, params (float X, float Y)[] corners)
    {
        Vector2[] points = [.. corners.Select(corner => new Vector2(corner.X, corner.Y))];
        return Region(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max), brush, point =>
        {
            bool inside = false;
            for (int i = 0; i < points.Length; i++)
            {
                var (a, b) = (points[i], points[(i + 1) % points.Length]);
                // Counts the edges to the right of the point; an odd number means inside.
                // Comparing with > at both ends counts a corner shared by two edges properly, and
                // keeps level edges from dividing by zero.
                if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                    inside = !inside;
            }

            return inside;
        });
    }

    /// <summary>
    /// Rounds the bounds outwards so that no pixel is missed: 1.2 to 3.5 gives columns 1 to 3. The
    /// test then decides by each pixel's centre.
    /// </summary>
    private Picture Region(Vector2 min, Vector2 max, Brush brush, Func<Vector2, bool> contains)
    {
        int left = (int)MathF.Floor(min.X);
        int top = (int)MathF.Floor(min.Y);
        return Rect(left, top, (int)MathF.Ceiling(max.X) - left, (int)MathF.Ceiling(max.Y) - top,
            (x, y) => contains(new Vector2(x + 0.5f, y + 0.5f)) ? brush(x, y) : null);
    }
}

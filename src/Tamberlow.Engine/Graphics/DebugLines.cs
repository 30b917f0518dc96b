using System.Runtime.InteropServices;

namespace Tamberlow.Engine.Graphics;

/// <summary>
/// Lines over the world for the developers: what a frame asks for is drawn above the level and under the UI, one or
/// more whole screen pixels wide whatever the zoom, and forgotten when the next frame begins.
/// </summary>
/// <remarks>
/// While <see cref="Enabled"/> is set, every live component's <c>OnDrawGizmos</c> runs at the end of each frame. A line
/// can be asked for with the switch off too; nothing asks, then, and nothing is kept or made.
/// </remarks>
public sealed class DebugLines
{
    private const int CircleSegments = 48;

    private static readonly Color Shadow = new(0, 0, 0, 0.55f);

    private readonly List<Stroke> lines = new(256);

    /// <summary>The lines of the running stage.</summary>
    public static DebugLines Current => Stage.Current.Service<DebugLines>();

    /// <summary>Whether the developers want the lines shown: gizmos run, and what casts rays draws them.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Stage.Current.SetGizmos(value);
        }
    }

    /// <summary>The lines of this frame, in world units.</summary>
    public ReadOnlySpan<Stroke> Lines => CollectionsMarshal.AsSpan(lines);

    /// <param name="onTop">Drawn over the lines that are not, such as a ray that met something over one that did not.</param>
    public void Line(Vector2 from, Vector2 to, Color color, bool onTop = false) =>
        lines.Add(new Stroke(from, to, color, onTop));

    /// <summary>A ray of the given length, or up to the point where it stopped.</summary>
    public void Ray(Vector2 from, Vector2 direction, float length, Color color, bool onTop = false) =>
        Line(from, from + direction * length, color, onTop);

    public void Box(Rect area, Color color)
    {
        var (min, max) = (area.Min, area.Max);
        Line(min, new Vector2(max.X, min.Y), color);
        Line(new Vector2(max.X, min.Y), max, color);
        Line(max, new Vector2(min.X, max.Y), color);
        Line(new Vector2(min.X, max.Y), min, color);
    }

    public void Circle(Vector2 centre, float radius, Color color)
    {
        var last = centre + new Vector2(radius, 0);
        for (int i = 1; i <= CircleSegments; i++)
        {
            float angle = MathF.Tau * i / CircleSegments;
            var next = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            Line(last, next, color);
            last = next;
        }
    }

    /// <summary>A closed path through the points.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (int i = 0; i < points.Length; i++)
            Line(points[i], points[(i + 1) % points.Length], color);
    }

    /// <summary>The collider's shape as the physics sees it now; a tile map's as its bounds.</summary>
    public void Outline(Collider collider, Color color)
    {
        if (collider is not ConvexCollider convex)
        {
            Box(collider.Bounds, color);
            return;
        }

        var points = convex.WorldPoints;
        if (points.Length == 1)
            Circle(points[0], convex.WorldRadius, color);
        else
            Polygon(points, color);
    }

    internal void BeginFrame() => lines.Clear();

    /// <summary>Adds this frame's lines that the camera sees to the list.</summary>
    internal void Draw(DrawList list)
    {
        if (lines.Count == 0)
            return;

        // Half a pixel of the art, so that the lines read as well on a large window as on a small one.
        int width = Math.Max(1, (int)MathF.Round(MathF.Abs(list.WorldToScreen.M11) / Sprite.PixelsPerUnit / 2));

        // A shadow under every line first, so that each reads over sky and stone alike, then the lines themselves.
        var shadow = new Vector2(Math.Max(1, width / 2));
        Draw(list, width, shadow, onTop: null);
        Draw(list, width, Vector2.Zero, onTop: false);
        Draw(list, width, Vector2.Zero, onTop: true);
    }

    private void Draw(DrawList list, int width, Vector2 shift, bool? onTop)
    {
        var toScreen = list.WorldToScreen;
        foreach (var line in lines)
        {
            var bounds = new Rect(Vector2.Min(line.From, line.To), Vector2.Max(line.From, line.To));
            if ((onTop is null || line.OnTop == onTop) && bounds.Overlaps(list.View))
            {
                var color = onTop is null ? Shadow.WithAlpha(Shadow.A * line.Color.A) : line.Color;
                var (from, to) = (Vector2.Transform(line.From, toScreen), Vector2.Transform(line.To, toScreen));
                list.AddLine(from + shift, to + shift, width, color);
            }
        }
    }

    public readonly record struct Stroke(Vector2 From, Vector2 To, Color Color, bool OnTop);
}

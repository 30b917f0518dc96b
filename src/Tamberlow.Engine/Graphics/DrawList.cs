using System.Runtime.InteropServices;

namespace Tamberlow.Engine.Graphics;

/// <summary>The quads of one frame, back to front.</summary>
public sealed class DrawList
{
    private readonly List<Quad> quads = new(4096);
    private readonly Stack<Rect> outerClips = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    public Color Background { get; private set; }

    public Matrix3x2 WorldToScreen { get; private set; }

    /// <summary>The part of the world that the camera sees.</summary>
    public Rect View { get; private set; }

    /// <summary>The present clip rectangle, in screen pixels.</summary>
    public Rect Clip { get; private set; }

    /// <summary>Whether a host may let go of its copies of large file textures that this frame does not draw.</summary>
    public bool LetsGoOfUnseen { get; private set; }

    public void PushClip(Rect screenArea)
    {
        outerClips.Push(Clip);
        Clip = Clip.Intersection(new Rect(Vector2.Round(screenArea.Min), Vector2.Round(screenArea.Max)));
    }

    public void PopClip() => Clip = outerClips.Pop();

    /// <summary>Draws a texture region over an area of a space with y up. What cannot be seen is dropped.</summary>
    public void Add(
        Texture texture, Rect region, Rect area, in Matrix3x2 toScreen, Color color, Blend blend = Blend.Alpha)
    {
        if (color.A <= 0 || !area.Transformed(toScreen).Overlaps(Clip))
            return;

        quads.Add(new Quad(
            texture,
            region,
            Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), toScreen),
            Vector2.Transform(area.Max, toScreen),
            Vector2.Transform(area.Min, toScreen),
            color,
            blend,
            Clip));
    }

    public void Add(Sprite sprite, Rect area, in Matrix3x2 toScreen, Color color, Blend blend = Blend.Alpha) =>
        Add(sprite.Texture, sprite.Region, area, toScreen, color, blend);

    /// <summary>Fills the area with a nine-slice: corners keep their size, and the rest stretches or repeats.</summary>
    /// <param name="pixelSize">The size of one of the sprite's pixels in the area's space.</param>
    public void AddSliced(
        Sprite sprite,
        Rect area,
        float pixelSize,
        bool repeat,
        in Matrix3x2 toScreen,
        Color color,
        Blend blend = Blend.Alpha)
    {
        var (region, border) = (sprite.Region, sprite.Border);
        var columns = new SliceAxis(area.Width, region.Width, border.Left, border.Right, pixelSize, repeat);
        var rows = new SliceAxis(area.Height, region.Height, border.Bottom, border.Top, pixelSize, repeat);
        for (int row = 0; row < rows.Count; row++)
        {
            var y = rows[row];
            for (int column = 0; column < columns.Count; column++)
            {
                var x = columns[column];
                if (x.To <= x.From || y.To <= y.From)
                    continue;
                var part = new Rect(
                    new Vector2(region.Min.X + x.SourceFrom, region.Max.Y - y.SourceTo),
                    new Vector2(region.Min.X + x.SourceTo, region.Max.Y - y.SourceFrom));
                var place = new Rect(area.Min + new Vector2(x.From, y.From), area.Min + new Vector2(x.To, y.To));
                Add(sprite.Texture, part, place, toScreen, color, blend);
            }
        }
    }

    /// <summary>
    /// Draws a line between two points of the screen as whole pixels: each column of a flat line, or each row of a
    /// steep one, gets <paramref name="width"/> of them, and both ends fill the pixels that they lie in.
    /// </summary>
    public void AddLine(Vector2 from, Vector2 to, int width, Color color)
    {
        from = PixelCentre(from);
        to = PixelCentre(to);
        var along = to - from;
        bool isFlat = MathF.Abs(along.X) >= MathF.Abs(along.Y);
        if (isFlat ? from.X > to.X : from.Y > to.Y)
            (from, to, along) = (to, from, -along);

        // The band runs from half a pixel before the first centre to half a pixel after the last, and the pixels of
        // an even width lie after the line rather than straddling its centres.
        float before = 0.5f + ((width - 1) / 2);
        Vector2 start, end, across;
        if (isFlat)
        {
            float slope = along.X == 0 ? 0 : along.Y / along.X;
            start = new Vector2(from.X - 0.5f, from.Y - (slope / 2) - before);
            end = new Vector2(to.X + 0.5f, to.Y + (slope / 2) - before);
            across = new Vector2(0, width);
        }
        else
        {
            float slope = along.X / along.Y;
            start = new Vector2(from.X - (slope / 2) - before, from.Y - 0.5f);
            end = new Vector2(to.X + (slope / 2) - before, to.Y + 0.5f);
            across = new Vector2(width, 0);
        }

        var bounds = new Rect(Vector2.Min(start, end), Vector2.Max(start, end) + across);
        if (color.A <= 0 || !bounds.Overlaps(Clip))
            return;

        var white = Sprite.White;
        quads.Add(isFlat
            ? new Quad(white.Texture, white.Region, start, end, start + across, color, Blend.Alpha, Clip)
            : new Quad(white.Texture, white.Region, start, start + across, end, color, Blend.Alpha, Clip));
    }

    private static Vector2 PixelCentre(Vector2 point) => new(MathF.Floor(point.X) + 0.5f, MathF.Floor(point.Y) + 0.5f);

    internal void Begin(Camera? camera, bool letsGoOfUnseen)
    {
        quads.Clear();
        LetsGoOfUnseen = letsGoOfUnseen;
        outerClips.Clear();
        Clip = new Rect(0, 0, Display.Width, Display.Height);
        Background = camera?.BackgroundColor ?? Color.Black;
        WorldToScreen = camera?.WorldToScreenMatrix ?? Matrix3x2.Identity;
        View = camera?.ViewBounds ?? default;
    }
}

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

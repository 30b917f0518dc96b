namespace Tamberlow.Engine.UI;

/// <summary>Draws in one UI object's space (y up), with the tint and the clip that its ancestors impose.</summary>
internal readonly record struct Painter(DrawList List, Matrix3x2 ToScreen, Rect Clip, Color Tint, float PixelsPerUnit)
{
    public Painter Within(Matrix3x2 toParent) => this with { ToScreen = toParent * ToScreen };

    public Painter Moved(Vector2 offset) => Within(Matrix3x2.CreateTranslation(offset));

    public Painter ClippedTo(Rect area) => this with { Clip = Clip.Intersection(area.Transformed(ToScreen)) };

    /// <summary>A painter whose units are screen pixels, counted from a whole pixel near the origin.</summary>
    public Painter InPixels(Vector2 origin)
    {
        var toScreen = Matrix3x2.CreateScale(1 / PixelsPerUnit) * Moved(origin).ToScreen;
        toScreen.Translation = Snap(toScreen.Translation);
        return this with { ToScreen = toScreen, PixelsPerUnit = 1 };
    }

    /// <summary>The clip rectangle in this painter's units.</summary>
    public Rect VisibleArea() => Matrix3x2.Invert(ToScreen, out var inverse) ? Clip.Transformed(inverse) : default;

    public void Draw(Sprite sprite, Rect area, Color color)
    {
        List.PushClip(Clip);
        List.Add(sprite, Snap(area), ToScreen, color * Tint);
        List.PopClip();
    }

    public void DrawSliced(Sprite sprite, Rect area, Color color, bool tiled = false)
    {
        List.PushClip(Clip);
        List.AddSliced(sprite, Snap(area), pixelSize: 1, tiled, ToScreen, color * Tint);
        List.PopClip();
    }

    // Halves always go the same way, so that snapping moves a rectangle and never changes a whole-pixel size.
    private static Vector2 Snap(Vector2 point) =>
        Vector2.Round(point + new Vector2(0.51f), MidpointRounding.ToNegativeInfinity);

    private Rect Snap(Rect area)
    {
        var scale = new Vector2(ToScreen.M11, ToScreen.M22);
        if (ToScreen.M12 != 0 || scale.X * scale.Y == 0)
            return area;

        var shift = ToScreen.Translation;
        return new Rect(Corner(area.Min), Corner(area.Max));

        Vector2 Corner(Vector2 point) => (Snap((point * scale) + shift) - shift) / scale;
    }
}

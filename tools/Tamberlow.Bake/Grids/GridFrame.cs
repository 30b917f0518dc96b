namespace Tamberlow.Bake.Grids;

/// <summary>One sprite of a grid file before its outline is drawn, which is the form that others derive from.</summary>
public sealed record GridFrame(string Key, Picture Picture, Pivot Pivot, Border Border = default, Ink? Outline = null)
{
    public BakedSprite Finish()
    {
        if (Outline is not { } ink)
            return new BakedSprite(Key, Picture, Pivot.Within(Picture), Border);

        // A pivot in pixels stays on its pixel; a named one goes to the edge of the outline.
        var outlined = Picture.Padded(1).Outline(ink);
        var pivot = Pivot.InPixels ? Pivot.Point + Vector2.One : Pivot.Within(outlined);
        return new BakedSprite(Key, outlined, pivot, Border);
    }

    public GridFrame FlippedX() => Moved(Picture.FlippedX(), (point, size) => point with { X = size.X - point.X });

    public GridFrame FlippedY() => Moved(Picture.FlippedY(), (point, size) => point with { Y = size.Y - point.Y });

    public GridFrame Turned() => Moved(Picture.Turned(), (point, size) => new Vector2(point.Y, size.X - point.X));

    /// <summary>The frame on a larger canvas, with its pivot on the same spot of the drawing.</summary>
    public GridFrame Grown(int left, int bottom, int right, int top)
    {
        if (left + bottom + right + top == 0)
            return this;
        var pivot = Finish().Pivot - (Outline is null ? Vector2.Zero : Vector2.One);
        return this with
        {
            Picture = Picture.Cropped(-left, -top, Picture.Width + left + right, Picture.Height + top + bottom),
            Pivot = Pivot.At(pivot.X + left, pivot.Y + bottom),
        };
    }

    private GridFrame Moved(Picture picture, Func<Vector2, Vector2, Vector2> move) => this with
    {
        Picture = picture,
        Pivot = Pivot with
        {
            Point = move(Pivot.Point, Pivot.InPixels ? new Vector2(Picture.Width, Picture.Height) : Vector2.One),
        },
    };
}

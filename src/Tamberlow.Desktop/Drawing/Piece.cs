namespace Tamberlow.Desktop.Drawing;

/// <summary>A quad as it is sent to the driver, or a band of its rows, with all four corners of its own.</summary>
/// <param name="IsOpaque">Whether every pixel of it is opaque, so that it is drawn without blending.</param>
public readonly record struct Piece(
    Quad Quad,
    Rect Region,
    Vector2 TopLeft,
    Vector2 TopRight,
    Vector2 BottomLeft,
    Vector2 BottomRight,
    bool IsOpaque = false)
{
    public static Piece Of(in Quad quad) =>
        new(quad, quad.Region, quad.TopLeft, quad.TopRight, quad.BottomLeft, quad.BottomRight);

    /// <summary>The part of the piece that shows the texture rows from one to another.</summary>
    /// <remarks>
    /// Both edges of a cut are worked out from the same numbers on either side of it, so that the pieces meet
    /// exactly and no pixel along the cut is drawn twice or not at all.
    /// </remarks>
    public Piece Slice(float fromRow, float toRow, bool isOpaque)
    {
        float top = (fromRow - Region.Min.Y) / Region.Height, bottom = (toRow - Region.Min.Y) / Region.Height;
        return this with
        {
            Region = new Rect(new Vector2(Region.Min.X, fromRow), new Vector2(Region.Max.X, toRow)),
            TopLeft = Vector2.Lerp(TopLeft, BottomLeft, top),
            TopRight = Vector2.Lerp(TopRight, BottomRight, top),
            BottomLeft = Vector2.Lerp(TopLeft, BottomLeft, bottom),
            BottomRight = Vector2.Lerp(TopRight, BottomRight, bottom),
            IsOpaque = isOpaque,
        };
    }
}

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

    /// <summary>The part of the piece that shows a rectangle of its texture region.</summary>
    /// <remarks>
    /// Each corner is worked out from the whole piece and the texture position alone, so that the parts cut from one
    /// piece meet exactly and no pixel along a cut is drawn twice or not at all.
    /// </remarks>
    public Piece Part(Rect region, bool isOpaque) => this with
    {
        Region = region,
        TopLeft = At(region.Min.X, region.Min.Y),
        TopRight = At(region.Max.X, region.Min.Y),
        BottomLeft = At(region.Min.X, region.Max.Y),
        BottomRight = At(region.Max.X, region.Max.Y),
        IsOpaque = isOpaque,
    };

    // A quad is a parallelogram. Worked out from one corner and two sides, a cut across a quad that is not turned is
    // exactly straight, so that a corner that meets the middle of another part's edge lies on it.
    private Vector2 At(float x, float y)
    {
        float across = (x - Region.Min.X) / Region.Width, down = (y - Region.Min.Y) / Region.Height;
        return TopLeft + (TopRight - TopLeft) * across + (BottomLeft - TopLeft) * down;
    }
}

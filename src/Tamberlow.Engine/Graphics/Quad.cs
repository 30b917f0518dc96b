namespace Tamberlow.Engine.Graphics;

/// <summary>A textured parallelogram in screen pixels (origin top left, y down): all that a host draws.</summary>
/// <param name="Region">The texture's pixels, whose top left corner lands on <paramref name="TopLeft"/>.</param>
/// <param name="Clip">Nothing is drawn outside this rectangle of whole pixels.</param>
public readonly record struct Quad(
    Texture Texture,
    Rect Region,
    Vector2 TopLeft,
    Vector2 TopRight,
    Vector2 BottomLeft,
    Color Color,
    Blend Blend,
    Rect Clip)
{
    public Vector2 BottomRight => TopRight + BottomLeft - TopLeft;
}

/*
 * Lays a sprite out in the rectangle given to Draw, according to Mode, and tints it with Color. A
 * partial fill only narrows the painter's clip, through FilledPart. The picture is then placed as
 * if it were whole, so filling never changes its scale.
 */
namespace Tamberlow.Engine.UI;

/// <summary>A picture in a rectangle. Without a sprite it shows nothing.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>The part that shows, from 0 to 1; the rest is cut off, not squeezed.</summary>
    public float FillAmount { get; set => field = Mathx.Clamp01(value); } = 1;

    public FillOrigin FillFrom { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while a control is selected, pressed or disabled.</summary>
    internal Sprite? StateSprite { get; set; }

    internal override void Draw(in Painter painter, Rect area)
    {
        if ((StateSprite ?? Sprite) is not { } sprite || FillAmount <= 0 || area.Width <= 0 || area.Height <= 0)
            return;

        var brush = FillAmount < 1 ? painter.ClippedTo(FilledPart(area)) : painter;
        var native = sprite.PixelSize;
        switch (Mode)
        {
            case ImageMode.Simple:
                brush.Draw(sprite, area, Color);
                break;
            case ImageMode.Native:
                brush.Draw(sprite, Rect.FromCenter(area.Center, native), Color);
                break;
            case ImageMode.KeepAspect:
                var fit = Math.Min(area.Width / native.X, area.Height / native.Y) * painter.PixelsPerUnit;
                // From 1 up, the scale drops to whole screen pixels per sprite pixel; below 1 it
                // stays fractional, as rounding down would give 0. A 32×32 sprite in a 100×60 area
                // at 2 pixels per unit gets 3.75, hence 3, and is drawn 48 units wide.
                fit = fit < 1 ? fit : MathF.Floor(fit);
                brush.Draw(sprite, Rect.FromCenter(area.Center, native * fit / painter.PixelsPerUnit), Color);
                break;
            default:
                brush.DrawSliced(sprite, area, Color, tiled: Mode == ImageMode.Tiled);
                break;
        }
    }

    private Rect FilledPart(Rect area)
    {
        // With a width of 80 and a fill of 0.25 the cut is 60, so Left keeps the first 20 units.
        var cut = area.Size * (1 - FillAmount);
        return FillFrom switch
        {
            FillOrigin.Left => new Rect(area.Min, area.Max - (cut * Vector2.UnitX)),
            FillOrigin.Right => new Rect(area.Min + (cut * Vector2.UnitX), area.Max),
            FillOrigin.Bottom => new Rect(area.Min, area.Max - (cut * Vector2.UnitY)),
            _ => new Rect(area.Min + (cut * Vector2.UnitY), area.Max),
        };
    }
}

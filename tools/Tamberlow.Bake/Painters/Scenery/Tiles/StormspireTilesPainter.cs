/*
 * Defines the stonework and ramps of the ground, blocks and back wall. Glassy streaks the blocks
 * as they are built, and Snow caps the ground when SolidTiles paints its edges. Snow works by
 * column: noise on x alone sets the hem and any icicle, and y then picks the layer.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Tilted blue slate under deep snow, and blocks of ice.</summary>
public sealed class StormspireTilesPainter() : WorldTilesPainter("Stormspire")
{
    protected override SolidTiles Ground => new(
        Stonework.Rubble(Width, Height, 4, 6, seed: 21, wear: 14, slant: 0.3f).Weathered(0.2f),
        Ramps.Of("lk m1 m3 n4 o5"),
        Ink.Mix('K', 'l', 0.35f))
    {
        Cap = Snow,
        Droop = 3,
        Rounding = 4,
    };

    protected override SolidTiles Blocks => new(
        Stonework.Courses(Width, [16, 16, 16], 3, seed: 6).Finished(Glassy),
        Ramps.Of("l m mn no p"),
        Ink.Mix('m', 'l', 0.4f));

    protected override (Stonework, Ink[]) BackWall => (
        Stonework.Courses(Width, [10, 6, 10, 6, 10, 6], 3, seed: 14).Weathered(),
        Ramps.Of("K kl l l2 m2").Hazed(Ink.Mix('l', '1', 0.3f), 0.42f));

    /// <summary>
    /// The sum of both offsets is constant along a diagonal, so its ranges make slanting streaks.
    /// Chance shifts them by up to 5, so that blocks differ: with 0.4, offset (-3, -2) gives -3 and
    /// is lit.
    /// </summary>
    private static Tone Glassy(StonePixel pixel, int x, int y) =>
        (pixel.Tone, pixel.Offset.X + pixel.Offset.Y + pixel.Chance * 5) switch
        {
            (Tone.Light, < -6) => Tone.Glint,
            (Tone.Face, > -5 and < -2 or > 0 and < 1) => Tone.Light,
            (Tone.Face, > 11) => Tone.Shade,
            _ => pixel.Tone,
        };

    private Ink? Snow(int x, int y)
    {
        if (y < 0)
            return Fringe(x + 30, 11, 2) >= -y ? 'w' : null;
        int hem = 4 + Fringe(x, 6, 4);
        // An icicle is at least 2 long, so it replaces both the hem's dark row and the shadow
        // below. With hem 5 and icicle 3, 'o' fills rows 5 to 7.
        int icicle = Noise.At(x, 5) < 0.14f ? 2 + (int)(Noise.At(x, 6) * 3) : 0;
        return y < hem - 3 || y < 2 ? 'w'
            : y < hem - 1 ? Ink.Mix('5', 'p', 0.5f)
            : y < hem ? Ink.Mix('o', '4', 0.5f)
            : y < hem + icicle ? 'o'
            : y == hem ? 'l'
            : y == hem + 1 ? CapShadow
            : null;
    }
}

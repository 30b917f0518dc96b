/*
 * Gives the ground, blocks and back wall their stonework and ramps. Rounded shades the ground's
 * stones as they are built, and Turf is the cap laid over them, from blades above the surface down
 * to a shadow on the stone. The back wall's ramp is hazed, which brings its tones closer together.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Stony earth under turf, and the pale masonry of the ruins.</summary>
public sealed class MossgateTilesPainter() : WorldTilesPainter("Mossgate")
{
    protected override SolidTiles Ground => new(
        Stonework.Rubble(Width, Height, 5, 6, seed: 3, wear: 10).Finished(Rounded),
        Ramps.Of("a bc c cd d"),
        Ink.Mix('a', 'k', 0.55f))
    {
        Cap = Turf,
        Droop = 3,
        Rounding = 4,
    };

    protected override SolidTiles Blocks => new(
        Stonework.Courses(Width, [8, 8, 8, 8, 8, 8], 4, seed: 5).Weathered(),
        Ramps.Of("1 23 3 4 45"),
        Ink.Mix('1', 'k', 0.4f));

    protected override (Stonework, Ink[]) BackWall => (
        Stonework.Courses(Width, [8, 8, 8, 8, 8, 8], 4, seed: 8).Weathered(),
        Ramps.Of("k1 12 2 23 3").Hazed(Ink.Mix('f', '1', 0.3f), 0.5f));

    /// <summary>
    /// Height counts more than side in the sum, so light falls from above and a little from the
    /// left. Offset (-4, -2) gives -3.6, which turns Light to Glint and Face to Light.
    /// </summary>
    private static Tone Rounded(StonePixel pixel, int x, int y) =>
        (pixel.Tone, pixel.Offset.X * 0.4f + pixel.Offset.Y) switch
        {
            (Tone.Light, < -3) when pixel.Offset.X < 0 => Tone.Glint,
            (Tone.Face, < -2) => Tone.Light,
            (Tone.Face, > 2) => Tone.Shade,
            _ => pixel.Tone,
        };

    private Ink? Turf(int x, int y)
    {
        // The noise ignores y, so a blade has no gaps: a product of 2.5 passes 1.2 and 2.2 but not
        // 3.2, and stands two pixels high.
        if (y < 0)
            return Noise.At(x, 1) * Noise.Smooth(x, 9, 8, 1, Width) * 5.5f > -y + 0.2f ? (y == -1 ? 'i' : 'j') : null;
        // A hem of 6 gives two rows of 'i' below the surface, two of 'h', then 'g', 'f' and the
        // shadow on row 7.
        int hem = 4 + Fringe(x, 8, 2) + (x % 4) switch { 1 => 2, 3 => 0, _ => 1 };
        return y == 0 ? 'j'
            : y < hem - 3 ? (y == 1 && Noise.At(x, 2) < 0.35f ? 'j' : 'i')
            : y < hem - 1 ? 'h'
            : y < hem ? 'g'
            : y == hem ? 'f'
            : y <= hem + 1 ? CapShadow
            : null;
    }
}

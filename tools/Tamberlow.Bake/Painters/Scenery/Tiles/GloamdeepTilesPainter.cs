/*
 * Pairs each kind of stonework with a five-step ramp for the base class to turn into tiles.
 * Faceted and Timber run once for each pixel that is not a joint, when the stonework is built.
 * Lichen is called later, as the ground's edges are painted, and gives null where the rock should
 * show.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Faceted violet rock under glowing lichen, and the miners' stacked timbers.</summary>
public sealed class GloamdeepTilesPainter() : WorldTilesPainter("Gloamdeep")
{
    protected override SolidTiles Ground => new(
        Stonework.Rubble(Width, Height, 5, 4, seed: 12, wear: 25, slant: -0.25f).Finished(Faceted),
        Ramps.Of("kK q1 r2 s2 s4"),
        Ink.Mix('K', 'q', 0.2f))
    {
        Cap = Lichen,
        Droop = 2,
        Rounding = 3,
    };

    protected override SolidTiles Blocks => new(
        Stonework.Courses(Width, [8, 8, 8, 8, 8, 8], 2, seed: 2, uneven: 0).Finished(Timber),
        Ramps.Of("aK b bc c d"),
        Ink.Mix('a', 'K', 0.4f));

    protected override (Stonework, Ink[]) BackWall => (
        Stonework.Rubble(Width, Height, 3, 6, seed: 4, wear: 13),
        Ramps.Of("K k kq q1 1").Hazed(Ink.Mix('k', 'l', 0.3f), 0.4f));

    private static Tone Faceted(StonePixel pixel, int x, int y)
    {
        // The stone's Chance moves its ridge up to 2 pixels sideways, so that facets differ. With
        // Chance 0.5, offset (4, -3) lies on the lit top, (-4, 0) on the plain left side and (4,
        // 0) on the shaded right.
        var (across, down) = (pixel.Offset.X - (pixel.Chance - 0.5f) * 4, pixel.Offset.Y + 1);
        bool top = down < -MathF.Abs(across) * 0.5f + 1;
        return pixel.Tone == Tone.Light && top ? Tone.Glint : top ? Tone.Light : across < 1 ? Tone.Face : Tone.Shade;
    }

    /// <summary>
    /// Stretching y eightfold makes the noise change quickly down a timber and slowly along it,
    /// which gives grain. Only faces take it, so lit and shaded rims survive.
    /// </summary>
    private Tone Timber(StonePixel pixel, int x, int y) => (MathF.Abs(pixel.Offset.X), pixel.Offset.Y) switch
    {
        (12, -1) => Tone.Glint,
        (12, 0) => Tone.Joint,
        _ when pixel.Tone == Tone.Face && Noise.Smooth(x, y * 8, 8, 1, Width) < 0.3f => Tone.Shade,
        _ => pixel.Tone,
    };

    private Ink? Lichen(int x, int y)
    {
        if (y < 0)
            return y == -1 && Fringe(x + 20, 3, 3) == 3 ? 'x' : null;
        // One column in about eight hangs 3 pixels lower. A hem of 3 puts 'v' on row 1, 'u' on
        // rows 2 and 3, and the shadow on row 4.
        int hem = 2 + Fringe(x, 4, 2) + (Noise.At(x, 3) < 0.12f ? 3 : 0);
        return y == 0 ? (Noise.At(x, 4) < 0.15f ? 'p' : 'x')
            : y < hem - 1 || y == 1 ? 'v'
            : y <= hem ? 'u'
            : y == hem + 1 ? CapShadow
            : null;
    }
}

/*
 * Describes this world's ground, blocks and back wall as stonework, each with a ramp of five inks,
 * one for each Tone. Riveted retouches the tones of the blocks, while Coping colours the ground's
 * cap pixel by pixel. The blocks have no cap, so SolidTiles outlines their upper edge as well.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>Red brick under a sandstone coping, and riveted iron.</summary>
public sealed class EmberkeepTilesPainter() : WorldTilesPainter("Emberkeep")
{
    protected override SolidTiles Ground => new(
        Stonework.Courses(Width, [6, 6, 6, 6, 6, 6, 6, 6], 5, seed: 7, uneven: 0.1f).Weathered(0.24f),
        Ramps.Of("a bA GB GH H"),
        Ink.Mix('a', 'K', 0.55f))
    {
        Cap = Coping,
    };

    protected override SolidTiles Blocks => new(
        Stonework.Courses(Width, [16, 16, 16], 2, seed: 1, uneven: 0).Finished(Riveted), Ramps.Of("K 1 2 3 4"), 'k');

    protected override (Stonework, Ink[]) BackWall => (
        Stonework.Courses(Width, [12, 12, 12, 12], 3, seed: 9, uneven: 0.12f).Weathered(),
        Ramps.Of("K ak a ab b").Hazed(Ink.Mix('a', 'q', 0.4f), 0.42f));

    /// <summary>
    /// Offsets of -4 and 4 along a block become 8 and 16, so rivets land there, each with a dark
    /// pixel below. The matches are exact, so the offsets must stay whole.
    /// </summary>
    private static Tone Riveted(StonePixel pixel, int x, int y) => (pixel.Offset.X + 12, pixel.Offset.Y) switch
    {
        (var along, -4 or 4) when along % 8 == 0 => Tone.Glint,
        (var along, -3 or 5) when along % 8 == 0 => Tone.Joint,
        ( > 1 and < 23, 0) => Tone.Shade,
        _ => pixel.Tone,
    };

    /// <summary>
    /// The first match wins, so the joint at x 15 must stay ahead of the rows it cuts. Null lets
    /// the stone show.
    /// </summary>
    private Ink? Coping(int x, int y) => (x % 16, y) switch
    {
        (_, < 0 or > 9) => null,
        (15, 0) => 'e',
        (_, 0) => 'F',
        (15, < 5) => 'c',
        (_, 1) or (0, < 4) => 'e',
        (_, < 4) => Noise.At(x, y) < 0.12f ? 'e' : 'd',
        (_, 4) => 'c',
        (_, 5) => 'a',
        (_, 6 or 7) when x % 8 is > 1 and < 6 => x % 8 == 2 ? 'd' : 'c',
        (_, 8) when x % 8 is > 1 and < 6 => 'a',
        (_, < 9) => CapShadow,
        _ => null,
    };
}

/*
 * Paints the lawn, the floor and four kinds of patch for the view from above, and adds them to the
 * sheet. The lawn is one large picture and the floor a set of plain variants, while AddPatch
 * paints a patch for every TileCase. A patch's brush gets its place in a repeating pattern, for
 * texture, and a function for its depth inside the patch, for borders. Patterns wrap at their
 * span, so that variants laid in order join without a seam.
 */
namespace Tamberlow.Bake.Painters;

/// <summary>What is walked on, and round, in the view from above.</summary>
public sealed class TopDownTilesPainter() : Painter("tiles/top-down")
{
    private const string Prefix = "Tiles/TopDown";
    private const int Size = TileCase.Size;
    /// <summary>
    /// A patch's pattern covers 3 by 3 tiles, so each case has nine variants, and noise or
    /// stonework read by a patch must repeat at Span.
    /// </summary>
    private const int Repeat = 3;
    private const int Span = Repeat * Size;
    private const int LawnSpan = 128;
    /// <summary>
    /// The floor needs a larger repeat of its own: the plan of Flags has 16 cells a side, and 64
    /// pixels make each cell 4 wide.
    /// </summary>
    private const int FloorRepeat = 4;
    private const int FloorSpan = FloorRepeat * Size;

    // A warm sandstone, so that the hall's floor stands apart from the cold grey of its walls.
    private static readonly Ink[] Flagstone = Ramps.Of("2b 2c 3c 3d 4d");
    private static readonly Stonework Cobbles = Stonework.Rubble(Span, Span, 6, 8, seed: 5);

    // Broad slabs laid in files that run up the hall, each file's joints clear of its neighbours', so that no course
    // runs across like a wall's. Seen from above and in front, each slab shows its front edge as a dark lip.
    private static readonly Stonework Flags = Lipped(Stonework.Laid(
        [
            "AAAAAAHHHHHLLLLL",
            "AAAAAAHHHHHIIIII",
            "AAAAAAEEEEEIIIII",
            "AAAAAAEEEEEIIIII",
            "BBBBBBEEEEEIIIII",
            "BBBBBBEEEEEJJJJJ",
            "BBBBBBFFFFFJJJJJ",
            "BBBBBBFFFFFJJJJJ",
            "CCCCCCFFFFFJJJJJ",
            "CCCCCCFFFFFKKKKK",
            "CCCCCCGGGGGKKKKK",
            "DDDDDDGGGGGKKKKK",
            "DDDDDDGGGGGLLLLL",
            "DDDDDDGGGGGLLLLL",
            "DDDDDDHHHHHLLLLL",
            "DDDDDDHHHHHLLLLL",
        ],
        FloorSpan / 16,
        seed: 2,
        wear: 12,
        ragged: 1.4f).Weathered(0.12f));

    /// <summary>
    /// Kept apart from the instance's noise because Floor is static.
    /// </summary>
    private static readonly Noise Mottle = new(23);

    private readonly Noise noise = new(17);

    /// <summary>
    /// Takes x and y in the pattern. The arguments of depthAt are steps right and down from that
    /// pixel, and its result is negative outside the patch.
    /// </summary>
    private delegate Ink? PatchBrush(int x, int y, Func<int, int, float> depthAt);

    public override void Paint(Sheet sheet)
    {
        sheet.Add($"{Prefix}/Lawn", Lawn(), Pivot.BottomLeft);
        AddPatch(sheet, "Path", 8, Path);
        AddPatch(sheet, "Water", 14, Water);
        AddPatch(sheet, "Carpet", 0, Carpet);
        sheet.AddFrames(
            $"{Prefix}/Floor/Edge0",
            FloorRepeat * FloorRepeat,
            variant => Tile(variant, Floor, FloorRepeat),
            Pivot.BottomLeft);
        var leaves = Ramps.Of("f fg g gh h");
        // The canopy is painted once and then read by each thicket tile. Wrapping brings a clump
        // that crosses one edge back in at the other.
        var canopy = new Picture(Span, Span) { WrapX = true, WrapY = true }.Fill(leaves[0]);
        foreach (var (x, y) in new[] { (6, 2), (30, 9), (14, 21), (42, 26), (26, 35), (4, 40) })
            canopy.Clump(x, y, 12, leaves);
        // The second depth is taken 4 pixels further down, so leaves just above a lower edge sink
        // into shade.
        AddPatch(sheet, "Thicket", 8, (x, y, depthAt) => (depthAt(0, 0) - Ragged(x, y)) switch
        {
            < 0 => null,
            < 1.2f => leaves[0],
            _ => depthAt(0, 4) - Ragged(x, y) < 1 ? Ink.Mix(canopy[x, y], leaves[0], 0.6f) : canopy[x, y],
        });
    }

    /// <summary>
    /// Variants count from the bottom row upwards: of nine, variant 0 starts at (0, 32) and variant
    /// 5 at (32, 16).
    /// </summary>
    private static Picture Tile(int variant, Brush pattern, int repeat = Repeat) => Picture.From(
        Size, Size, (x, y) => pattern(variant % repeat * Size + x, (repeat - 1 - variant / repeat) * Size + y));

    private static void AddPatch(Sheet sheet, string name, float rounding, PatchBrush brush)
    {
        foreach (var tile in TileCase.All)
        {
            string key = $"{Prefix}/{name}/Edge{tile.Number}";
            sheet.AddFrames(key, Repeat * Repeat, variant => Tile(variant, Paint), Pivot.BottomLeft);

            // The brush gets pattern coordinates, but depth belongs to one tile, so x 37 is
            // measured as 5. The steps may lead outside the tile, which TileCase can measure too.
            Ink? Paint(int x, int y) => brush(x, y, (right, down) =>
                tile.RoundedDepth(new Vector2(x % Size + right, y % Size + down), rounding));
        }
    }

    /// <summary>
    /// The pixel right above a joint is as a rule shaded already, so this makes the lip two deep.
    /// Finished writes in place while flags is being read, which works because joints never change.
    /// </summary>
    private static Stonework Lipped(Stonework flags) => flags.Finished((pixel, x, y) =>
        flags[x, y + 2].Tone == Tone.Joint && flags[x, y + 1].Tone != Tone.Joint ? Tone.Shade : pixel.Tone);

    private static Ink? Floor(int x, int y)
    {
        var stone = Flags[x, y];
        var ink = Flagstone[(int)stone.Tone];
        if (stone.Tone == Tone.Joint)
            return ink;

        // Each slab is quarried a little greyer or warmer, and years of feet have mottled its face.
        ink = Ink.Mix(ink, stone.Chance < 0.5f ? '2' : 'c', Math.Abs(stone.Chance - 0.5f) * 0.5f);
        // The vertical period is stretched by 1.5 along with y, so the mottling still repeats
        // every 64 rows.
        float mottle = Mottle.Smooth(x, y * 1.5f, 8, 2, FloorSpan, FloorSpan * 3 / 2);
        return stone.Tone == Tone.Face && Cracked(stone) ? Flagstone[1]
            : stone.Tone == Tone.Face && mottle > 0.62f ? Ink.Mix(ink, Flagstone[3], 0.3f)
            : stone.Tone == Tone.Face && mottle < 0.3f ? Ink.Mix(ink, Flagstone[1], 0.25f)
            : ink;
    }

    // A few slabs have split across, in a line that zigzags as it runs.
    private static bool Cracked(StonePixel stone)
    {
        // Chance picks the slabs that crack and, at 0.22, which way the line leans. With slant 0.7
        // the crack crosses at about -2.1, -3.3 and -4.5 for along 3, 4 and 5, the remainder by 3
        // giving the uneven steps.
        var (along, across) = (stone.Offset.X, stone.Offset.Y);
        float slant = stone.Chance < 0.22f ? 0.7f : -0.6f;
        return stone.Chance is > 0.12f and < 0.32f && Math.Abs(along) < 6
            && Math.Abs(across + along * slant + (int)along % 3 * 0.5f) < 0.5f;
    }

    /// <summary>
    /// Pixel centres lie at half depths, so a straight edge reads 'A', two rows of 'd', one of 'B',
    /// one of 'd', then the field. There each tile has a dot at (8, 8) and a diamond 5 steps round
    /// it.
    /// </summary>
    private static Ink? Carpet(int x, int y, Func<int, int, float> depthAt) => depthAt(0, 0) switch
    {
        < 1 => 'A',
        < 3 or (> 4 and < 5) => 'd',
        _ => Math.Abs(x % Size - 8) + Math.Abs(y % Size - 8) is 0 or 5 ? Ink.Mix('B', 'C', 0.4f) : 'B',
    };

    /// <summary>
    /// Brushes subtract this from the depth, so it bites up to 4 pixels into a patch and never
    /// pushes it outwards.
    /// </summary>
    private float Ragged(int x, int y) => noise.Smooth(x, y, 5, 1, Span, Span) * 4;

    private Picture Lawn()
    {
        var lawn = new Picture(LawnSpan, LawnSpan) { WrapX = true, WrapY = true }.Fill((x, y) =>
            Ink.Mix('h', 'i', noise.Smooth(x, y * 1.5f, 32, 3, LawnSpan, LawnSpan * 3 / 2) > 0.55f ? 0.42f : 0.3f));
        for (int tuft = 0; tuft < 110; tuft++)
        {
            var (x, y) = (noise.Range(0, LawnSpan), noise.Range(0, LawnSpan));
            var blade = tuft % 3 == 0 ? Ink.Mix('h', 'i', 0.7f) : 'h';
            // Odd tufts start their second blade a pixel higher and make it a pixel longer, so
            // both blades end on the same row.
            lawn.Rect(x, y, 1, 2, blade).Rect(x + 2, y - tuft % 2, 1, 2 + tuft % 2, blade);
        }

        return lawn;
    }

    /// <summary>
    /// Cobbles appear only more than 4 pixels in, and only stones with a low Chance, so they lie
    /// scattered. Their joints fall through to the plain earth below.
    /// </summary>
    private Ink? Path(int x, int y, Func<int, int, float> depthAt) => (depthAt(0, 0) - Ragged(x, y)) switch
    {
        < 0 => null,
        < 1 => 'h',
        < 2.2f => Ink.Mix('c', 'd', 0.5f),
        > 4 when Cobbles[x, y] is { Chance: < 0.3f, Tone: > Tone.Joint } cobble =>
            cobble.Tone == Tone.Shade
                ? Ink.Mix('d', 'c', 0.35f)
                : Ink.Mix('d', 'e', cobble.Tone == Tone.Light ? 0.8f : 0.55f),
        _ => Ink.Mix('d', 'e', noise.At(x, y) < 0.03f ? 0 : 0.3f),
    };

    private Ink? Water(int x, int y, Func<int, int, float> depthAt)
    {
        float lip = Ragged(x, y) * 0.6f;
        float depth = depthAt(0, 0) - lip;

        // The far bank faces the viewer, so it shows as a strip of earth.
        float belowBank = depthAt(0, -4) - lip;
        // Order matters here, as the bank must hide the water behind it. Below a straight upper
        // edge with no lip, row 0 is 'g', rows 1 to 4 are earth, row 5 is the 'p' rim and open
        // water starts at row 6. Other shores have no earth, since the depth 4 pixels up is large
        // there.
        return depth < 0 ? null
            : depth < 1.2f ? 'g'
            : belowBank < 1 ? (x % 5 == 0 ? 'a' : 'b')
            : MathF.Min(depth, belowBank) < 2.4f ? 'p'
            : noise.Smooth(x, y * 4, 6, 1, Span, Span * 4) > 0.8f && y % 3 == 0 ? 'o'
            : depth < 7 ? Ink.Mix('n', 'o', 0.45f)
            : 'n';
    }
}

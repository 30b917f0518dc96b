namespace Tamberlow.Bake.Painters;

/// <summary>What is walked on, and round, in the view from above.</summary>
public sealed class TopDownTilesPainter() : Painter("tiles/top-down")
{
    private const string Prefix = "Tiles/TopDown";
    private const int Size = TileCase.Size;
    private const int Repeat = 3;
    private const int Span = Repeat * Size;
    private const int LawnSpan = 128;

    private static readonly Ink[] Flagstone = Ramps.Of("12 23 3 34 4").Hazed('d', 0.22f);
    private static readonly Stonework Cobbles = Stonework.Rubble(Span, Span, 6, 8, seed: 5);
    private static readonly Stonework Flags = Stonework.Courses(Span, [12, 12, 12, 12], 3, seed: 2, uneven: 0)
        .Weathered(0.18f);

    private readonly Noise noise = new(17);

    private delegate Ink? PatchBrush(int x, int y, Func<int, int, float> depthAt);

    public override void Paint(Sheet sheet)
    {
        sheet.Add($"{Prefix}/Lawn", Lawn(), Pivot.BottomLeft);
        AddPatch(sheet, "Path", 8, Path);
        AddPatch(sheet, "Water", 14, Water);
        AddPatch(sheet, "Carpet", 0, Carpet);
        sheet.AddFrames($"{Prefix}/Floor/Edge0", Repeat * Repeat, variant => Tile(variant, Floor), Pivot.BottomLeft);
        var leaves = Ramps.Of("f fg g gh h");
        var canopy = new Picture(Span, Span) { WrapX = true, WrapY = true }.Fill(leaves[0]);
        foreach (var (x, y) in new[] { (6, 2), (30, 9), (14, 21), (42, 26), (26, 35), (4, 40) })
            canopy.Clump(x, y, 12, leaves);
        AddPatch(sheet, "Thicket", 8, (x, y, depthAt) => (depthAt(0, 0) - Ragged(x, y)) switch
        {
            < 0 => null,
            < 1.2f => leaves[0],
            _ => depthAt(0, 4) - Ragged(x, y) < 1 ? Ink.Mix(canopy[x, y], leaves[0], 0.6f) : canopy[x, y],
        });
    }

    private static Picture Tile(int variant, Brush pattern) => Picture.From(
        Size, Size, (x, y) => pattern(variant % Repeat * Size + x, (Repeat - 1 - variant / Repeat) * Size + y));

    private static void AddPatch(Sheet sheet, string name, float rounding, PatchBrush brush)
    {
        foreach (var tile in TileCase.All)
        {
            string key = $"{Prefix}/{name}/Edge{tile.Number}";
            sheet.AddFrames(key, Repeat * Repeat, variant => Tile(variant, Paint), Pivot.BottomLeft);

            Ink? Paint(int x, int y) => brush(x, y, (right, down) =>
                tile.RoundedDepth(new Vector2(x % Size + right, y % Size + down), rounding));
        }
    }

    private static Ink? Floor(int x, int y) =>
        Ink.Mix(Flagstone[(int)Flags[x, y].Tone], '2', Flags[x, y].Chance * 0.3f);

    private static Ink? Carpet(int x, int y, Func<int, int, float> depthAt) => depthAt(0, 0) switch
    {
        < 1 => 'A',
        < 3 or (> 4 and < 5) => 'd',
        _ => Math.Abs(x % Size - 8) + Math.Abs(y % Size - 8) is 0 or 5 ? Ink.Mix('B', 'C', 0.4f) : 'B',
    };

    private float Ragged(int x, int y) => noise.Smooth(x, y, 5, 1, Span, Span) * 4;

    private Picture Lawn()
    {
        var lawn = new Picture(LawnSpan, LawnSpan) { WrapX = true, WrapY = true }.Fill((x, y) =>
            Ink.Mix('h', 'i', noise.Smooth(x, y * 1.5f, 32, 3, LawnSpan, LawnSpan * 3 / 2) > 0.55f ? 0.42f : 0.3f));
        for (int tuft = 0; tuft < 110; tuft++)
        {
            var (x, y) = (noise.Range(0, LawnSpan), noise.Range(0, LawnSpan));
            var blade = tuft % 3 == 0 ? Ink.Mix('h', 'i', 0.7f) : 'h';
            lawn.Rect(x, y, 1, 2, blade).Rect(x + 2, y - tuft % 2, 1, 2 + tuft % 2, blade);
        }

        return lawn;
    }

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
        return depth < 0 ? null
            : depth < 1.2f ? 'g'
            : belowBank < 1 ? (x % 5 == 0 ? 'a' : 'b')
            : MathF.Min(depth, belowBank) < 2.4f ? 'p'
            : noise.Smooth(x, y * 4, 6, 1, Span, Span * 4) > 0.8f && y % 3 == 0 ? 'o'
            : depth < 7 ? Ink.Mix('n', 'o', 0.45f)
            : 'n';
    }
}

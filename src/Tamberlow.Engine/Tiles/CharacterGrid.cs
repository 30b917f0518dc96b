/*
 * Checks the text of a level's map and gives its characters by cell. The constructor sends each
 * band through JoinSideBySide, which has ReadBlock split and check every block, then stacks the
 * bands and reverses the rows. Text runs from the top down while cells count up from the bottom,
 * so the indexer and Cells rely on that reversal.
 */
namespace Tamberlow.Engine.Tiles;

/// <summary>A level's map as characters, joined from its blocks. Row 0 is the bottom one.</summary>
internal sealed class CharacterGrid
{
    private readonly List<string> rows;

    /// <param name="map">A block of text; blocks side by side in a list; or such lists, one above the other.</param>
    public CharacterGrid(DataNode map, Func<char, bool> isKnown)
    {
        var bands = map.AsItems().Any(item => item is DataList) ? map.AsItems() : [map];
        rows = [];
        foreach (var band in bands)
        {
            string[] joined = JoinSideBySide(band, isKnown);
            // Width reads rows[0], so the first band has to be added before there is a width to
            // compare.
            if (rows.Count > 0 && joined[0].Length != Width)
                throw band.Error($"this band is {joined[0].Length} wide, and the one above it {Width}");
            rows.AddRange(joined);
        }

        rows.Reverse();
    }

    public int Width => rows[0].Length;

    public int Height => rows.Count;

    public char this[Vector2Int cell] => rows[cell.Y][cell.X];

    /// <summary>Every cell in reading order, from the top left.</summary>
    public IEnumerable<Vector2Int> Cells
    {
        get
        {
            // In a map 3 wide and 2 high, i = 4 gives column 1, row 0.
            for (int i = 0; i < Width * Height; i++)
                yield return new Vector2Int(i % Width, Height - 1 - i / Width);
        }
    }

    /// <summary>
    /// A negative coordinate turns into a huge uint, so one comparison checks both ends of each
    /// range.
    /// </summary>
    public bool Contains(Vector2Int cell) => (uint)cell.X < (uint)Width && (uint)cell.Y < (uint)Height;

    private static string[] JoinSideBySide(DataNode band, Func<char, bool> isKnown)
    {
        string[]? joined = null;
        foreach (var block in band.AsItems())
        {
            string[] lines = ReadBlock(block, isKnown);
            if (joined is not null && lines.Length != joined.Length)
                throw block.Error($"this block has {lines.Length} rows, and the one before it {joined.Length}");
            joined = joined is null ? lines : [.. joined.Zip(lines, string.Concat)];
        }

        return joined ?? throw band.Error("the map is empty");
    }

    private static string[] ReadBlock(DataNode block, Func<char, bool> isKnown)
    {
        // Split gives at least one line, so an empty block becomes one row of width 0 and lines[0]
        // exists.
        string[] lines = block.Text.TrimEnd('\n').Split('\n');
        for (int row = 0; row < lines.Length; row++)
        {
            var source = block.Source with { Line = block.Source.Line + 1 + row };
            if (lines[row].Length != lines[0].Length)
            {
                throw new ContentException(
                    source, $"this row is {lines[row].Length} wide, and the first {lines[0].Length}");
            }
            foreach (char symbol in lines[row])
            {
                if (!isKnown(symbol))
                    throw new ContentException(source, $"the legend has no '{symbol}'");
            }
        }

        return lines;
    }
}

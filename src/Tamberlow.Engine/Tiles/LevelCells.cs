namespace Tamberlow.Engine.Tiles;

/// <summary>Works out which kinds of tile lie in each cell of a map, and writes them as a tile map's rows.</summary>
internal sealed class LevelCells
{
    // Ground darkens over two cells, so a cover must repaint that much of it to hide a room.
    private const int OverlapReach = 2;

    private static readonly Vector2Int[] Sides = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1)];

    private readonly CharacterGrid grid;
    private readonly IReadOnlyDictionary<char, LegendEntry> legend;
    private readonly string[,] kinds;

    public LevelCells(CharacterGrid grid, IReadOnlyDictionary<char, LegendEntry> legend)
    {
        this.grid = grid;
        this.legend = legend;
        kinds = new string[grid.Width, grid.Height];
        var own = legend.Values.ToDictionary(entry => entry.Symbol, entry => entry.Symbol + entry.Also);
        string spreading = string.Concat(legend.Values.Where(entry => entry.Spreads).Select(entry => entry.Symbol));
        foreach (var cell in grid.Cells)
            kinds[cell.X, cell.Y] = own.GetValueOrDefault(grid[cell], "");
        foreach (var cell in grid.Cells.Where(IsSeeThrough))
            kinds[cell.X, cell.Y] += string.Concat(spreading.Where(symbol => Surrounds(symbol, cell)));
    }

    public bool Has(Vector2Int cell, char symbol) => grid.Contains(cell) && kinds[cell.X, cell.Y].Contains(symbol);

    /// <summary>The connected patches of one kind of tile.</summary>
    public IEnumerable<HashSet<Vector2Int>> Regions(char symbol)
    {
        HashSet<Vector2Int> seen = [];
        foreach (var start in grid.Cells.Where(cell => Has(cell, symbol) && seen.Add(cell)))
        {
            List<Vector2Int> region = [start];
            for (int i = 0; i < region.Count; i++)
            {
                var fresh = Sides.Select(side => region[i] + side).Where(next => Has(next, symbol) && seen.Add(next));
                region.AddRange([.. fresh]);
            }
            yield return [.. region];
        }
    }

    /// <summary>The corners of the part of the map that a patch needs in order to draw and join itself.</summary>
    public (Vector2Int Min, Vector2Int Max) Surroundings(HashSet<Vector2Int> region)
    {
        const int margin = OverlapReach * 2;
        return (
            new(Math.Max(region.Min(cell => cell.X) - margin, 0), Math.Max(region.Min(cell => cell.Y) - margin, 0)),
            new(
                Math.Min(region.Max(cell => cell.X) + margin, grid.Width - 1),
                Math.Min(region.Max(cell => cell.Y) + margin, grid.Height - 1)));
    }

    public IEnumerable<string> Rows(LegendEntry? entry, Func<Vector2Int, bool> isFilled, Vector2Int min, Vector2Int max)
    {
        var reach = new Vector2Int(OverlapReach, OverlapReach);
        var near = new Nearness(grid, isFilled, min - reach, max + reach);
        char[] row = new char[max.X - min.X + 1];
        for (int y = max.Y; y >= min.Y; y--)
        {
            for (int x = min.X; x <= max.X; x++)
            {
                var cell = new Vector2Int(x, y);
                bool overlapped = HasAny(cell, entry?.Overlaps);
                row[x - min.X] = near.IsFilled(cell) ? TileMap.Filled
                    : overlapped && near.Counts(cell, OverlapReach) > 0 ? TileMap.Painted
                    : overlapped || HasAny(cell, entry?.Joins) ? TileMap.Joined
                    : TileMap.Empty;
            }

            yield return new string(row);
        }
    }

    private bool HasAny(Vector2Int cell, string? symbols) => kinds[cell.X, cell.Y].AsSpan().ContainsAny(symbols);

    private bool IsSeeThrough(Vector2Int cell) =>
        legend.TryGetValue(grid[cell], out var entry) && !entry.IsSolid && !entry.Spreads;

    // Each side votes with the first cell that is not itself undecided; walls abstain.
    private bool Surrounds(char symbol, Vector2Int cell)
    {
        int votes = 0;
        foreach (var side in Sides)
        {
            var other = cell + side;
            while (grid.Contains(other) && IsSeeThrough(other))
                other += side;
            if (grid.Contains(other) && legend.GetValueOrDefault(grid[other]) is not { IsSolid: true })
                votes += Has(other, symbol) ? 1 : -1;
        }

        return votes > 0;
    }
}

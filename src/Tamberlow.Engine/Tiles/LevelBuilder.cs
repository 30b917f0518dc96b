/*
 * Rewrites a template whose map is drawn in characters as plain data with children. The
 * constructor takes origin, legend and map out of a copy of the definition and sets up the grid
 * and the cells. Build then walks the legend, adding regions, objects and tile maps to children,
 * followed by the taken cells and the camera's bounds. ObjectAt creates parents on demand, so
 * entries can share them in whatever order they come.
 */
using System.Globalization;

namespace Tamberlow.Engine.Tiles;

/// <summary>
/// Turns a template's <c>map</c> and <c>legend</c> into ordinary children: tile maps, objects and bounds.
/// </summary>
internal sealed class LevelBuilder
{
    private const string OpenAir = ". ";
    private const string ObjectsPath = "Objects";
    private const string BoundaryPath = "CameraBoundary";
    private const string TakenPath = "Grid/Taken";

    private readonly Inheritance inheritance;
    private readonly DataMap level;
    private readonly SourceLine source;
    private readonly OrderedDictionary<char, LegendEntry> legend = [];
    private readonly CharacterGrid grid;
    private readonly LevelCells cells;
    private readonly Vector2 origin;
    private readonly DataMap children;

    public LevelBuilder(DataMap definition, Inheritance inheritance)
    {
        this.inheritance = inheritance;
        level = definition.Copy();
        source = level["map"]!.Source;
        children = new DataMap(source);
        origin = Take("origin")?.ToVector2() ?? Vector2.Zero;
        // The legend has to be filled before the grid, whose constructor checks the characters
        // against it. An entry set to null is skipped as if it were not there.
        foreach (var (symbol, line) in (Take("legend")?.AsMap().Entries ?? []).Where(entry => !entry.Value.IsNull))
            legend[symbol[0]] = new LegendEntry(symbol, line.AsMap());
        grid = new CharacterGrid(Take("map")!, symbol => legend.ContainsKey(symbol) || OpenAir.Contains(symbol));
        cells = new LevelCells(grid, legend);
    }

    public DataMap Build()
    {
        var places = grid.Cells.ToLookup(cell => grid[cell]);
        foreach (var entry in legend.Values)
        {
            if (entry.IsRegion)
                AddRegions(entry);
            else if (entry.IsObject)
                AddObjects(entry, places[entry.Symbol]);
            if (entry.Tiles is { } path)
                AddTileMap(path, entry, cell => cells.Has(cell, entry.Symbol));
        }

        // A prop or its light that stuck out from under a secret's cover would give it away.
        AddTileMap(TakenPath, null, cell =>
            legend.GetValueOrDefault(grid[cell]) is { IsSolid: false, Spreads: false } or { IsRegion: true });
        var area = Numbers(origin.X, origin.Y, grid.Width, grid.Height);
        ObjectAt(BoundaryPath)[nameof(CameraBounds)] = new DataMap(source) { [nameof(CameraBounds.Area)] = area };
        return inheritance.Extend(level, new DataMap(source) { ["children"] = children });
    }

    private DataNode? Take(string key) => level.Entries.Remove(key, out var value) ? value : null;

    /// <summary>
    /// Entries with the same path share one object, and the rows written last replace the earlier
    /// ones.
    /// </summary>
    private void AddTileMap(string path, LegendEntry? entry, Func<Vector2Int, bool> isFilled) =>
        WriteTiles(ObjectAt(path), entry, isFilled, default, new Vector2Int(grid.Width - 1, grid.Height - 1));

    private void AddRegions(LegendEntry entry)
    {
        foreach (var region in cells.Regions(entry.Symbol))
        {
            var (min, max) = cells.Surroundings(region);
            WriteTiles(AddObject(entry, region.First()), entry, region.Contains, min, max);
        }
    }

    private void WriteTiles(
        DataMap target, LegendEntry? entry, Func<Vector2Int, bool> isFilled, Vector2Int min, Vector2Int max)
    {
        var rows = new DataList(
            source, [.. cells.Rows(entry, isFilled, min, max).Select(row => new DataScalar(source, row))]);
        // Rows start at min, so the object is moved by min to put the tiles back in their cells.
        target["position"] = Numbers(origin.X + min.X, origin.Y + min.Y);
        target[nameof(TileMap)] = new DataMap(source) { [nameof(TileMap.Rows)] = rows };
    }

    private void AddObjects(LegendEntry entry, IEnumerable<Vector2Int> places)
    {
        HashSet<Vector2Int> left = [.. places];
        // Where runs lazily: TakeRectangle takes more cells out of left during the loop, and those
        // are then skipped. Reading order makes the first cell left the top left of its rectangle.
        foreach (var topLeft in places.Where(left.Remove))
        {
            var size = entry.Stretches ? TakeRectangle(topLeft, left) : new Vector2Int(1, 1);
            var placed = AddObject(entry, topLeft);
            var offset = placed["position"]?.ToVector2() ?? default;
            // The foot is the middle of the bottom edge. With the origin at zero, a 3 by 2
            // rectangle from (4, 7) gives (5.5, 6); a position in the legend is added as an
            // offset.
            var foot = origin + topLeft + new Vector2(size.X / 2f, 1 - size.Y) + offset;
            placed["position"] = Numbers(foot.X, foot.Y);
            if (!entry.Stretches)
                continue;
            OfferArgument(placed, "width", size.X);
            OfferArgument(placed, "height", size.Y);
        }
    }

    /// <summary>
    /// Grows to the right first, then down by whole rows. For ### above ## it takes 3 by 1 and
    /// leaves 2 by 1 for the next call.
    /// </summary>
    private static Vector2Int TakeRectangle(Vector2Int topLeft, HashSet<Vector2Int> left)
    {
        var size = new Vector2Int(1, 1);
        while (left.Remove(topLeft + new Vector2Int(size.X, 0)))
            size.X++;
        for (; Row(size.Y).All(left.Contains); size.Y++)
            left.ExceptWith(Row(size.Y));
        return size;

        IEnumerable<Vector2Int> Row(int down) =>
            Enumerable.Range(0, size.X).Select(x => topLeft + new Vector2Int(x, -down));
    }

    /// <summary>
    /// Sizes go only to templates that accept them, and TryAdd lets a value from the legend win.
    /// </summary>
    private void OfferArgument(DataMap placed, string name, int value)
    {
        if (placed["base"]?.AsItems().Any(parent => inheritance.Accepts(parent, name)) == true)
            placed["with"]!.AsMap().Entries.TryAdd(name, Number(value));
    }

    private DataMap AddObject(LegendEntry entry, Vector2Int cell)
    {
        var placed = entry.Definition.Copy();
        placed["with"] = entry.Arguments.Copy();
        var siblings = entry.Into == "." ? children : ChildrenOf(ObjectAt(entry.Into ?? ObjectsPath));
        siblings[$"{(int)entry.Symbol} at {cell.X},{cell.Y}"] = placed;
        return placed;
    }

    /// <summary>
    /// Grid/Taken yields Taken among the children of Grid, creating whichever of the two is
    /// missing.
    /// </summary>
    private DataMap ObjectAt(string path)
    {
        DataMap? found = null;
        foreach (string name in path.Split('/'))
            found = ((found is null ? children : ChildrenOf(found))[name] ??= new DataMap(source)).AsMap();
        return found!;
    }

    private DataMap ChildrenOf(DataMap parent) => (parent["children"] ??= new DataMap(source)).AsMap();

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's language.
    /// </summary>
    private DataScalar Number(float value) => new(source, value.ToString(CultureInfo.InvariantCulture));

    private DataList Numbers(params float[] values) => new(source, [.. values.Select(Number)]);
}

namespace Tamberlow.Engine.Tiles;

/// <summary>Self-joining tiles: sprites keyed by the number of the <see cref="Neighbours"/> that they join.</summary>
public sealed class TileSet : DataAsset
{
    /// <summary>
    /// The tiles are "Prefix/Edge6/0" and so on, with their pivots at the cell's bottom left. Where "Prefix/Core6" and
    /// its like exist, they stand in for the fully surrounded tile and join the other surrounded cells.
    /// </summary>
    public required string Prefix;

    public Neighbours Joins = Neighbours.All;

    /// <summary>
    /// When set, the variants form one picture of this many cells, bottom row first. Otherwise they mix.
    /// </summary>
    public Vector2Int Pattern;

    private readonly Sprite[]?[] edges = new Sprite[]?[(int)Neighbours.All + 1];
    private readonly Sprite[]?[] cores = new Sprite[]?[(int)Neighbours.All + 1];

    /// <summary>The sprite of every cell, row by row from the bottom.</summary>
    /// <param name="origin">Where the map lies in the world, so that overlapping maps pick the same variants.</param>
    internal Sprite?[] Arrange(TileMap map, Vector2Int origin)
    {
        int width = map.Width;
        Func<int, int, bool> joins = map.Joins;
        var joined = new Neighbours[width * map.Height];
        for (int i = 0; i < joined.Length; i++)
            joined[i] = joins(i % width, i / width) ? Around(i % width, i / width, joins) & Joins : Neighbours.None;

        Func<int, int, bool> isCore = (x, y) =>
            joined[Math.Clamp(y, 0, map.Height - 1) * width + Math.Clamp(x, 0, width - 1)] == Neighbours.All;
        var tiles = new Sprite?[joined.Length];
        for (int i = 0; i < tiles.Length; i++)
        {
            var (x, y) = (i % width, i / width);
            if (!map.IsDrawn(x, y))
                continue;
            var variants = isCore(x, y) ? Variants(cores, "Core", Around(x, y, isCore)) : [];
            if (variants.Length == 0)
                variants = Variants(edges, "Edge", joined[i]);
            if (variants.Length == 0)
                throw new ContentException($"There is no tile '{Prefix}/Edge{(int)joined[i]}'.");
            tiles[i] = variants[Variant(origin + new Vector2Int(x, y)) % variants.Length];
        }

        return tiles;
    }

    private int Variant(Vector2Int cell) => Pattern.X > 0
        ? Wrap(cell.X, Pattern.X) + Wrap(cell.Y, Pattern.Y) * Pattern.X
        : RandomSource.ForCell(cell).Range(0, int.MaxValue);

    private static int Wrap(int value, int period) => (value % period + period) % period;

    private static Neighbours Around(int x, int y, Func<int, int, bool> joins)
    {
        var found = Side(0, 1, Neighbours.Above) | Side(1, 0, Neighbours.Right)
            | Side(0, -1, Neighbours.Below) | Side(-1, 0, Neighbours.Left);
        return found
            | Corner(1, 1, Neighbours.Above | Neighbours.Right, Neighbours.AboveRight)
            | Corner(1, -1, Neighbours.Below | Neighbours.Right, Neighbours.BelowRight)
            | Corner(-1, -1, Neighbours.Below | Neighbours.Left, Neighbours.BelowLeft)
            | Corner(-1, 1, Neighbours.Above | Neighbours.Left, Neighbours.AboveLeft);

        Neighbours Side(int dx, int dy, Neighbours side) => joins(x + dx, y + dy) ? side : Neighbours.None;

        Neighbours Corner(int dx, int dy, Neighbours sides, Neighbours corner) =>
            (found & sides) == sides ? Side(dx, dy, corner) : Neighbours.None;
    }

    private Sprite[] Variants(Sprite[]?[] known, string kind, Neighbours joined) =>
        known[(int)joined] ??= Stage.Current.Library.Sprites.Frames($"{Prefix}/{kind}{(int)joined}");
}

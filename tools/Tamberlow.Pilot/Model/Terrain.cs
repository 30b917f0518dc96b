/*
 * Merges the level's solid, one-way and ladder tile maps into one array of flags, row by row from
 * the bottom left. The constructor fills it once, so later changes to the maps do not show.
 * Queries take cells in world coordinates, which Cell makes from positions, and go through Has,
 * which answers false outside the map.
 */
using System.Runtime.CompilerServices;

namespace Tamberlow.Pilot.Model;

/// <summary>The level's tiles, flattened for quick look-ups. Beyond the map there is only air.</summary>
internal sealed class Terrain
{
    private readonly Tile[] tiles;

    public Terrain(SceneObject level)
    {
        // The camera bounds set the extent of the map, and must be known before Add, which counts
        // its cells from Left and Bottom.
        var area = level.GetInChildren<CameraBounds>(includeInactive: true)!.Bounds;
        (Left, Bottom) = (Cell(area.Min.X), Cell(area.Min.Y));
        (Width, Height) = (Mathx.CeilToInt(area.Width), Mathx.CeilToInt(area.Height));
        tiles = new Tile[Width * Height];
        foreach (var collider in level.GetAllInChildren<TileMapCollider>(includeInactive: true))
            Add(collider.SceneObject.Require<TileMap>());
    }

    /// <summary>
    /// Flags, because maps may overlap and a cell can then hold several kinds at once.
    /// </summary>
    [Flags]
    private enum Tile : byte
    {
        Solid = 1,
        OneWay = 2,
        Ladder = 4,
        Any = Solid | OneWay | Ladder,
    }

    public int Left { get; }

    public int Bottom { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rounds down, also below zero: -0.5 is in cell -1, where a plain cast would give 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Cell(float coordinate) => float.ConvertToIntegerNative<int>(MathF.Floor(coordinate));

    public bool IsSolid(int x, int y) => Has(x, y, Tile.Solid);

    public bool IsOneWay(int x, int y) => Has(x, y, Tile.OneWay);

    public bool IsLadder(int x, int y) => Has(x, y, Tile.Ladder);

    /// <summary>Whether there is no tile beside a cell, just under it or in the three rows over it.</summary>
    public bool IsEmptyAround(int x, int y)
    {
        // For y = 10 these are rows 9 to 13, and the cell itself must be empty too.
        for (int row = y - 1; row <= y + 3; row++)
        {
            if (Has(x - 1, row, Tile.Any) || Has(x, row, Tile.Any) || Has(x + 1, row, Tile.Any))
                return false;
        }

        return true;
    }

    /// <summary>Only the corners are tried, so the box must be no larger than a cell.</summary>
    public bool IsSolidIn(in Box box)
    {
        // A right or top edge exactly on a cell line belongs to the next cell, so a box from 2 to
        // 3 also looks in cell 3.
        var (left, bottom, right, top) = (Cell(box.Left), Cell(box.Bottom), Cell(box.Right), Cell(box.Top));
        return IsSolid(left, bottom) || IsSolid(right, bottom) || IsSolid(left, top) || IsSolid(right, top);
    }

    /// <summary>
    /// Tries points less than 0.3 apart, without the two ends. A distance of 1 gives 4 steps and
    /// tries 0.25, 0.5 and 0.75; below 0.3 nothing is tried and the answer is true. One-way tiles
    /// do not block.
    /// </summary>
    public bool IsClearBetween(Vector2 from, Vector2 to)
    {
        const float stride = 0.3f;
        int steps = (int)(Vector2.Distance(from, to) / stride) + 1;
        for (int step = 1; step < steps; step++)
        {
            var point = Vector2.Lerp(from, to, (float)step / steps);
            if (IsSolid(Cell(point.X), Cell(point.Y)))
                return false;
        }

        return true;
    }

    /// <summary>A place as a designer finds it: by its position, and counted in the map from the top left.</summary>
    public string Describe(Vector2 position)
    {
        // Raised a little first, so that feet just under a cell line count as in the cell above
        // it.
        var (x, y) = (Cell(position.X), Cell(position.Y + C.TWO_PIXELS));
        return $"x {x}, y {y} (column {x - Left + 1}, row {Bottom + Height - y})";
    }

    /// <summary>
    /// As a uint, a negative offset becomes huge, so one comparison checks both bounds before the
    /// array is read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Has(int x, int y, Tile tile) =>
        (uint)(x - Left) < (uint)Width && (uint)(y - Bottom) < (uint)Height
        && (tiles[(y - Bottom) * Width + x - Left] & tile) != 0;

    private void Add(TileMap map)
    {
        int layer = map.SceneObject.Layer;
        var tile = layer == Layers.Index(C.LAYER_SOLID) ? Tile.Solid
            : layer == Layers.Index(C.LAYER_ONEWAY) ? Tile.OneWay
            : layer == Layers.Index(C.LAYER_LADDER) ? Tile.Ladder
            : default;
        // Turns an array cell into the map's own: with Left at -10 and the map at 2, the shift is
        // -12. Maps on other layers add no flag.
        var (shiftX, shiftY) = (Left - Cell(map.Position.X), Bottom - Cell(map.Position.Y));
        for (int i = 0; i < tiles.Length; i++)
        {
            if (map.IsFilled(i % Width + shiftX, i / Width + shiftY))
                tiles[i] |= tile;
        }
    }
}

namespace Tamberlow.Engine.Tiles;

/// <summary>
/// A grid of cells, one world unit each. Cell (0, 0) has its bottom left corner at the object's position.
/// </summary>
public sealed class TileMap : Component
{
    internal const char Empty = ' ';
    internal const char Filled = '#';

    /// <summary>Empty, but the tiles beside it are drawn as if it were filled.</summary>
    internal const char Joined = '+';

    /// <summary>Drawn like a filled cell, and empty to everything else.</summary>
    internal const char Painted = '~';

    /// <summary>The cells, top row first.</summary>
    public string[] Rows = [];

    public Color Color = Color.White;

    public int Width => Rows.Length == 0 ? 0 : Rows[0].Length;

    public int Height => Rows.Length;

    public bool IsFilled(int x, int y) => At(x, y) is not (Empty or Joined or Painted);

    internal bool IsDrawn(int x, int y) => At(x, y) is not (Empty or Joined);

    /// <summary>Whether a tile runs on into this cell without an edge. The map's rim continues outward.</summary>
    internal bool Joins(int x, int y) => At(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1)) != Empty;

    private char At(int x, int y)
    {
        if ((uint)y >= (uint)Rows.Length)
            return Empty;
        string row = Rows[Rows.Length - 1 - y];
        return (uint)x < (uint)row.Length ? row[x] : Empty;
    }
}

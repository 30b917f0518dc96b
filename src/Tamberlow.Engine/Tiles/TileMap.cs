namespace Tamberlow.Engine.Tiles;

/// <summary>A grid of cells, one world unit each. Cell (0, 0) has its bottom left corner at the object's position.</summary>
public sealed class TileMap : Component
{
    private const char Empty = ' ';
    private const char Joined = '+';

    /// <summary>
    /// The cells, top row first. A space is empty, and so is a '+', but neighbours are drawn as if it were filled.
    /// </summary>
    public string[] Rows = [];

    public Color Color = Color.White;

    public int Width => Rows.Length == 0 ? 0 : Rows[0].Length;

    public int Height => Rows.Length;

    public bool IsFilled(int x, int y) => At(x, y) is not (Empty or Joined);

    /// <summary>Whether a neighbouring tile runs on into this cell without an edge.</summary>
    internal bool Joins(int x, int y) => At(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1)) != Empty;

    private char At(int x, int y)
    {
        if ((uint)y >= (uint)Rows.Length)
            return Empty;
        string row = Rows[Rows.Length - 1 - y];
        return (uint)x < (uint)row.Length ? row[x] : Empty;
    }
}

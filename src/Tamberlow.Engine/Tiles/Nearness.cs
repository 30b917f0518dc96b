namespace Tamberlow.Engine.Tiles;

/// <summary>
/// Which cells of a part of a grid are filled, asked once each, and how many filled cells lie in any square around a
/// cell, from running sums: writing a large map would otherwise ask each cell's neighbours over and over.
/// </summary>
internal sealed class Nearness
{
    private readonly Vector2Int min;
    private readonly Vector2Int max;
    private readonly int stride;
    private readonly bool[] filled;
    private readonly int[] sums;

    /// <summary>The cells from one corner to the other, as far as they lie in the grid.</summary>
    public Nearness(CharacterGrid grid, Func<Vector2Int, bool> isFilled, Vector2Int from, Vector2Int to)
    {
        min = new Vector2Int(Math.Max(from.X, 0), Math.Max(from.Y, 0));
        max = new Vector2Int(Math.Min(to.X, grid.Width - 1), Math.Min(to.Y, grid.Height - 1));
        int width = max.X - min.X + 1, height = max.Y - min.Y + 1;
        stride = width + 1;
        filled = new bool[width * height];
        sums = new int[stride * (height + 1)];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool isIt = filled[y * width + x] = isFilled(min + new Vector2Int(x, y));
                sums[(y + 1) * stride + x + 1] = (isIt ? 1 : 0) + sums[y * stride + x + 1]
                    + sums[(y + 1) * stride + x] - sums[y * stride + x];
            }
        }
    }

    public bool IsFilled(Vector2Int cell) => filled[(cell.Y - min.Y) * (stride - 1) + cell.X - min.X];

    /// <summary>The filled cells no further than the reach from the cell on either axis, itself included.</summary>
    public int Counts(Vector2Int cell, int reach)
    {
        int left = Math.Max(cell.X - reach, min.X) - min.X, right = Math.Min(cell.X + reach, max.X) - min.X + 1;
        int bottom = Math.Max(cell.Y - reach, min.Y) - min.Y, top = Math.Min(cell.Y + reach, max.Y) - min.Y + 1;
        return sums[top * stride + right] - sums[bottom * stride + right] - sums[top * stride + left]
            + sums[bottom * stride + left];
    }
}

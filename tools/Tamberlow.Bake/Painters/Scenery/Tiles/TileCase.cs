namespace Tamberlow.Bake.Painters;

/// <summary>Which of its eight neighbours a tile joins, numbered as the game's tile sets number them.</summary>
public readonly record struct TileCase(int Number)
{
    public const int Size = 16;

    // By row from the top left; the tile itself is in the middle.
    private static readonly int[] Bits = [128, 1, 16, 8, 0, 2, 64, 4, 32];

    /// <summary>The 47 cases in which every joined corner has both of its sides.</summary>
    public static IEnumerable<TileCase> All => Enumerable.Range(0, 256)
        .Where(number => (number >> 4 & ~(number & ((number & 15) >> 1 | number << 3))) == 0)
        .Select(number => new TileCase(number));

    /// <summary>The 16 cases of a tile set that ignores corners.</summary>
    public static IEnumerable<TileCase> SidesOnly => Enumerable.Range(0, 16).Select(number => new TileCase(number));

    /// <summary>Whether the neighbour that many cells to the right and down is not joined.</summary>
    public bool IsOpen(int right, int down) => (right, down) != (0, 0) && (Number & Bits[down * 3 + right + 4]) == 0;

    /// <summary>How far a pixel lies from the nearest open neighbour; negative within one.</summary>
    public float Depth(Vector2 pixel)
    {
        var half = new Vector2(Size / 2f);
        float nearest = 3 * Size;
        for (int i = 0; i < Bits.Length; i++)
        {
            var (right, down) = (i % 3 - 1, i / 3 - 1);
            if (!IsOpen(right, down))
                continue;
            var gap = Vector2.Abs(pixel + new Vector2(0.5f) - half - new Vector2(right, down) * Size) - half;
            nearest = MathF.Min(nearest, gap is { X: > 0, Y: > 0 } ? gap.Length() : MathF.Max(gap.X, gap.Y));
        }

        return nearest;
    }

    /// <summary>As <see cref="Depth"/>, but with outer corners rounded to a radius.</summary>
    public float RoundedDepth(Vector2 pixel, float radius)
    {
        var (right, down) = (pixel.X < Size / 2 ? -1 : 1, pixel.Y < Size / 2 ? -1 : 1);
        var past = Vector2.Abs(pixel - new Vector2((Size - 1) / 2f)) - new Vector2(Size / 2f - radius);
        return IsOpen(right, 0) && IsOpen(0, down) && past is { X: > 0, Y: > 0 }
            ? radius - past.Length()
            : Depth(pixel);
    }
}

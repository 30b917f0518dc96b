namespace Tamberlow.Engine.Maths;

/// <summary>A seeded stream of random numbers that is the same on every platform.</summary>
public sealed class RandomSource(int seed)
{
    private ulong state = (ulong)seed;

    /// <summary>From 0 up to, but never reaching, 1.</summary>
    public float Value => (Next() >> 40) / (float)(1 << 24);

    public Vector2 InsideUnitCircle => Direction.Right.Rotated(Range(0f, 360f)) * MathF.Sqrt(Value);

    /// <summary>Numbers that belong to a place, for scenery that must look the same on every visit.</summary>
    public static RandomSource ForCell(Vector2Int cell, int salt = 0) =>
        new(cell.X * 7_919 + cell.Y * 104_729 + salt * 15_485_863);

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number below the maximum; the minimum when the range is empty.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)(Next() % (ulong)((long)maxExclusive - min)));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    // The SplitMix64 generator.
    private ulong Next()
    {
        ulong bits = state += 0x9e3779b97f4a7c15;
        bits = (bits ^ bits >> 30) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ bits >> 27) * 0x94d049bb133111eb;
        return bits ^ bits >> 31;
    }
}

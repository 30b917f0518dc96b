namespace Tamberlow.Bake.Drawing;

/// <summary>Seeded chance, the same on every machine. All values lie from 0 up to 1.</summary>
public sealed class Noise(int seed)
{
    private int draws;

    /// <summary>The next number of a sequence.</summary>
    public float Next() => At(draws++, int.MinValue);

    public float Range(float min, float max) => min + Next() * (max - min);

    public int Range(int min, int maxExclusive) => min + (int)(Next() * (maxExclusive - min));

    /// <summary>A fixed number for each point, unrelated to its neighbours'.</summary>
    public float At(int x, int y = 0)
    {
        uint hash = Scramble(Scramble(Scramble((uint)seed + 1) + (uint)x) + (uint)y);
        return (hash >> 8) / (float)(1 << 24);
    }

    /// <summary>
    /// Rolling noise with features about <paramref name="size"/> pixels across; each further octave adds finer detail.
    /// Given a width or a height to wrap at, it repeats there without a seam.
    /// </summary>
    public float Smooth(float x, float y, float size, int octaves = 1, int wrapWidth = 0, int wrapHeight = 0)
    {
        float sum = 0;
        float total = 0;
        for (int octave = 0; octave < octaves; octave++)
        {
            float weight = 1f / (1 << octave);
            var (left, right, across) = Cell(x, size * weight, wrapWidth);
            var (top, bottom, down) = Cell(y, size * weight, wrapHeight);
            int shift = octave << 16;
            float upper = float.Lerp(At(left + shift, top), At(right + shift, top), across);
            float lower = float.Lerp(At(left + shift, bottom), At(right + shift, bottom), across);
            sum += weight * float.Lerp(upper, lower, down);
            total += weight;
        }

        return sum / total;
    }

    private static (int Low, int High, float Blend) Cell(float position, float size, int wrap)
    {
        int cells = Math.Max(1, (int)MathF.Round(wrap / size));
        float scaled = wrap > 0 ? position * cells / wrap : position / size;
        int low = (int)MathF.Floor(scaled);
        float part = scaled - low;
        float blend = part * part * (3 - 2 * part);
        if (wrap == 0)
            return (low, low + 1, blend);
        low = (low % cells + cells) % cells;
        return (low, (low + 1) % cells, blend);
    }

    private static uint Scramble(uint value)
    {
        value = (value ^ (value >> 16)) * 0x9E3779B1;
        value = (value ^ (value >> 15)) * 0x9E3779B1;
        return value ^ (value >> 16);
    }
}

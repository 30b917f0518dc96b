namespace Tamberlow.Bake.Drawing;

/// <summary>Ordered dithering, for shading with the palette's colours alone.</summary>
public static class Dither
{
    private static ReadOnlySpan<byte> Order => [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>Whether a pixel belongs to a pattern that covers a share (0 to 1) of all pixels.</summary>
    public static bool Covers(int x, int y, float share) => share > (Order[(y & 3) * 4 + (x & 3)] + 0.5f) / 16;

    /// <summary>
    /// The colour at a place (0 to 1) along a ramp. A softness of 0 gives flat bands; 1 dithers all the way between.
    /// </summary>
    public static Ink Shade(ReadOnlySpan<Ink> ramp, float place, int x, int y, float softness = 0.5f)
    {
        float steps = Math.Clamp(place, 0, 1) * (ramp.Length - 1);
        int lower = (int)steps;
        float share = (steps - lower - 0.5f) / Math.Max(softness, 0.001f) + 0.5f;
        return ramp[Covers(x, y, share) ? Math.Min(lower + 1, ramp.Length - 1) : lower];
    }
}

using System.Runtime.InteropServices;

namespace Tamberlow.Window.Tests.Support;

/// <summary>Measurements of captured pictures.</summary>
public static class Pixels
{
    // Graphics cards round a blend a little differently from the software renderer.
    private const int Tolerance = 3;

    public static Texture Cut(this Texture picture, Rect area)
    {
        var part = new Texture((int)area.Width, (int)area.Height);
        for (int y = 0; y < part.Height; y++)
        {
            int start = ((int)area.Min.Y + y) * picture.Width + (int)area.Min.X;
            Array.Copy(picture.Pixels, start * 4, part.Pixels, y * part.Width * 4, part.Width * 4);
        }

        return part;
    }

    /// <summary>The share of the pixels that have a colour, given as rrggbb.</summary>
    public static double ShareOf(this Texture picture, string colour)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan());
        return pixels.Count(BitConverter.ToUInt32(Convert.FromHexString(colour + "ff"))) / (double)pixels.Length;
    }

    /// <summary>
    /// Counts the pixels whose colour is expected neither at their place nor next to it, as with a seam or a blur.
    /// Next to it is near enough, since a pixel on the very edge of a texel may fall either way.
    /// </summary>
    public static int CountStrays(this Texture picture, byte[] expected)
    {
        byte[] seen = picture.Pixels;
        int[] nearby = [.. from y in new[] { 0, -1, 1 } from x in new[] { 0, -1, 1 } select y * picture.Width + x];
        bool Near(int at, int other) => Math.Abs(seen[at] - expected[other]) <= Tolerance;
        bool Same(int at, int other) =>
            (uint)other < expected.Length && Near(at, other) && Near(at + 1, other + 1) && Near(at + 2, other + 2);

        return Enumerable.Range(0, seen.Length / 4).Count(i => !nearby.Any(step => Same(i * 4, (i + step) * 4)));
    }
}

namespace Tamberlow.Window.Tests.Support;

/// <summary>Measurements of captured pictures.</summary>
public static class Pixels
{
    // Graphics cards round a blend a little differently from the software renderer.
    private const int Tolerance = 3;

    /// <summary>The share of the pixels that have a colour, given as rrggbb.</summary>
    public static double ShareOf(this Texture picture, string colour)
    {
        byte[] rgba = Convert.FromHexString(colour + "ff");
        return 1 - ShareUnlike(picture, i => rgba[i % 4]);
    }

    /// <summary>The share of the pixels that differ from those expected, which are given byte by byte.</summary>
    public static double ShareUnlike(this Texture picture, Func<int, byte> expected)
    {
        byte[] seen = picture.Pixels;
        bool Differs(int i) => Math.Abs(seen[i] - expected(i)) > Tolerance;
        int count = seen.Length / 4;
        return Enumerable.Range(0, count).Count(p => Differs(p * 4) || Differs(p * 4 + 1) || Differs(p * 4 + 2)) / (double)count;
    }
}

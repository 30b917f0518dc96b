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
        byte[] rgba = Convert.FromHexString(colour + "ff");
        return 1 - ShareUnlike(picture, i => rgba[i % 4]);
    }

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

    /// <summary>The share of the pixels that differ from those expected, which are given byte by byte.</summary>
    public static double ShareUnlike(this Texture picture, Func<int, byte> expected)
    {
        byte[] seen = picture.Pixels;
        bool Differs(int i) => Math.Abs(seen[i] - expected(i)) > Tolerance;
        int count = seen.Length / 4;
        return Enumerable.Range(0, count).Count(p => Differs(p * 4) || Differs(p * 4 + 1) || Differs(p * 4 + 2)) / (double)count;
    }
}

namespace Tamberlow.Desktop.Drawing;

/// <summary>Which pixels of a texture are wholly opaque, a bit each, so that quads can be drawn without blending.</summary>
public sealed class OpaqueRows
{
    private const int BytesPerPixel = 4;
    private const int BitsPerWord = 64;

    private readonly int width;
    private readonly int height;
    private readonly int wordsPerRow;
    private readonly ulong[] bits;

    /// <param name="pixels">Red, green, blue and alpha bytes, top row first.</param>
    public OpaqueRows(byte[] pixels, int width, int height)
    {
        (this.width, this.height) = (width, height);
        wordsPerRow = (width + BitsPerWord - 1) / BitsPerWord;
        bits = new ulong[wordsPerRow * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (pixels[((y * width) + x) * BytesPerPixel + BytesPerPixel - 1] == byte.MaxValue)
                    bits[y * wordsPerRow + x / BitsPerWord] |= 1UL << (x % BitsPerWord);
            }
        }
    }

    /// <summary>The longest run of whole rows of the region that are opaque across it, as texture rows.</summary>
    /// <returns>Its first row and the row after its last; the same twice when there is none.</returns>
    public (int From, int To) LongestBand(Rect region)
    {
        // A region that ends inside a pixel still samples that pixel.
        int left = Math.Max(0, (int)MathF.Floor(region.Min.X));
        int right = Math.Min(width, (int)MathF.Ceiling(region.Max.X));
        int top = Math.Max(0, (int)MathF.Floor(region.Min.Y));
        int bottom = Math.Min(height, (int)MathF.Ceiling(region.Max.Y));
        var (best, run) = ((From: top, To: top), top);
        for (int y = top; y < bottom; y++)
        {
            if (!IsRowOpaque(y, left, right))
                run = y + 1;
            else if (y + 1 - run > best.To - best.From)
                best = (run, y + 1);
        }

        return best;
    }

    private bool IsRowOpaque(int y, int left, int right)
    {
        if (left >= right)
            return false;
        int first = left / BitsPerWord, last = (right - 1) / BitsPerWord;
        for (int word = first; word <= last; word++)
        {
            ulong wanted = ulong.MaxValue;
            if (word == first)
                wanted &= ulong.MaxValue << (left % BitsPerWord);
            if (word == last && right % BitsPerWord != 0)
                wanted &= ulong.MaxValue >> (BitsPerWord - right % BitsPerWord);
            if ((bits[y * wordsPerRow + word] & wanted) != wanted)
                return false;
        }

        return true;
    }
}

namespace Tamberlow.Desktop.Drawing;

/// <summary>
/// Which pixels of a texture are wholly opaque and which wholly clear, a bit each, so that a large quad can be cut
/// into parts that are drawn without blending and parts that need not be drawn at all.
/// </summary>
public sealed class Coverage
{
    private const int BytesPerPixel = 4;
    private const int BitsPerWord = 64;

    private readonly int cellSize;
    private readonly int width;
    private readonly int height;
    private readonly int wordsPerRow;
    private readonly ulong[] opaque;
    private readonly ulong[] visible;

    /// <param name="pixels">Red, green, blue and alpha bytes, top row first.</param>
    /// <param name="cellSize">The side of the square cells, in pixels, that a region is sorted into.</param>
    public Coverage(byte[] pixels, int width, int height, int cellSize)
    {
        (this.width, this.height, this.cellSize) = (width, height, cellSize);
        wordsPerRow = (width + BitsPerWord - 1) / BitsPerWord;
        opaque = new ulong[wordsPerRow * height];
        visible = new ulong[wordsPerRow * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                byte alpha = pixels[((y * width) + x) * BytesPerPixel + BytesPerPixel - 1];
                ulong bit = 1UL << (x % BitsPerWord);
                if (alpha == byte.MaxValue)
                    opaque[y * wordsPerRow + x / BitsPerWord] |= bit;
                if (alpha > 0)
                    visible[y * wordsPerRow + x / BitsPerWord] |= bit;
            }
        }
    }

    private enum Kind
    {
        Clear,
        Opaque,
        Mixed,
    }

    /// <summary>The region cut into cells, each either opaque or in need of blending; wholly clear ones are left out.</summary>
    /// <remarks>
    /// Neighbouring cells of one kind along a row of cells are joined, and so are rows that are one part each, so that
    /// a region that is all of one kind stays a single part.
    /// </remarks>
    public List<Part> Parts(Rect region)
    {
        // A region that ends inside a pixel still samples that pixel.
        int left = Math.Max(0, (int)MathF.Floor(region.Min.X));
        int right = Math.Min(width, (int)MathF.Ceiling(region.Max.X));
        int top = Math.Max(0, (int)MathF.Floor(region.Min.Y));
        int bottom = Math.Min(height, (int)MathF.Ceiling(region.Max.Y));
        var parts = new List<Part>();
        if (left >= right || top >= bottom)
            return parts;

        bool lastRowWasWhole = false;
        for (int y = top; y < bottom; y += cellSize)
        {
            int rowBottom = Math.Min(y + cellSize, bottom);
            float partTop = Math.Max(y, region.Min.Y), partBottom = Math.Min(rowBottom, region.Max.Y);
            int firstOfRow = parts.Count;
            for (int x = left; x < right;)
            {
                var kind = KindOf(x, Math.Min(x + cellSize, right), y, rowBottom);
                int end = x + cellSize;
                while (end < right && KindOf(end, Math.Min(end + cellSize, right), y, rowBottom) == kind)
                    end += cellSize;
                if (kind != Kind.Clear)
                {
                    var min = new Vector2(Math.Max(x, region.Min.X), partTop);
                    var max = new Vector2(Math.Min(end, region.Max.X), partBottom);
                    parts.Add(new Part(new Rect(min, max), kind == Kind.Opaque));
                }

                x = end;
            }

            bool isWhole = parts.Count == firstOfRow + 1 && parts[^1].Region.Min.X <= region.Min.X
                && parts[^1].Region.Max.X >= region.Max.X;
            if (isWhole && lastRowWasWhole && parts[^2].IsOpaque == parts[^1].IsOpaque)
            {
                parts[^2] = parts[^2] with { Region = parts[^2].Region.Union(parts[^1].Region) };
                parts.RemoveAt(parts.Count - 1);
            }

            lastRowWasWhole = isWhole;
        }

        return parts;
    }

    private Kind KindOf(int left, int right, int top, int bottom)
    {
        bool anyVisible = false, allOpaque = true;
        for (int y = top; y < bottom && (allOpaque || !anyVisible); y++)
        {
            allOpaque &= AllSet(opaque, y, left, right);
            anyVisible |= !NoneSet(visible, y, left, right);
        }

        return allOpaque ? Kind.Opaque : anyVisible ? Kind.Mixed : Kind.Clear;
    }

    private bool AllSet(ulong[] bits, int y, int left, int right)
    {
        for (int word = left / BitsPerWord; word <= (right - 1) / BitsPerWord; word++)
        {
            ulong wanted = Mask(word, left, right);
            if ((bits[y * wordsPerRow + word] & wanted) != wanted)
                return false;
        }

        return true;
    }

    private bool NoneSet(ulong[] bits, int y, int left, int right)
    {
        for (int word = left / BitsPerWord; word <= (right - 1) / BitsPerWord; word++)
        {
            if ((bits[y * wordsPerRow + word] & Mask(word, left, right)) != 0)
                return false;
        }

        return true;
    }

    // The bits of one word that lie between the columns left and right.
    private static ulong Mask(int word, int left, int right)
    {
        ulong wanted = ulong.MaxValue;
        if (word == left / BitsPerWord)
            wanted &= ulong.MaxValue << (left % BitsPerWord);
        if (word == (right - 1) / BitsPerWord && right % BitsPerWord != 0)
            wanted &= ulong.MaxValue >> (BitsPerWord - right % BitsPerWord);
        return wanted;
    }
}

using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tamberlow.Desktop.Drawing;

/// <summary>
/// Which pixels of a texture are wholly opaque and which wholly clear, a bit each, so that a large quad can be cut
/// into parts that are drawn without blending and parts that need not be drawn at all.
/// </summary>
public sealed class Coverage
{
    private const int BytesPerPixel = 4;
    private const int BitsPerWord = BitGrid.BitsPerWord;

    private readonly int cellSize;
    private readonly BitGrid opaque;
    private readonly BitGrid visible;

    /// <param name="pixels">Red, green, blue and alpha bytes, top row first.</param>
    /// <param name="cellSize">The side of the square cells, in pixels, that a region is sorted into.</param>
    public Coverage(byte[] pixels, int width, int height, int cellSize)
    {
        this.cellSize = cellSize;
        int bands = (width + BitsPerWord - 1) / BitsPerWord;
        opaque = new BitGrid(width, height);
        visible = new BitGrid(width, height);
        // Read as little-endian words, a pixel's alpha is its top byte.
        var colors = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan(0, width * height * BytesPerPixel));
        for (int y = 0; y < height; y++)
        {
            var row = colors.Slice(y * width, width);
            for (int band = 0; band < bands; band++)
            {
                int start = band * BitsPerWord;
                var (opaqueBits, visibleBits) = Sort(row.Slice(start, Math.Min(BitsPerWord, width - start)));
                opaque.SetWord(band, y, opaqueBits);
                visible.SetWord(band, y, visibleBits);
            }
        }
    }

    // A bit for each of up to 64 pixels that is wholly opaque, and one for each that is not wholly clear. Four at a
    // time where the processor can, as a sheet is sorted in the frame in which it is first drawn.
    private static (ulong Opaque, ulong Visible) Sort(ReadOnlySpan<uint> colors)
    {
        const uint AlphaMask = 0xFF000000;
        ulong opaqueBits = 0, visibleBits = 0;
        int x = 0;
        if (BitConverter.IsLittleEndian && Vector128.IsHardwareAccelerated)
        {
            for (; x + Vector128<uint>.Count <= colors.Length; x += Vector128<uint>.Count)
            {
                var alpha = Vector128.Create(colors.Slice(x, Vector128<uint>.Count)) & Vector128.Create(AlphaMask);
                uint opaqueLanes = Vector128.Equals(alpha, Vector128.Create(AlphaMask)).ExtractMostSignificantBits();
                uint clearLanes = Vector128.Equals(alpha, Vector128<uint>.Zero).ExtractMostSignificantBits();
                opaqueBits |= (ulong)opaqueLanes << x;
                visibleBits |= (ulong)(~clearLanes & 0b1111) << x;
            }
        }

        for (; x < colors.Length; x++)
        {
            byte alpha = BitConverter.IsLittleEndian ? (byte)(colors[x] >> 24) : (byte)colors[x];
            if (alpha == byte.MaxValue)
                opaqueBits |= 1UL << x;
            if (alpha > 0)
                visibleBits |= 1UL << x;
        }

        return (opaqueBits, visibleBits);
    }

    private enum Kind
    {
        Clear,
        Opaque,
        Mixed,
    }

    /// <summary>The region cut into cells, each opaque or to be blended; wholly clear ones are left out.</summary>
    /// <remarks>
    /// Neighbouring cells of one kind along a row of cells are joined, and so are the same runs of cells in rows one
    /// below the other, so that a region all of one kind, or a column such as a pillar, stays a single part.
    /// </remarks>
    public List<Part> Parts(Rect region)
    {
        var (left, top, right, bottom) = Sampled(region).Intersection(opaque.Whole);
        var parts = new List<Part>();
        List<int> endingAbove = [], endingHere = [];
        for (int y = top; y < bottom; y += cellSize)
        {
            int rowBottom = Math.Min(y + cellSize, bottom);
            float partTop = Math.Max(y, region.Min.Y), partBottom = Math.Min(rowBottom, region.Max.Y);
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
                    endingHere.Add(Join(parts, endingAbove, new Part(new Rect(min, max), kind == Kind.Opaque)));
                }

                x = end;
            }

            (endingAbove, endingHere) = (endingHere, endingAbove);
            endingHere.Clear();
        }

        return parts;
    }

    // Lengthens the part above that has the same sides and kind, or else adds the part; says which holds it.
    private static int Join(List<Part> parts, List<int> endingAbove, Part part)
    {
        foreach (int i in endingAbove)
        {
            var above = parts[i];
            if (above.IsOpaque == part.IsOpaque && above.Region.Min.X == part.Region.Min.X
                && above.Region.Max.X == part.Region.Max.X)
            {
                parts[i] = above with { Region = above.Region.Union(part.Region) };
                return i;
            }
        }

        parts.Add(part);
        return parts.Count - 1;
    }

    /// <summary>Whether every pixel that the region samples is wholly opaque.</summary>
    public bool IsOpaque(Rect region)
    {
        var box = Sampled(region);
        return !box.IsEmpty && box.Intersection(opaque.Whole) == box && opaque.AllSet(box);
    }

    private Kind KindOf(int left, int right, int top, int bottom)
    {
        var box = new PixelBox(left, top, right, bottom);
        return opaque.AllSet(box) ? Kind.Opaque : visible.NoneSet(box) ? Kind.Clear : Kind.Mixed;
    }

    // The pixels that a region samples: one that ends inside a pixel still samples that pixel.
    private static PixelBox Sampled(Rect region) => new(
        (int)MathF.Floor(region.Min.X), (int)MathF.Floor(region.Min.Y),
        (int)MathF.Ceiling(region.Max.X), (int)MathF.Ceiling(region.Max.Y));
}

using System.Numerics;

namespace Tamberlow.Desktop.Drawing;

/// <summary>A bit for each pixel of a picture or of the screen.</summary>
/// <remarks>
/// A word holds 64 pixels of a row, and the words of one band of 64 columns follow each other down the rows, so that
/// a box a band or two wide, as most are, is tested or filled down runs of memory several rows at a time.
/// </remarks>
internal sealed class BitGrid
{
    public const int BitsPerWord = 64;

    private ulong[] words = [];

    public BitGrid(int width, int height) => Reset(width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public PixelBox Whole => new(0, 0, Width, Height);

    /// <summary>Clears every bit, for a grid of the given size.</summary>
    public void Reset(int width, int height)
    {
        (Width, Height) = (width, height);
        int count = (width + BitsPerWord - 1) / BitsPerWord * height;
        if (words.Length < count)
            words = new ulong[count];
        else
            Array.Clear(words, 0, count);
    }

    /// <summary>Sets the 64 bits of a row that start at the column <c>band * 64</c>.</summary>
    public void SetWord(int band, int y, ulong bits) => words[band * Height + y] = bits;

    public void Set(PixelBox box)
    {
        box = box.Intersection(Whole);
        for (int band = FirstBand(box); !box.IsEmpty && band <= LastBand(box); band++)
        {
            var column = Column(band, box);
            ulong bits = Mask(band, box);
            if (bits == ulong.MaxValue)
                column.Fill(ulong.MaxValue);
            else
                Or(column, bits);
        }
    }

    /// <summary>Whether every bit in the box is set; an empty box holds none that is not.</summary>
    public bool AllSet(PixelBox box)
    {
        box = box.Intersection(Whole);
        for (int band = FirstBand(box); !box.IsEmpty && band <= LastBand(box); band++)
        {
            if (FirstLacking(Column(band, box), Mask(band, box)) >= 0)
                return false;
        }

        return true;
    }

    public bool NoneSet(PixelBox box)
    {
        box = box.Intersection(Whole);
        for (int band = FirstBand(box); !box.IsEmpty && band <= LastBand(box); band++)
        {
            if (Any(Column(band, box), Mask(band, box)))
                return false;
        }

        return true;
    }

    /// <summary>The smallest box that holds every bit of the given box that is not set; empty if there is none.</summary>
    public PixelBox Unset(PixelBox box)
    {
        box = box.Intersection(Whole);
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        for (int band = FirstBand(box); !box.IsEmpty && band <= LastBand(box); band++)
        {
            var column = Column(band, box);
            ulong bits = Mask(band, box);
            int first = FirstLacking(column, bits);
            if (first < 0)
                continue;
            int last = LastLacking(column, bits);
            ulong open = 0;
            foreach (ulong word in column[first..(last + 1)])
                open |= ~word & bits;
            (top, bottom) = (Math.Min(top, box.Top + first), Math.Max(bottom, box.Top + last + 1));
            left = Math.Min(left, band * BitsPerWord + BitOperations.TrailingZeroCount(open));
            right = Math.Max(right, (band + 1) * BitsPerWord - BitOperations.LeadingZeroCount(open));
        }

        return left == int.MaxValue ? box with { Right = box.Left } : new PixelBox(left, top, right, bottom);
    }

    private static int FirstBand(PixelBox box) => box.Left / BitsPerWord;

    private static int LastBand(PixelBox box) => (box.Right - 1) / BitsPerWord;

    // The bits of one word of a row that lie inside the box's columns.
    private static ulong Mask(int band, PixelBox box)
    {
        ulong wanted = ulong.MaxValue;
        if (band == FirstBand(box))
            wanted &= ulong.MaxValue << (box.Left % BitsPerWord);
        if (band == LastBand(box) && box.Right % BitsPerWord != 0)
            wanted &= ulong.MaxValue >> (BitsPerWord - box.Right % BitsPerWord);
        return wanted;
    }

    private Span<ulong> Column(int band, PixelBox box) =>
        words.AsSpan(band * Height + box.Top, box.Bottom - box.Top);

    private static void Or(Span<ulong> column, ulong bits)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var wanted = new Vector<ulong>(bits);
            for (; i + Vector<ulong>.Count <= column.Length; i += Vector<ulong>.Count)
                (new Vector<ulong>(column[i..]) | wanted).CopyTo(column[i..]);
        }

        for (; i < column.Length; i++)
            column[i] |= bits;
    }

    private static bool Any(ReadOnlySpan<ulong> column, ulong bits)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var wanted = new Vector<ulong>(bits);
            for (; i + Vector<ulong>.Count <= column.Length; i += Vector<ulong>.Count)
            {
                if ((new Vector<ulong>(column[i..]) & wanted) != Vector<ulong>.Zero)
                    return true;
            }
        }

        for (; i < column.Length; i++)
        {
            if ((column[i] & bits) != 0)
                return true;
        }

        return false;
    }

    // The first word that lacks any of the bits, or -1.
    private static int FirstLacking(ReadOnlySpan<ulong> column, ulong bits)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var wanted = new Vector<ulong>(bits);
            while (i + Vector<ulong>.Count <= column.Length && (new Vector<ulong>(column[i..]) & wanted) == wanted)
                i += Vector<ulong>.Count;
        }

        for (; i < column.Length; i++)
        {
            if ((column[i] & bits) != bits)
                return i;
        }

        return -1;
    }

    // The last word that lacks any of the bits; there must be one.
    private static int LastLacking(ReadOnlySpan<ulong> column, ulong bits)
    {
        int end = column.Length;
        if (Vector.IsHardwareAccelerated)
        {
            var wanted = new Vector<ulong>(bits);
            while (end >= Vector<ulong>.Count
                && (new Vector<ulong>(column[(end - Vector<ulong>.Count)..]) & wanted) == wanted)
                end -= Vector<ulong>.Count;
        }

        while ((column[end - 1] & bits) == bits)
            end--;
        return end - 1;
    }
}

using System.Numerics;

namespace Tamberlow.Desktop.Drawing;

/// <summary>A rectangle of whole pixels of the screen, its right and bottom edges outside it.</summary>
public readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    // A pixel whose centre lies this close to an edge may fall either side of it once the driver snaps the corners.
    private const float Doubt = 1 / 64f;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public int Area => IsEmpty ? 0 : (Right - Left) * (Bottom - Top);

    /// <summary>Every pixel that a rectangle from min to max may touch.</summary>
    public static PixelBox Touched(Vector2 min, Vector2 max) => new(
        (int)MathF.Ceiling(min.X - 0.5f - Doubt), (int)MathF.Ceiling(min.Y - 0.5f - Doubt),
        (int)MathF.Floor(max.X - 0.5f + Doubt) + 1, (int)MathF.Floor(max.Y - 0.5f + Doubt) + 1);

    /// <summary>The pixels that a rectangle from min to max surely fills, their centres well inside it.</summary>
    public static PixelBox Filled(Vector2 min, Vector2 max) => new(
        (int)MathF.Floor(min.X - 0.5f + Doubt) + 1, (int)MathF.Floor(min.Y - 0.5f + Doubt) + 1,
        (int)MathF.Ceiling(max.X - 0.5f - Doubt), (int)MathF.Ceiling(max.Y - 0.5f - Doubt));

    public PixelBox Intersection(PixelBox other) => new(
        Math.Max(Left, other.Left), Math.Max(Top, other.Top),
        Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
}

/// <summary>
/// Which pixels of the screen something opaque already covers, a bit each, for a draw list gone through from the
/// front: what lies wholly under those pixels need not be drawn at all.
/// </summary>
public sealed class Occlusion
{
    private const int BitsPerWord = BitRow.BitsPerWord;

    private ulong[] covered = [];
    private ulong[] columns = [];
    private int wordsPerRow;

    public PixelBox Screen { get; private set; }

    /// <summary>Uncovers the whole screen, of the given size.</summary>
    public void Reset(int width, int height)
    {
        Screen = new PixelBox(0, 0, width, height);
        wordsPerRow = (width + BitsPerWord - 1) / BitsPerWord;
        if (covered.Length < wordsPerRow * height)
            covered = new ulong[wordsPerRow * height];
        else
            Array.Clear(covered, 0, wordsPerRow * height);
        if (columns.Length < wordsPerRow)
            columns = new ulong[wordsPerRow];
    }

    public void Cover(PixelBox box)
    {
        box = box.Intersection(Screen);
        if (box.IsEmpty)
            return;
        for (int y = box.Top; y < box.Bottom; y++)
            BitRow.Set(Row(y), box.Left, box.Right);
    }

    public bool IsCovered(PixelBox box)
    {
        box = box.Intersection(Screen);
        for (int y = box.Top; y < box.Bottom; y++)
        {
            if (!BitRow.AllSet(Row(y), box.Left, box.Right))
                return false;
        }

        return true;
    }

    /// <summary>The smallest box that holds every pixel of the given box that is not yet covered.</summary>
    public PixelBox Uncovered(PixelBox box)
    {
        box = box.Intersection(Screen);
        if (box.IsEmpty)
            return box;
        int firstWord = box.Left / BitsPerWord, lastWord = (box.Right - 1) / BitsPerWord;
        Array.Clear(columns, firstWord, lastWord - firstWord + 1);
        int top = -1, bottom = -1;
        for (int y = box.Top; y < box.Bottom; y++)
        {
            ulong any = 0;
            var row = Row(y);
            for (int word = firstWord; word <= lastWord; word++)
            {
                ulong open = ~row[word] & BitRow.Mask(word, box.Left, box.Right);
                columns[word] |= open;
                any |= open;
            }

            if (any != 0)
            {
                if (top < 0)
                    top = y;
                bottom = y + 1;
            }
        }

        if (top < 0)
            return box with { Right = box.Left };
        int left = firstWord, right = lastWord;
        while (columns[left] == 0)
            left++;
        while (columns[right] == 0)
            right--;
        return new PixelBox(
            left * BitsPerWord + BitOperations.TrailingZeroCount(columns[left]), top,
            right * BitsPerWord + BitsPerWord - BitOperations.LeadingZeroCount(columns[right]), bottom);
    }

    private Span<ulong> Row(int y) => covered.AsSpan(y * wordsPerRow, wordsPerRow);
}

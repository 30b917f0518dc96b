namespace Tamberlow.Desktop.Drawing;

/// <summary>Rows of pixels kept a bit each, 64 to a word.</summary>
internal static class BitRow
{
    public const int BitsPerWord = 64;

    /// <summary>The bits of one word of a row that lie between the columns left and right.</summary>
    public static ulong Mask(int word, int left, int right)
    {
        ulong wanted = ulong.MaxValue;
        if (word == left / BitsPerWord)
            wanted &= ulong.MaxValue << (left % BitsPerWord);
        if (word == (right - 1) / BitsPerWord && right % BitsPerWord != 0)
            wanted &= ulong.MaxValue >> (BitsPerWord - right % BitsPerWord);
        return wanted;
    }

    /// <summary>Whether every bit of the row between the columns left and right is set.</summary>
    public static bool AllSet(ReadOnlySpan<ulong> row, int left, int right)
    {
        for (int word = left / BitsPerWord; word <= (right - 1) / BitsPerWord; word++)
        {
            ulong wanted = Mask(word, left, right);
            if ((row[word] & wanted) != wanted)
                return false;
        }

        return true;
    }

    /// <summary>Whether no bit of the row between the columns left and right is set.</summary>
    public static bool NoneSet(ReadOnlySpan<ulong> row, int left, int right)
    {
        for (int word = left / BitsPerWord; word <= (right - 1) / BitsPerWord; word++)
        {
            if ((row[word] & Mask(word, left, right)) != 0)
                return false;
        }

        return true;
    }

    /// <summary>Sets every bit of the row between the columns left and right.</summary>
    public static void Set(Span<ulong> row, int left, int right)
    {
        for (int word = left / BitsPerWord; word <= (right - 1) / BitsPerWord; word++)
            row[word] |= Mask(word, left, right);
    }
}

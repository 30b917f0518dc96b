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
}

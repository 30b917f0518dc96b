namespace Tamberlow.Engine.UI;

/// <summary>Where a line may end: between words, and almost anywhere in Chinese and Japanese.</summary>
internal static class LineBreaks
{
    // French puts a space before some of these, and inside its quotation marks, yet must not break there.
    private const string NeverFirst =
        "!?:;,.%)]»…、。，．・：；？！）」』】》〉”’ー～々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";

    private const string NeverLast = "([«¿¡（「『【《〈“‘";

    private const string ClauseEnds = "、。，．：；？！）」』】》〉…";

    public static bool IsSpace(char character) => character is ' ' or '\t' or '\u3000' or '\u200b';

    /// <summary>Whether a line may start at <paramref name="next"/>, given the last letter before it.</summary>
    public static bool Allows(char lastInk, bool spaceBetween, char next)
    {
        if (IsSpace(next) || NeverFirst.Contains(next) || NeverLast.Contains(lastInk))
            return false;

        return spaceBetween || IsUnspaced(lastInk) || IsUnspaced(next) || (lastInk == '-' && char.IsLetter(next));
    }

    /// <summary>Whether a line that ends after <paramref name="lastInk"/> ends where a reader would pause.</summary>
    public static bool EndsClause(char lastInk, bool spaceBetween) => spaceBetween || ClauseEnds.Contains(lastInk);

    // Korean is left out: it has spaces, and breaks at them.
    private static bool IsUnspaced(char character) =>
        character is (>= '\u3001' and <= '\u30ff') or (>= '\u3400' and <= '\u9fff') or (>= '\uff00' and <= '\uffef');
}

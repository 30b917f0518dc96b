namespace Tamberlow.Engine.UI;

/// <summary>The characters that are not drawn but put together from drawn ones.</summary>
internal static class GlyphRecipes
{
    // Each string lists pairs: a character, then the one that it is made from.
    private const string LookAlikes = "АAВBЕEКKМMНHОOРPСCТTХXаaеeоoрpсcуyхx‘'’'‚,“\"”\"‹<›>−-‑-–-•·º°";

    private static readonly (char Mark, string Pairs)[] Accented =
    [
        ('\u0300', "ÀAÈEÌIÒOÙUàaèeìıòoùu"),
        ('\u0301', "ÁAÉEÍIÓOÚUÝYáaéeíıóoúuýy"),
        ('\u0302', "ÂAÊEÎIÔOÛUâaêeîıôoûu"),
        ('\u0303', "ÃAÑNÕOãañnõo"),
        ('\u0306', "ЙИйи"),
        ('\u0308', "ÄAËEÏIÖOÜUŸYЁEäaëeïıöoüuÿyёe"),
        ('\u0327', "ÇCçc"),
    ];

    public static char? LookAlike(char character) => Source(LookAlikes, character);

    public static (char Letter, char Mark)? Split(char character)
    {
        foreach (var (mark, pairs) in Accented)
        {
            if (Source(pairs, character) is { } letter)
                return (letter, mark);
        }

        return null;
    }

    private static char? Source(string pairs, char character)
    {
        for (var i = 0; i < pairs.Length; i += 2)
        {
            if (pairs[i] == character)
                return pairs[i + 1];
        }

        return null;
    }
}

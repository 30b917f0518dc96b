using System.Text.RegularExpressions;

namespace Tamberlow.Dev.Lint;

/// <summary>
/// Every text is there in every language, with the same numbers to fill in as the English one, and every character
/// of it can be drawn.
/// </summary>
public sealed partial class TextCheck : ICheck
{
    // Below this lie the scripts that the game's own faces must hold; from it on, an installed font may step in.
    private const char FirstEastAsianCharacter = '\u2e80';

    public IEnumerable<string> Run(Repository repository, ContentLibrary library)
    {
        var rows = TextTable.Rows(library).ToList();
        var ids = new HashSet<string>();
        foreach (var (source, fields) in rows)
        {
            if (fields.Length != rows[0].Fields.Length || fields.Contains(""))
                yield return $"{source}: '{fields[0]}' needs exactly one text for each language";
            if (!ids.Add(fields[0]))
                yield return $"{source}: '{fields[0]}' is in the table twice";
            var english = Placeholders(fields.ElementAtOrDefault(1) ?? "");
            foreach (var text in fields.Skip(2).Where(text => Placeholders(text) != english))
                yield return $"{source}: '{fields[0]}' fills in '{Placeholders(text)}' where English fills in '{english}': {text}";
            foreach (char missing in fields.Skip(1).SelectMany(text => text).Distinct().Where(c => !CanDraw(c)))
                yield return $"{source}: no glyph for '{missing}' (U+{(int)missing:X4})";
        }
    }

    // A text that lacks a number the code fills in, or asks for one it does not, would show wrong or fail to format.
    private static string Placeholders(string text) => string.Join(
        " ", Placeholder().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    private static bool CanDraw(char character) =>
        character < FirstEastAsianCharacter ? Font.Current.HasOwnGlyph(character) : Font.Current.HasGlyph(character);
}

namespace Tamberlow.Dev.Lint;

/// <summary>Every text is there in every language, and every character of it can be drawn.</summary>
public sealed class TextCheck : ICheck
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
            foreach (char missing in fields.Skip(1).SelectMany(text => text).Distinct().Where(c => !CanDraw(c)))
                yield return $"{source}: no glyph for '{missing}' (U+{(int)missing:X4})";
        }
    }

    private static bool CanDraw(char character) =>
        character < FirstEastAsianCharacter ? Font.Current.HasOwnGlyph(character) : Font.Current.HasGlyph(character);
}

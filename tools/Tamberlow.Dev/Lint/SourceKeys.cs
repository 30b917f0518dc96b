using System.Text.RegularExpressions;

namespace Tamberlow.Dev.Lint;

/// <summary>Finds the keys that are written into the game's code, by how they are named and used.</summary>
public static partial class SourceKeys
{
    // What precedes a literal that is a call's first argument, or either branch of a choice in that place.
    private const string FirstArgument = @"\(([^(),]* \? (""\w+"" : )?)?$";

    /// <param name="folders">The first parts of known keys; a literal that begins with one is taken for a key.</param>
    public static IEnumerable<KeyMention> Find(Repository repository, IReadOnlySet<string> folders) =>
        from file in Repository.Files(Path.Combine(repository.Root, "src", "Tamberlow.Game"), "*.cs")
        from line in File.ReadLines(file).Index()
        from Match literal in Literal().Matches(line.Item)
        let key = literal.Groups["text"].Value
        let kind = KindOf(key, line.Item[..literal.Index], folders)
        where kind is not null
        select new KeyMention(kind, key, new SourceLine(repository.Relative(file), line.Index + 1));

    private static KeyAttribute? KindOf(string text, string before, IReadOnlySet<string> folders)
    {
        // A format or a prefix is only a key once the game has completed it.
        if (text is "" or [.., '/' or '.' or '_'] || text.Contains('{') || before.TrimStart().StartsWith("//"))
            return null;
        if (text.Split('/') is [var folder, _, ..])
            return folders.Contains(folder) ? new TemplateKeyAttribute() : null;
        if (BeforeSound().IsMatch(before))
            return new SoundKeyAttribute();
        return BeforeTextId().IsMatch(before) ? new TextIdAttribute() : null;
    }

    [GeneratedRegex("""
        "(?<text>(\\.|[^"\\])*)"
        """)]
    private static partial Regex Literal();

    [GeneratedRegex(@"Play\w*(Sfx|Sound)" + FirstArgument + @"|string\S* (\w*(Sfx|Sound)s?|SFX_\w+) = (\[[^\]]*)?$")]
    private static partial Regex BeforeSound();

    [GeneratedRegex(@"(Get(Localized)?Text|Words\.Of)" + FirstArgument + @"|string TEXT_\w+ = $")]
    private static partial Regex BeforeTextId();
}

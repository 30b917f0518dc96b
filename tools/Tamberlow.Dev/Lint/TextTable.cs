namespace Tamberlow.Dev.Lint;

/// <summary>The rows of the localisation table: an id, and a text in each language.</summary>
public static class TextTable
{
    private const string File = "Localization/localization.csv";

    public static IEnumerable<(SourceLine Source, string[] Fields)> Rows(ContentLibrary library) =>
        library.Get<TextFile>(File).Text.ReplaceLineEndings("\n").Split('\n').Index()
            .Where(line => line.Item.Length > 0)
            .Select(line => (new SourceLine("content/" + File, line.Index + 1), line.Item.Split(';')));
}

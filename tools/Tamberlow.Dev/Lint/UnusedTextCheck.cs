/*
 * Compares the ids of the text table with those that content mentions and those quoted in the
 * game's source, and reports the rest. The binding check gathers the mentions, so it must have run
 * on the same library first.
 */
using System.Text.RegularExpressions;

namespace Tamberlow.Dev.Lint;

/// <summary>Every text of the table is one that code or content can ask for.</summary>
public sealed partial class UnusedTextCheck : ICheck
{
    public IEnumerable<string> Run(Repository repository, ContentLibrary library)
    {
        // A quoted word counts as a use whatever it is for, as long as the id stands whole between
        // its quotes.
        var inCode = Repository.Files(Path.Combine(repository.Root, "src", "Tamberlow.Game"), "*.cs")
            .SelectMany(file => QuotedWord().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value);
        var used = library.Mentions.Where(mention => mention.Kind is TextIdAttribute)
            .Select(mention => mention.Key)
            .Concat(inCode)
            .ToHashSet();

        return
            from row in TextTable.Rows(library).Skip(1)
            where !used.Contains(row.Fields[0])
            select $"{row.Source}: nothing uses the text '{row.Fields[0]}'";
    }

    [GeneratedRegex("\"(\\w+)\"")]
    private static partial Regex QuotedWord();
}

namespace Tamberlow.Engine.Assets;

/// <summary>Writes a template's arguments into its definition, wherever it says <c>$name</c> or <c>${name}</c>.</summary>
internal sealed class Parameters(DataMap values)
{
    public DataNode Substitute(DataNode node) => node switch
    {
        DataMap map => SubstituteIn(map),
        DataList list => new DataList(list.Source, [.. list.Items.Where(IsGiven).Select(Substitute)]),
        DataScalar { Value: { } text } when text.Contains('$') => WholeValue(node) ?? Spliced(node.Source, text),
        _ => node,
    };

    private DataMap SubstituteIn(DataMap map)
    {
        var result = new DataMap(map.Source);
        foreach (var (name, value) in map.Entries)
        {
            if (IsGiven(value))
                result[Interpolate(name)] = Substitute(value);
        }

        return result;
    }

    // An optional parameter that was left out takes its whole entry with it.
    private bool IsGiven(DataNode node) => WholeValue(node) is not { IsNull: true };

    private DataNode? WholeValue(DataNode node) =>
        node is DataScalar { Value: ['$', .. var name] } ? values[name] : null;

    // A text that an argument went into is blamed on the argument, which is where a wrong key was most likely typed.
    private DataScalar Spliced(SourceLine source, string text)
    {
        var first = values.Entries.FirstOrDefault(entry => entry.Value is DataScalar && text.Contains($"${{{entry.Key}}}"));
        return new DataScalar(first.Value?.Source ?? source, Interpolate(text));
    }

    private string Interpolate(string text)
    {
        if (!text.Contains("${"))
            return text;
        foreach (var (name, value) in values.Entries)
        {
            if (value is DataScalar scalar)
                text = text.Replace($"${{{name}}}", scalar.Value);
        }

        return text;
    }
}

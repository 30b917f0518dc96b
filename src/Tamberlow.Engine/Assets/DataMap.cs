namespace Tamberlow.Engine.Assets;

/// <summary>Named values in the order in which they were written. Shared once built: copy before changing.</summary>
public sealed class DataMap(SourceLine source) : DataNode(source)
{
    public OrderedDictionary<string, DataNode> Entries { get; private init; } = [];

    /// <summary>The value of that name, or null. Setting null removes it.</summary>
    public DataNode? this[string name]
    {
        get => Entries.GetValueOrDefault(name);
        set
        {
            if (value is null)
                Entries.Remove(name);
            else
                Entries[name] = value;
        }
    }

    public DataMap Copy(SourceLine? at = null) => new(at ?? Source) { Entries = new(Entries) };

    /// <summary>Lays one value over another: maps merge deeply, and anything else replaces.</summary>
    public static DataNode Merge(DataNode? under, DataNode over)
    {
        if (under is not DataMap lower || over is not DataMap upper || NamesAnotherType(lower, upper))
            return over;

        var merged = lower.Copy(upper.Source);
        foreach (var (name, value) in upper.Entries)
            merged[name] = Merge(merged[name], value);
        return merged;
    }

    private static bool NamesAnotherType(DataMap lower, DataMap upper) =>
        (upper["type"] ?? upper["use"]) is { } type && type.Text != (lower["type"] ?? lower["use"])?.Text;
}

namespace Tamberlow.Engine.Assets;

/// <summary>A value read from a content file, which remembers where it stood.</summary>
public abstract class DataNode(SourceLine source)
{
    public SourceLine Source => source;

    /// <summary>Written as <c>~</c> or left blank.</summary>
    public bool IsNull => this is DataScalar { Value: null };

    public string Text => (this as DataScalar)?.Value ?? throw Error("expected a single value");

    public DataMap AsMap() => this as DataMap ?? throw Error("expected a map of names and values");

    /// <summary>The items of a list; any other value counts as a list of one.</summary>
    public IReadOnlyList<DataNode> AsItems() => this is DataList list ? list.Items : IsNull ? [] : [this];

    public ContentException Error(string reason) => new(source, reason);
}

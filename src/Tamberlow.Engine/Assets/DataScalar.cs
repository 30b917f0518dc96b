namespace Tamberlow.Engine.Assets;

/// <summary>A single value, still as text.</summary>
public sealed class DataScalar(SourceLine source, string? value) : DataNode(source)
{
    public string? Value => value;
}

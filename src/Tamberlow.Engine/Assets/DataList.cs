/*
 * Carries the nodes of a written list, which AsItems hands out directly.
 */
namespace Tamberlow.Engine.Assets;

/// <summary>A sequence of values.</summary>
public sealed class DataList(SourceLine source, IReadOnlyList<DataNode> items) : DataNode(source)
{
    public IReadOnlyList<DataNode> Items => items;
}

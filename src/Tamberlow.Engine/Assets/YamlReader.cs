/*
 * Builds a node tree from the parser's stream of events by recursive descent. ReadNode takes one
 * event and hands lists and maps to ReadList and ReadMap, which call it again for each child until
 * their end event. The parser only moves forward, so Read makes a new reader for each text. It
 * also turns the parser's exceptions into ContentExceptions that carry file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tamberlow.Engine.Assets;

/// <summary>Reads YAML text into <see cref="DataNode"/>s.</summary>
public sealed class YamlReader
{
    /// <summary>
    /// Bounds the recursion, since a stack overflow would end the process and cannot be caught. The
    /// top node has depth 0, so depth 100 is still read and 101 is refused.
    /// </summary>
    private const int MaxDepth = 100;

    private readonly Parser parser;
    private readonly string file;
    /// <summary>
    /// An alias yields the anchored node itself and no copy, so a change made to that node would
    /// show in every place that uses it.
    /// </summary>
    private readonly Dictionary<AnchorName, DataNode> anchors = [];

    private YamlReader(string text, string file)
    {
        parser = new Parser(new StringReader(text));
        this.file = file;
    }

    /// <summary>The document's top-level map, which is empty for an empty document.</summary>
    public static DataMap Read(string text, string file)
    {
        var reader = new YamlReader(text, file);
        try
        {
            reader.parser.Consume<StreamStart>();
            // A text with no content has no document start and gives an empty map. Only the first
            // document is read.
            return reader.parser.TryConsume<DocumentStart>(out _)
                ? reader.ReadNode(0).AsMap()
                : new DataMap(new SourceLine(file, 1));
        }
        catch (YamlException exception)
        {
            throw new ContentException(new SourceLine(file, (int)exception.Start.Line), exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner's answer to some unclosed brackets.
            int line = (int)(reader.parser.Current?.End.Line ?? 1);
            throw new ContentException(new SourceLine(file, line), "this is not valid YAML");
        }
    }

    private DataNode ReadNode(int depth)
    {
        var start = parser.Consume<ParsingEvent>();
        var source = new SourceLine(file, (int)start.Start.Line);
        // The order of cases matters: the null check must precede the general scalar. A plain null
        // becomes a null value, while a quoted "null" stays text.
        DataNode node = start switch
        {
            _ when depth > MaxDepth => throw new ContentException(source, "nested too deeply"),
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new DataScalar(source, null),
            Scalar scalar => new DataScalar(source, scalar.Value),
            SequenceStart => ReadList(source, depth),
            MappingStart => ReadMap(source, depth),
            AnchorAlias alias when anchors.TryGetValue(alias.Value, out var anchored) => anchored,
            _ => throw new ContentException(source, "expected a value"),
        };
        // Stored only once the node is complete, so an alias cannot reach the node that encloses
        // it and the tree has no cycles. A repeated anchor name replaces the earlier one for later
        // aliases.
        if (start is NodeEvent { Anchor.IsEmpty: false } named)
            anchors[named.Anchor] = node;
        return node;
    }

    private DataList ReadList(SourceLine source, int depth)
    {
        List<DataNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(depth + 1));
        return new DataList(source, items);
    }

    private DataMap ReadMap(SourceLine source, int depth)
    {
        var map = new DataMap(source);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var name = parser.Consume<Scalar>();
            // The value is read before the name is checked, so an error inside a repeated entry's
            // value is reported first. The line given is that of the second name, not the map's.
            if (!map.Entries.TryAdd(name.Value, ReadNode(depth + 1)))
                throw new ContentException(source with { Line = (int)name.Start.Line }, $"'{name.Value}' stands twice");
        }

        return map;
    }
}

namespace Tamberlow.Engine.Assets;

/// <summary>Knows which YAML file defines each key, and parses a file only when one of its keys is wanted.</summary>
internal sealed class DefinitionIndex
{
    private readonly OrderedDictionary<string, Lazy<DataMap>> files = [];

    public DefinitionIndex(IEnumerable<string> roots)
    {
        foreach (string root in roots)
        {
            Dictionary<string, SourceLine> seen = [];
            foreach (string path in ContentLibrary.FilesIn(root, "*.yaml"))
                Add(path, ContentLibrary.DisplayPath(root, path), seen);
        }
    }

    public IEnumerable<string> Keys => files.Keys;

    public DataMap? Find(string key) => files.GetValueOrDefault(key)?.Value[key]?.AsMap();

    private void Add(string path, string shownPath, Dictionary<string, SourceLine> seen)
    {
        var parsed = new Lazy<DataMap>(() => YamlReader.Read(File.ReadAllText(path), shownPath));
        int number = 0;
        foreach (string line in File.ReadLines(path))
        {
            var source = new SourceLine(shownPath, ++number);
            if (line.Length == 0 || char.IsWhiteSpace(line[0]) || line[0] == '#')
                continue;

            int colon = line.IndexOf(':');
            if (colon < 0)
                throw new ContentException(source, "a line that is not indented must be a key and a colon");
            string key = line[..colon].Trim('"', '\'');
            if (!seen.TryAdd(key, source))
                throw new ContentException(source, $"'{key}' is already defined at {seen[key]}");
            files[key] = parsed;
        }
    }
}

namespace Tamberlow.Engine.Assets;

/// <summary>Knows which YAML file defines each key, and parses a file only when one of its keys is wanted.</summary>
internal sealed class DefinitionIndex
{
    private readonly OrderedDictionary<string, SourceFile> files = [];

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

    public DataMap? Find(string key) => files.GetValueOrDefault(key)?.Parsed[key]?.AsMap();

    /// <summary>Drops the parsed form of the file that defines the key; it is parsed again when next wanted.</summary>
    public void Forget(string key) => files.GetValueOrDefault(key)?.Forget();

    private void Add(string path, string shownPath, Dictionary<string, SourceLine> seen)
    {
        var parsed = new SourceFile(path, shownPath);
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

    private sealed class SourceFile(string path, string shownPath)
    {
        private DataMap? parsed;

        public DataMap Parsed => parsed ??= YamlReader.Read(File.ReadAllText(path), shownPath);

        public void Forget() => parsed = null;
    }
}

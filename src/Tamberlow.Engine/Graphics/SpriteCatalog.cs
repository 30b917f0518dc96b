using System.Globalization;

namespace Tamberlow.Engine.Graphics;

/// <summary>All baked sprites by key, read from the index file beside each sheet.</summary>
public sealed class SpriteCatalog
{
    private const int NumbersInLine = 10;

    private readonly OrderedDictionary<string, Sprite> sprites = new() { [Sprite.White.Key] = Sprite.White };

    internal SpriteCatalog(IEnumerable<string> roots)
    {
        foreach (string root in roots)
        {
            foreach (string path in ContentLibrary.FilesIn(root, "*.sheet"))
                ReadSheet(path, ContentLibrary.DisplayPath(root, path));
        }
    }

    public IEnumerable<Sprite> All => sprites.Values;

    public Sprite? Find(string key) => sprites.GetValueOrDefault(key);

    /// <summary>The sprites "key/0", "key/1" and so on; failing those, the one sprite of that key; or none.</summary>
    public Sprite[] Frames(string key)
    {
        List<Sprite> frames = [];
        while (Find($"{key}/{frames.Count}") is { } frame)
            frames.Add(frame);
        return frames.Count == 0 && Find(key) is { } single ? [single] : [.. frames];
    }

    private void ReadSheet(string path, string shownPath)
    {
        var texture = new Texture(Path.ChangeExtension(path, ".png"));
        Span<float> n = stackalloc float[NumbersInLine];
        int lineNumber = 0;
        foreach (string line in File.ReadLines(path))
        {
            lineNumber++;
            if (line.Length == 0 || line[0] == '#')
                continue;

            int tab = line.IndexOf('\t');
            if (tab < 0 || !TryReadNumbers(line.AsSpan(tab + 1), n))
                throw new ContentException(new SourceLine(shownPath, lineNumber), "expected a key, a tab and ten numbers");
            string key = line[..tab];
            sprites[key] = new Sprite(
                key, texture, new Rect(n[0], n[1], n[2], n[3]), new Vector2(n[4], n[5]), new Insets(n[6], n[7], n[8], n[9]));
        }
    }

    private static bool TryReadNumbers(ReadOnlySpan<char> text, Span<float> numbers)
    {
        int count = 0;
        foreach (var range in text.Split(' '))
        {
            if (count == numbers.Length || !float.TryParse(text[range], CultureInfo.InvariantCulture, out numbers[count++]))
                return false;
        }

        return count == numbers.Length;
    }
}

/*
 * Builds a table of sprites by key from text index files, each paired with a PNG of the same name.
 * The constructor works in two passes: it reads the sheets of all roots, then hangs each turned
 * pose on its upright sprite. Lookups afterwards only read the table.
 */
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

        // This waits until all sheets are read, as a pose may come before its upright sprite or in
        // another sheet. "Head@-20" is added to "Head" at -20 degrees, and stays findable under
        // its own key.
        foreach (var (key, pose) in sprites)
        {
            int mark = key.LastIndexOf(Sprite.TurnMark);
            if (mark > 0 && Find(key[..mark]) is { } upright
                && float.TryParse(key.AsSpan(mark + 1), CultureInfo.InvariantCulture, out float degrees))
            {
                upright.AddTurn(degrees, pose);
            }
        }
    }

    public IEnumerable<Sprite> All => sprites.Values;

    public Sprite? Find(string key) => sprites.GetValueOrDefault(key);

    /// <summary>The sprites "key/0", "key/1" and so on; failing those, the one sprite of that key; or none.</summary>
    public Sprite[] Frames(string key)
    {
        List<Sprite> frames = [];
        // The count is also the next index, so a gap ends the run: with "key/0" and "key/2", only
        // the first is returned.
        while (Find($"{key}/{frames.Count}") is { } frame)
            frames.Add(frame);
        return frames.Count == 0 && Find(key) is { } single ? [single] : [.. frames];
    }

    private void ReadSheet(string path, string shownPath)
    {
        // Shared by all sprites of the sheet; its pixels are not read until wanted.
        var texture = new Texture(Path.ChangeExtension(path, ".png"));
        Span<float> numbers = stackalloc float[NumbersInLine];
        int lineNumber = 0;
        foreach (string line in File.ReadLines(path))
        {
            lineNumber++;
            if (line.Length == 0 || line[0] == '#')
                continue;

            var source = new SourceLine(shownPath, lineNumber);
            int tab = line.IndexOf('\t');
            if (tab < 0 || !TryReadNumbers(line.AsSpan(tab + 1), numbers))
                throw new ContentException(source, "expected a key, a tab and ten numbers");

            string key = line[..tab];
            var region = new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
            var pivot = new Vector2(numbers[4], numbers[5]);
            var border = new Insets(numbers[6], numbers[7], numbers[8], numbers[9]);
            // A repeated key replaces the earlier sprite, so later roots override earlier ones.
            sprites[key] = new Sprite(key, texture, region, pivot, border);
        }
    }

    private static bool TryReadNumbers(ReadOnlySpan<char> text, Span<float> numbers)
    {
        int count = 0;
        foreach (var range in text.Split(' '))
        {
            // An eleventh number fails here before it can overrun the span, as does the empty
            // piece between two spaces.
            if (count == numbers.Length || !float.TryParse(text[range], CultureInfo.InvariantCulture, out float number))
                return false;
            numbers[count++] = number;
        }

        return count == numbers.Length;
    }
}

namespace Tamberlow.Bake.Drawing;

/// <summary>The colours of art/palette.txt by letter. A full stop is transparent.</summary>
public static class Palette
{
    public const char Transparent = '.';
    public const char OutlineLetter = 'K';

    private static readonly Dictionary<char, Ink> Letters = Read();

    public static Ink Find(char letter) => Letters.TryGetValue(letter, out var ink)
        ? ink
        : throw new BakeException($"no colour has the letter '{letter}'");

    /// <summary>The colours of several letters, such as "lmnop" for the sky.</summary>
    public static Ink[] Ramp(string letters) => [.. letters.Select(Find)];

    private static Dictionary<char, Ink> Read()
    {
        using var reader = new StreamReader(typeof(Palette).Assembly.GetManifestResourceStream("palette.txt")!);
        var letters = reader.ReadToEnd().Split('\n')
            .Where(line => !line.StartsWith('#'))
            .SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1))
            .ToDictionary(entry => entry[0], entry => Ink.Parse(entry[2..].Trim()));
        letters[Transparent] = Ink.Clear;
        return letters;
    }
}

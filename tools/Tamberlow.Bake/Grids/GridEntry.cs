namespace Tamberlow.Bake.Grids;

/// <summary>One <c>[Key] options</c> line of a grid file and the grids under it, as they were written.</summary>
public sealed record GridEntry(
    string Place,
    string Prefix,
    string Name,
    IReadOnlyDictionary<string, string> Options,
    IReadOnlyDictionary<char, Ink> Letters)
{
    /// <summary>In a grid laid over another sprite, rubs out what is below.</summary>
    public const char Eraser = '_';

    public string Key => Prefix + Name;

    /// <summary>The rows of each frame.</summary>
    public List<List<string>> Grids { get; } = [];

    public bool Has(string option) => Options.ContainsKey(option);

    public string? Get(string option) => Options.GetValueOrDefault(option);

    public Ink InkOf(char letter) =>
        letter == Eraser ? Ink.Clear : Letters.TryGetValue(letter, out var ink) ? ink : Palette.Find(letter);
}

/*
 * Splits one recipe line into its head and its named values, and reads those as text, numbers,
 * notes or pairs. The constructor rejects unknown, repeated and malformed options at once, but
 * values stay text until asked for, so a bad number is reported only when it is read. Error adds
 * the line's place to the message.
 */
using System.Globalization;

namespace Tamberlow.Bake.Sound;

/// <summary>One line of a recipe: a first word, then name=value pairs.</summary>
internal sealed class Options
{
    private const double ConcertPitch = 440;
    private const string SemitonesFromC = "C.D.EF.G.A.B";

    private readonly Dictionary<string, string> values = [];
    private readonly string place;

    /// <summary>
    /// The line must hold at least one word, since the first becomes Head; Recipe.Parse skips blank
    /// lines before it gets here.
    /// </summary>
    public Options(string line, string place, params string[] known)
    {
        this.place = place;
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Head = words[0];
        foreach (string word in words.Skip(1))
        {
            if (word.Split('=') is not [var name, var value] || !known.Contains(name) || !values.TryAdd(name, value))
                throw Error($"cannot use '{word}'; the options are {string.Join(", ", known)}");
        }
    }

    public string Head { get; }

    public string? Text(string name) => values.GetValueOrDefault(name);

    public double Number(string name, double fallback) => Text(name) is { } text ? Parse(text) : fallback;

    /// <summary>The numbers of "a>b>c", "a,b,c" or "a:b"; none when the option is not given.</summary>
    public double[] Numbers(string name) => [.. (Text(name)?.Split('>', ',', ':') ?? []).Select(Parse)];

    /// <summary>
    /// An option left out gives two zeros, which Recipe.Render takes as no echo.
    /// </summary>
    public (double First, double Second) Pair(string name) => Numbers(name) switch
    {
        [] => (0, 0),
        [var first, var second] => (first, second),
        _ => throw Error($"{name} takes two numbers, a:b"),
    };

    public BakeException Error(string reason) => new(reason, place);

    // A number, or a note such as C5 or F#4 as its frequency.
    private double Parse(string text)
    {
        if (text is [>= 'A' and <= 'G' and var letter, .., >= '0' and <= '9' and var octave])
        {
            // The position in SemitonesFromC is the number of semitones above C: F is 5, so F# is
            // 6 and Fb is 4.
            int semitone = SemitonesFromC.IndexOf(letter) + (text[1] == '#' ? 1 : text[1] == 'b' ? -1 : 0);
            // Octaves change at C while the reference is A4. C5 gives 1 + (0 - 9) / 12 = 0.25
            // octaves above 440, about 523.25.
            return ConcertPitch * Math.Pow(2, octave - '4' + (semitone - SemitonesFromC.IndexOf('A')) / 12.0);
        }

        return double.TryParse(text, CultureInfo.InvariantCulture, out double value)
            ? value
            : throw Error($"'{text}' is neither a number nor a note");
    }
}

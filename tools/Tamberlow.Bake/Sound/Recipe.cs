/*
 * Reads recipes from text and renders each variant of a sound to samples. Parse starts a recipe at
 * each [Key] line and gives the lines below it to that recipe as layers. Render mixes the layers
 * into one buffer, then adds the echo, filters and fades, and sets the level last, because the
 * steps before it change the loudness.
 */
namespace Tamberlow.Bake.Sound;

/// <summary>How one sound effect is synthesised: a heading with its level, and a layer a line.</summary>
internal sealed class Recipe(Options heading)
{
    private const double DefaultLevel = -18;
    /// <summary>
    /// A tenth of a second, 4410 samples, so a short blow is levelled by its loudest moment and not
    /// by its quiet tail.
    /// </summary>
    private const int LoudnessWindow = Samples.Rate / 10;
    private const int EchoRepeats = 4;
    private const double Rumble = 30;
    private const int FadeLength = Samples.Rate / 100;

    private static readonly double[] VariantTunings = [1, 1.06, 0.94];

    private readonly List<Layer> layers = [];

    public string Key { get; } = heading.Head.Trim('[', ']');

    /// <summary>
    /// The first clip bears the bare key and the others count from 2: three variants of Hit are
    /// Hit, Hit.2 and Hit.3.
    /// </summary>
    public IEnumerable<string> ClipNames => Enumerable.Range(0, Variants).Select(i => i == 0 ? Key : $"{Key}.{i + 1}");

    /// <summary>
    /// Each variant needs its own entry in VariantTunings, so a larger number is cut to 3 and
    /// anything below 1 becomes 1.
    /// </summary>
    private int Variants => Math.Clamp((int)heading.Number("variants", 1), 1, VariantTunings.Length);

    public static List<Recipe> Parse(string file, string[] lines)
    {
        List<Recipe> recipes = [];
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            // Lines are numbered before blanks and # comments are skipped, so the place matches
            // the line in the file.
            string place = $"{file}:{index + 1}";
            if (line is "" or ['#', ..])
                continue;

            if (line.StartsWith('['))
                recipes.Add(new Recipe(new Options(line, place, "level", "variants", "echo")));
            else if (recipes is [.., var recipe])
                recipe.layers.Add(new Layer(line, place));
            else
                throw new BakeException("a layer needs a [Key] above it", place);
        }

        return recipes;
    }

    /// <summary>
    /// The variant counts from 0 and indexes VariantTunings.
    /// </summary>
    public double[] Render(int variant)
    {
        if (layers.Count == 0)
            throw heading.Error($"{Key} has no layers");

        var (delay, feedback) = heading.Pair("echo");
        // Leaves room for four echoes after the last layer ends: a delay of 0.2 adds 0.8 seconds.
        // EchoRepeats sets only this room; AddEcho goes on to the end of the buffer.
        double seconds = layers.Max(layer => layer.End) + delay * EchoRepeats;
        double[] sound = new double[(int)(seconds * Samples.Rate) + FadeLength];
        // The seed depends only on the key and the variant, so it is the same in each run, which
        // string.GetHashCode would not give.
        var noise = new Noise(Key.Sum(letter => letter) + variant);
        foreach (var layer in layers)
            layer.MixInto(sound, VariantTunings[variant], noise);

        AddEcho(sound, (int)(delay * Samples.Rate), feedback);
        CutRumbleAndFadeOut(sound);
        Samples.SetLevel(sound, heading.Number("level", DefaultLevel), LoudnessWindow);
        return sound;
    }

    private static void AddEcho(double[] sound, int lag, double feedback)
    {
        if (lag <= 0)
            return;
        // Going forward in place, each sample picks up one that already holds its echoes. A
        // feedback of 0.5 thus gives repeats of 0.5, 0.25, 0.125 and so on.
        for (int i = lag; i < sound.Length; i++)
            sound[i] += sound[i - lag] * feedback;
    }

    private static void CutRumbleAndFadeOut(double[] sound)
    {
        var filter = new Filter();
        for (int i = 0; i < sound.Length; i++)
        {
            // Stays at 1 until the last 441 samples, then falls to exactly 0 on the final one, so
            // the clip ends without a click. The 1.0 keeps the division from being one of
            // integers.
            double fade = Math.Min(1, (sound.Length - 1.0 - i) / FadeLength);
            sound[i] = filter.Next(sound[i], Rumble, Filter.FlatQ).High * fade;
        }
    }
}

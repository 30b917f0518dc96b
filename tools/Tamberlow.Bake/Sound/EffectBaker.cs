/*
 * Renders the recipes to clips and builds the table that lists them, then reports what differs
 * from the content folder. Clips are compared with a small tolerance, the table byte for byte.
 * Clips on disk that no recipe names are reported as orphans.
 */
using System.Text;

namespace Tamberlow.Bake.Sound;

/// <summary>Bakes the recipes under art/sounds to WAV files, and lists them in the sound manager's table.</summary>
public sealed class EffectBaker(Repository repository) : Baker(repository)
{
    private const string Name = "sounds";

    // Processors may round a sine differently, and that must not make a sound stale.
    private const int Tolerance = 2;

    protected override List<Difference> Differences(string filter)
    {
        // The sounds are baked together or not at all, since the one table covers them all.
        if (!Matches(Name, filter))
            return [];

        var recipes = ReadRecipes();
        string folder = Path.Combine(Repository.Content, "audio", "Sfx");
        var clips = recipes.SelectMany(recipe => Clips(recipe, folder)).ToList();
        var differences = clips.Where(clip => !SoundsLike(clip.Path, clip.Bytes)).Select(Rewrite).ToList();

        string tablePath = Path.Combine(Repository.Content, "audio", "sounds.yaml");
        byte[] table = Table(recipes);
        // Without any recipe the table on disk is left as it is.
        if (recipes.Count > 0 && !Holds(tablePath, table))
            differences.Add(Rewrite((tablePath, table)));

        differences.AddRange(Orphans(Repository.Files(folder, "*.wav"), clips.Select(clip => clip.Path)));
        return differences;
    }

    private List<Recipe> ReadRecipes()
    {
        var recipes = Repository.Files(Path.Combine(Repository.Art, Name), "*.sounds")
            .SelectMany(path => Recipe.Parse(Repository.Relative(path), File.ReadAllLines(path)))
            .OrderBy(recipe => recipe.Key, StringComparer.Ordinal)
            .ToList();
        // When no key is doubled, the default pair has a null key and the pattern does not match.
        if (recipes.CountBy(recipe => recipe.Key).FirstOrDefault(count => count.Value > 1).Key is { } twin)
            throw new BakeException($"there are two recipes for the sound '{twin}'");
        return recipes;
    }

    private static IEnumerable<(string Path, byte[] Bytes)> Clips(Recipe recipe, string folder)
    {
        foreach (var (variant, name) in recipe.ClipNames.Index())
        {
            string path = Path.GetFullPath(Path.Combine(folder, name + ".wav"));
            yield return (path, Samples.ToWave(recipe.Render(variant), channels: 1));
        }
    }

    /// <summary>
    /// A missing file counts as different. Zip stops at the shorter clip, so the lengths are
    /// compared first. Samples of 1000 and 1002 pass as equal, 1000 and 1003 do not.
    /// </summary>
    private static bool SoundsLike(string path, byte[] wave)
    {
        if (!File.Exists(path))
            return false;

        short[] baked = Samples.FromWave(File.ReadAllBytes(path));
        short[] fresh = Samples.FromWave(wave);
        return baked.Length == fresh.Length
            && baked.Zip(fresh).All(pair => Math.Abs(pair.First - pair.Second) <= Tolerance);
    }

    // A sound in a folder of its own belongs to one boss, whose template lists it.
    private static byte[] Table(List<Recipe> recipes)
    {
        // The blank last line ends the text with a line break, so that the first sound starts on a
        // line of its own.
        var text = new StringBuilder("""
            # Written by ./dev bake from art/sounds. Of several clips, one is drawn at random each time.

            Managers/Sound:
              AudioSource: {}
              SoundManager:
                AudioSource: .
                Sounds:

            """);
        foreach (var recipe in recipes.Where(recipe => !recipe.Key.Contains('/')))
        {
            string clips = string.Join(", ", recipe.ClipNames.Select(name => "Sfx/" + name));
            // Doubled braces come out single, as in '- { Key: hit, Clips: [Sfx/hit1, Sfx/hit2] }'.
            text.Append($"      - {{ Key: {recipe.Key}, Clips: [{clips}] }}\n");
        }

        return Encoding.UTF8.GetBytes(text.ToString());
    }
}

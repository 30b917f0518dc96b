using System.Runtime.InteropServices;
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
        if (!Matches(Name, filter))
            return [];

        var recipes = Repository.Files(Path.Combine(Repository.Art, Name), "*.sounds")
            .SelectMany(path => Recipe.Parse(Repository.Relative(path), File.ReadAllLines(path)))
            .OrderBy(recipe => recipe.Key, StringComparer.Ordinal)
            .ToList();
        if (recipes.CountBy(recipe => recipe.Key).FirstOrDefault(count => count.Value > 1).Key is { } twin)
            throw new BakeException($"there are two recipes for the sound '{twin}'");

        string folder = Path.Combine(Repository.Content, "audio", "Sfx");
        var clips = recipes.SelectMany(recipe => recipe.ClipNames.Select((name, variant) => (
            Path: Path.GetFullPath(Path.Combine(folder, name + ".wav")),
            Bytes: Samples.ToWave(recipe.Render(variant), channels: 1)))).ToList();
        (string Path, byte[] Bytes) table = (Path.Combine(Repository.Content, "audio", "sounds.yaml"), Table(recipes));
        return
        [
            .. clips.Where(clip => !SoundsLike(clip.Path, clip.Bytes)).Select(Rewrite),
            .. new[] { table }.Where(file => recipes.Count > 0 && !Holds(file.Path, file.Bytes)).Select(Rewrite),
            .. Orphans(Repository.Files(folder, "*.wav"), clips.Select(clip => clip.Path)),
        ];
    }

    private static bool SoundsLike(string path, byte[] wave) =>
        File.Exists(path) && File.ReadAllBytes(path) is var baked && baked.Length == wave.Length
        && SamplesOf(baked).Zip(SamplesOf(wave)).All(pair => Math.Abs(pair.First - pair.Second) <= Tolerance);

    private static short[] SamplesOf(byte[] wave) =>
        MemoryMarshal.Cast<byte, short>(wave.AsSpan(Samples.WaveHeaderSize)).ToArray();

    // A sound in a folder of its own belongs to one boss, whose template lists it.
    private static byte[] Table(List<Recipe> recipes)
    {
        var text = new StringBuilder("""
            # Written by ./dev bake from art/sounds. Of several clips, one is drawn at random each time.

            Managers/Sound:
              AudioSource: {}
              SoundManager:
                AudioSource: .
                Sounds:

            """);
        foreach (var recipe in recipes.Where(recipe => !recipe.Key.Contains('/')))
            text.Append($"      - {{ Key: {recipe.Key}, Clips: [{string.Join(", ", recipe.ClipNames.Select(name => "Sfx/" + name))}] }}\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}

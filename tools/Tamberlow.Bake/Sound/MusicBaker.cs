/*
 * Finds music tracks that are missing or older than their scores, and bakes them anew. Differences
 * compares by a hash of the score, which WasMadeFrom looks for inside the track, and passes Render
 * on as a delegate, so listing the work bakes nothing. Render takes a score through abc2midi,
 * fluidsynth, FoldIntoLoop, Samples and oggenc, in that order, inside a temporary folder. It
 * stores the hash in the new track's comment, which is what the next check reads.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Tamberlow.Bake.Sound;

/// <summary>Bakes the scores under art/music to OGG loops of one loudness. Checking runs no other program.</summary>
public sealed partial class MusicBaker(Repository repository) : Baker(repository)
{
    private const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";
    private const string Packages = "abcmidi fluidsynth fluid-soundfont-gm vorbis-tools";
    private const double Level = -19;
    private const int Channels = 2;

    protected override List<Difference> Differences(string filter)
    {
        string folder = Path.Combine(Repository.Content, "audio", "Music");
        var tracks = Repository.Files(Path.Combine(Repository.Art, "music"), "*.abc").Where(IsWanted)
            .Select(score => (Score: score, Path: Path.Combine(folder, TitleOf(score) + ".ogg")))
            .ToList();
        return
        [
            .. tracks.Where(track => !WasMadeFrom(track.Path, track.Score))
                .Select(track => new Difference(track.Path, () => Render(track.Score))),
            .. Orphans(Repository.Files(folder, "*.ogg").Where(IsWanted), tracks.Select(track => track.Path)),
        ];

        // The filter applies to the scores and to the tracks on disk alike. Were only the scores
        // filtered, the tracks of unselected scores would reach Orphans without a matching path.
        bool IsWanted(string path) => Matches("music/" + TitleOf(path), filter);

        static string TitleOf(string path) => Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>
    /// Multiline lets the line stand anywhere in the score. The $ matches only just before a line
    /// feed or at the end of the text, so nothing may follow "beats", not even a space.
    /// </summary>
    [GeneratedRegex(@"^Q:\d/\d=(?<tempo>\d+) % loop of (?<beats>\d+) beats$", RegexOptions.Multiline)]
    private static partial Regex TempoLine();

    /// <summary>The comment by which a track remembers its score.</summary>
    private static string Fingerprint(string score) =>
        "SCORE=" + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(score)));

    /// <summary>
    /// A Vorbis comment is stored as plain text, so a byte search finds it without decoding the
    /// track. Only the score is hashed: after a change to Level or to the encoder's options,
    /// existing tracks still count as up to date.
    /// </summary>
    private static bool WasMadeFrom(string track, string score) =>
        File.Exists(track)
        && File.ReadAllBytes(track).AsSpan().IndexOf(Encoding.ASCII.GetBytes(Fingerprint(score))) >= 0;

    private static string Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            // Read to the end before waiting: a program that fills the pipe stops until someone
            // reads it, and waiting first would then never end.
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output : throw new BakeException($"{program} failed: {output}");
        }
        catch (Win32Exception)
        {
            throw new BakeException($"Baking music needs {program}. Run: sudo apt-get install {Packages}");
        }
    }

    // What rings on after the last bar is laid over the first, so that the loop has neither a gap nor a cut.
    private static double[] FoldIntoLoop(ReadOnlySpan<float> performance, int length)
    {
        // The length counts values of both channels, interleaved, and must be a multiple of
        // Channels so that left falls on left. With a length of 4, values 4 and 5 are added to 0
        // and 1.
        double[] loop = new double[length];
        for (int i = 0; i < performance.Length; i++)
            loop[i % length] += performance[i];
        return loop;
    }

    private byte[] Render(string score)
    {
        string place = Repository.Relative(score);
        if (TempoLine().Match(File.ReadAllText(score)) is not { Success: true } line)
            throw new BakeException("expected a line like 'Q:1/4=120 % loop of 128 beats'", place);
        // 128 beats at a tempo of 120 last 60.0 * 128 / 120 = 64 seconds, which makes 2,822,400
        // samples a channel at 44100 a second.
        double seconds = 60.0 * int.Parse(line.Groups["beats"].Value) / int.Parse(line.Groups["tempo"].Value);

        var scratch = Directory.CreateTempSubdirectory("tamberlow-");
        try
        {
            string stem = Path.Combine(scratch.FullName, "track");
            var (midi, raw, wave) = (stem + ".mid", stem + ".raw", stem + ".wav");
            string remarks = Run("abc2midi", score, "-o", midi);
            // The printed remarks are searched too, as Run itself rejects only a non-zero exit
            // code.
            if (remarks.Contains("Error") || remarks.Contains("Warning"))
                throw new BakeException(remarks, place);

            Run("fluidsynth", "-niq", "-r", $"{Samples.Rate}", "-T", "raw", "-O", "float", "-F", raw, SoundFont, midi);
            var performance = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(raw).AsSpan());
            double[] loop = FoldIntoLoop(performance, (int)Math.Round(seconds * Samples.Rate) * Channels);
            // The window is the whole loop, so the level is an average over the entire track and
            // not over its loudest stretch.
            Samples.SetLevel(loop, Level, loop.Length);
            File.WriteAllBytes(wave, Samples.ToWave(loop, Channels));
            // The fixed serial keeps a varying stream number out of the file. Without an output
            // name, oggenc writes beside the wave under the same stem, where the next line reads
            // it.
            Run("oggenc", "--quiet", "--quality", "3", "--serial", "1", "--comment", Fingerprint(score), wave);
            return File.ReadAllBytes(stem + ".ogg");
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }
}

/*
 * Decodes the content's WAV and Ogg files to floats, reduces each to a peak, a mean loudness and a
 * seam peak in decibels relative to full scale, and yields a line for each limit missed. Peak
 * limits hold for both kinds of file, while loudness and seam are judged for the Ogg tracks alone.
 */
using NVorbis;
using Tamberlow.Bake.Sound;

namespace Tamberlow.Dev.Lint;

/// <summary>No sound is silent or clipped, and the music is evenly loud and has no gap where it loops.</summary>
public sealed class ClipCheck : ICheck
{
    private const double SilentPeak = -45;
    private const double ClippedPeak = -0.1;
    /// <summary>
    /// In decibels below the loudest track, so the limit moves with the set: if the loudest is at
    /// -14, one at -16.5 is reported.
    /// </summary>
    private const double LoudnessSpread = 2;

    // A tenth of a second, in stereo.
    private const int SeamLength = Samples.Rate / 10 * 2;

    public IEnumerable<string> Run(Repository repository, ContentLibrary library)
    {
        string folder = Path.Combine(repository.Content, "audio");
        var effects = Repository.Files(folder, "*.wav").Select(path => Measure(path, ReadWave(path))).ToList();
        // Decoding runs in parallel, and AsOrdered keeps the complaints in file order.
        var tracks = Repository.Files(folder, "*.ogg").AsParallel().AsOrdered()
            .Select(path => Measure(path, ReadOgg(path)))
            .ToList();

        foreach (var clip in effects.Concat(tracks).Where(clip => clip.Peak is < SilentPeak or > ClippedPeak))
            yield return $"{repository.Relative(clip.Path)}: it is {(clip.Peak < SilentPeak ? "silent" : "clipped")}";

        double loudest = tracks.Select(track => track.Loudness).DefaultIfEmpty().Max();
        foreach (var track in tracks)
        {
            string place = repository.Relative(track.Path);
            if (loudest - track.Loudness > LoudnessSpread)
                yield return $"{place}: {loudest - track.Loudness:0.0} dB below the loudest track";
            if (track.SeamPeak < SilentPeak)
                yield return $"{place}: it falls silent where it loops";
        }
    }

    private static (string Path, double Peak, double Loudness, double SeamPeak) Measure(string path, float[] samples)
    {
        int seam = Math.Min(SeamLength, samples.Length);
        double energy = samples.Sum(sample => (double)sample * sample) / samples.Length;
        // The quieter end decides, so silence at either the start or the finish shows as a gap.
        return (path, Peak(samples), 10 * Math.Log10(energy), Math.Min(Peak(samples[..seam]), Peak(samples[^seam..])));
    }

    /// <summary>
    /// Half of full scale gives about -6; all zeros or no samples give negative infinity, which
    /// counts as silent.
    /// </summary>
    private static double Peak(float[] samples) => 20 * Math.Log10(samples.DefaultIfEmpty().Max(MathF.Abs));

    private static float[] ReadWave(string path) =>
        Array.ConvertAll(Samples.FromWave(File.ReadAllBytes(path)), sample => (float)sample / short.MaxValue);

    private static float[] ReadOgg(string path)
    {
        using var reader = new VorbisReader(path);
        float[] samples = new float[reader.TotalSamples * reader.Channels];
        // Cut to the count read, lest an unfilled tail of zeros pass for silence at the seam.
        return samples[..reader.ReadSamples(samples, 0, samples.Length)];
    }
}

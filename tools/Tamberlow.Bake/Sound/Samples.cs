/*
 * Sets the loudness of sound held as doubles, and converts it to and from 16-bit wave files.
 * SetLevel scales by the loudest window and passes each sample through Limit, which keeps the
 * result within the range that ToWave needs. FromWave relies on the fixed 44-byte header that
 * ToWave writes.
 */
using System.Runtime.InteropServices;

namespace Tamberlow.Bake.Sound;

/// <summary>Measuring, levelling and writing sound, as numbers from -1 to 1.</summary>
public static class Samples
{
    public const int Rate = 44100;

    private const int WaveHeaderSize = 44;
    private const double Knee = 0.6;
    private const double Ceiling = 0.85;

    /// <summary>Brings the sound's loudest stretch of that length to the level, and rounds off its peaks.</summary>
    public static void SetLevel(double[] sound, double decibels, int window)
    {
        double energy = 0;
        double most = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            // Keeps a running sum of squares: the new sample enters and the one that leaves the
            // window is taken off, so the cost does not grow with the window.
            energy += sound[i] * sound[i] - (i >= window ? sound[i - window] * sound[i - window] : 0);
            most = Math.Max(most, energy);
        }

        // Decibels become an amplitude, -20 being 0.1, divided by the root mean square of the
        // loudest window. A sound shorter than the window is still divided by the full window, as
        // if silence followed it.
        double gain = Math.Pow(10, decibels / 20) / Math.Sqrt(most / window);
        for (int i = 0; i < sound.Length; i++)
            sound[i] = Limit(sound[i] * gain);
    }

    /// <summary>
    /// Samples must lie from -1 to 1, or the cast to short would overflow. Several channels come
    /// interleaved; the channel count only fills in the header.
    /// </summary>
    public static byte[] ToWave(double[] sound, short channels)
    {
        const int riffHeaderSize = 8;
        const int formatChunkSize = 16;
        const short uncompressed = 1;
        const short bitsPerSample = 16;

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        short[] whole = [.. sound.Select(sample => (short)Math.Round(sample * short.MaxValue))];
        writer.Write("RIFF"u8);
        // RIFF counts the bytes after its first 8: 36 of the header plus 2 for each sample value.
        writer.Write(WaveHeaderSize - riffHeaderSize + whole.Length * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write(formatChunkSize);
        writer.Write(uncompressed);
        writer.Write(channels);
        writer.Write(Rate);
        writer.Write(Rate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(whole.Length * sizeof(short));
        writer.Write(MemoryMarshal.AsBytes(whole.AsSpan()));
        return stream.ToArray();
    }

    /// <summary>The samples of a file that <see cref="ToWave"/> wrote.</summary>
    public static short[] FromWave(byte[] wave) =>
        MemoryMarshal.Cast<byte, short>(wave.AsSpan(Math.Min(WaveHeaderSize, wave.Length))).ToArray();

    /// <summary>
    /// Up to 0.6 a sample is unchanged; beyond that tanh bends it towards 0.85, joining with the
    /// same slope so that no corner is heard. A sample of 1.0 becomes 0.6 + 0.25 * tanh(1.6), about
    /// 0.83.
    /// </summary>
    private static double Limit(double sample) => Math.Abs(sample) <= Knee
        ? sample
        : Math.Sign(sample) * (Knee + (Ceiling - Knee) * Math.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)));
}

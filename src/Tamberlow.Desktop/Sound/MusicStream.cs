using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace Tamberlow.Desktop.Sound;

/// <summary>Decodes an OGG a little ahead of the device. A loop's end and start share a buffer: no gap.</summary>
internal sealed class MusicStream : IDisposable
{
    private const int SamplesPerBuffer = 4096;
    private const int BuffersAhead = 10;

    // Filling up over a few frames keeps the frame in which a track starts short.
    private const int MostBuffersAtOnce = 3;

    private readonly VorbisReader reader;
    private readonly bool loops;
    private readonly float[] decoded = new float[SamplesPerBuffer];
    private readonly byte[] buffer = new byte[SamplesPerBuffer * sizeof(short)];

    public MusicStream(string path, bool loops)
    {
        this.loops = loops;
        reader = new VorbisReader(path);
        Instance = new DynamicSoundEffectInstance(reader.SampleRate, (AudioChannels)reader.Channels);
        Feed();
    }

    public DynamicSoundEffectInstance Instance { get; }

    /// <summary>What decoding has allocated on the main thread so far, which the benchmark leaves out.</summary>
    public static long AllocatedBytes { get; private set; }

    public void Feed()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        FeedBuffers();
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose()
    {
        Instance.Dispose();
        reader.Dispose();
    }

    private void FeedBuffers()
    {
        for (int fed = 0; fed < MostBuffersAtOnce && Instance.PendingBufferCount < BuffersAhead; fed++)
        {
            int count = Decode();
            if (count == 0)
                return;
            var samples = MemoryMarshal.Cast<byte, short>(buffer.AsSpan());
            for (int i = 0; i < count; i++)
                samples[i] = (short)(decoded[i] * short.MaxValue);
            Instance.SubmitBuffer(buffer, 0, count * sizeof(short));
        }
    }

    private int Decode()
    {
        int count = reader.ReadSamples(decoded, 0, decoded.Length);
        if (count == decoded.Length || !loops)
            return count;
        reader.SamplePosition = 0;
        return count + reader.ReadSamples(decoded, count, decoded.Length - count);
    }
}

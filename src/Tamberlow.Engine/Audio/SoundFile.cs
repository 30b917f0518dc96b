/*
 * Works out a sound's length from its headers, reading only small pieces of the file. WaveLength
 * divides the size of the data chunk by the bytes per second; OggLength divides the last page's
 * sample count by the sample rate.
 */
using System.Buffers.Binary;

namespace Tamberlow.Engine.Audio;

/// <summary>Finds how many seconds a sound file lasts, without decoding it.</summary>
internal static class SoundFile
{
    private const int WaveHeadSize = 512;
    private const int WaveFirstChunk = 12;
    private const int WaveChunkHeader = 8;
    private const int WaveByteRateOffset = 16;

    private const int OggHeadSize = 64;
    /// <summary>
    /// The format's limit: 27 header bytes, 255 segment sizes and 255 segments of 255 bytes. A tail
    /// this long holds the whole last page.
    /// </summary>
    private const int OggLargestPage = 65307;
    private const int OggSampleCountOffset = 6;
    private const int VorbisSampleRateOffset = 12;

    public static float WaveLength(FileStream file)
    {
        var head = Read(file, 0, WaveHeadSize);
        int bytesPerSecond = 0;
        for (long at = WaveFirstChunk; head.StartsWith("RIFF"u8) && at + WaveChunkHeader <= head.Length;)
        {
            var chunk = head[(int)at..];
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[sizeof(int)..]);
            if (chunk.StartsWith("fmt "u8))
                bytesPerSecond = BinaryPrimitives.ReadInt32LittleEndian(chunk[WaveByteRateOffset..]);
            // The sound data itself need not lie within the head, only its chunk header. 176400
            // bytes at 88200 per second give 2 seconds.
            if (chunk.StartsWith("data"u8) && bytesPerSecond > 0)
                return (float)size / bytesPerSecond;
            // Chunks are padded to an even size, so one of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += WaveChunkHeader + size + size % 2;
        }

        throw new ContentException($"{file.Name}: not a WAV file");
    }

    public static float OggLength(FileStream file)
    {
        var head = Read(file, 0, OggHeadSize);
        var tail = Read(file, Math.Max(0, file.Length - OggLargestPage), OggLargestPage);
        int identification = head.IndexOf("\u0001vorbis"u8);
        int lastPage = tail.LastIndexOf("OggS\0"u8);
        if (identification < 0 || lastPage < 0)
            throw new ContentException($"{file.Name}: not an Ogg Vorbis file");

        // This count runs from the start of the stream and is per channel, so the number of
        // channels plays no part.
        long samples = BinaryPrimitives.ReadInt64LittleEndian(tail[(lastPage + OggSampleCountOffset)..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(head[(identification + VorbisSampleRateOffset)..]);
        return (float)samples / rate;
    }

    private static ReadOnlySpan<byte> Read(FileStream file, long position, int most)
    {
        // A file shorter than the limit gives a shorter span, so ReadExactly does not run past the
        // end.
        byte[] bytes = new byte[Math.Min(most, file.Length - position)];
        file.Position = position;
        file.ReadExactly(bytes);
        return bytes;
    }
}

namespace Tamberlow.Engine.Audio;

/// <summary>A sound file under content/audio: a WAV is played from memory, and an OGG is streamed.</summary>
public sealed record AudioClip(string Key, string Path, float Length)
{
    public bool IsStreamed => Path.EndsWith(".ogg", StringComparison.Ordinal);

    public static AudioClip Read(string key, string path)
    {
        var clip = new AudioClip(key, path, 0);
        using var file = File.OpenRead(path);
        return clip with { Length = clip.IsStreamed ? SoundFile.OggLength(file) : SoundFile.WaveLength(file) };
    }
}

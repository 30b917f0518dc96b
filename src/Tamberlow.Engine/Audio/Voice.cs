namespace Tamberlow.Engine.Audio;

/// <summary>One playing of a clip. The mixer uses a voice again once it has ended.</summary>
public sealed class Voice
{
    public AudioClip Clip { get; internal set; } = null!;

    public AudioSource Source { get; internal set; } = null!;

    /// <summary>How far into the clip it is, in seconds.</summary>
    public float Time { get; internal set; }

    public bool Loops { get; internal set; }

    public float Volume => Mathx.Clamp01(Gain * Source.Volume * AudioListener.Volume);

    public float Pitch => Source.Pitch;

    internal float Gain { get; set; }
}

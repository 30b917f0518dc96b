/*
 * Starts sounds through the mixer and keeps the voices that are still playing for this source.
 * Start adds a voice to the list; it leaves when the mixer ends it and calls Forget, whether it
 * was cut short or played out.
 */
namespace Tamberlow.Engine.Audio;

/// <summary>Plays its clip, and any number of overlapping one-shots. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool PlayOnEnable;

    private readonly List<Voice> voices = [];
    private Voice? clipVoice;

    public bool IsPlaying => voices.Count > 0;

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (clipVoice is not null)
            Mixer.Current.End(clipVoice, cutShort: true);
        clipVoice = Start(Clip, 1, Loop);
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1) => Start(clip, volume, loops: false);

    public void Stop()
    {
        // Ends only because the mixer's End calls Forget, which shortens this list each time.
        while (voices is [.., var last])
            Mixer.Current.End(last, cutShort: true);
    }

    /// <summary>
    /// The mixer reuses ended voices, so a reference kept here could later cut off another sound.
    /// </summary>
    internal void Forget(Voice voice)
    {
        voices.Remove(voice);
        if (voice == clipVoice)
            clipVoice = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private Voice? Start(AudioClip? clip, float gain, bool loops)
    {
        if (clip is null || !IsLive)
            return null;
        voices.Add(Mixer.Current.Start(this, clip, gain, loops));
        return voices[^1];
    }
}

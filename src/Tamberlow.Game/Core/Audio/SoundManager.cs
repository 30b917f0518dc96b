namespace Tamberlow.Game.Core;

/// <summary>Plays sound effects by key, only a few a frame, so that a burst of hits does not stack up.</summary>
public sealed class SoundManager : Component
{
    public SoundPair[] Sounds = [];
    public required AudioSource AudioSource;
    public int MAX_SFX_COUNT_PER_FRAME = 5;

    private Dictionary<string, AudioClip[]>? dictSounds;
    private int sfxCountThisFrame;

    /// <summary>Raised with the key of each effect that is let through, whether or not it has a clip.</summary>
    public event Action<string>? SoundRequested;

    public static SoundManager Me { get; private set; } = null!;

    public bool SfxOn { get; private set; }

    public static void InitializeSoundDictionary(SoundPair[]? sounds, out Dictionary<string, AudioClip[]> dictionary) =>
        dictionary = (sounds ?? []).ToDictionary(sound => sound.Key, sound => sound.Clips);

    public static AudioClip? GetSound(string? key, Dictionary<string, AudioClip[]>? dictionary) =>
        key is not null && dictionary?.GetValueOrDefault(key) is { Length: > 0 } clips ? Rng.Pick(clips) : null;

    public void Initialize()
    {
        SfxOn = DataFunctionsManager.Me.SfxOn;
        InitializeSoundDictionary(Sounds, out dictSounds);
    }

    public void Toggle()
    {
        SfxOn = !SfxOn;
        DataFunctionsManager.Me.SfxOn = SfxOn;
    }

    /// <summary>Plays an effect; an important one is exempt from the limit per frame.</summary>
    public void PlaySound(string? key, bool important = false)
    {
        if (important || sfxCountThisFrame < MAX_SFX_COUNT_PER_FRAME)
            PlayCustomSound(key, dictSounds);
    }

    /// <summary>Plays an effect from the caller's own table, exempt from the limit per frame.</summary>
    public void PlayCustomSound(string? key, Dictionary<string, AudioClip[]>? customDictSounds)
    {
        if (!SfxOn || string.IsNullOrWhiteSpace(key))
            return;

        SoundRequested?.Invoke(key);
        PlaySound(GetSound(key, customDictSounds));
    }

    public void PlaySound(AudioClip? clip)
    {
        if (clip is null)
            return;

        AudioSource.PlayOneShot(clip);
        sfxCountThisFrame++;
    }

    public void SetVolume(float volume) => AudioSource.Volume = volume;

    protected override void OnCreate() => Me = this;

    protected override void OnLateUpdate() => sfxCountThisFrame = 0;
}

/*
 * Gives each voice a player, either a stream of its own or one borrowed from the pool of its clip.
 * Start enters the voice in the table of sounding players, Update keeps its stream fed and its
 * tuning current, and End takes it out again. A voice that got no player is in no table, so later
 * calls for it do nothing.
 */
using Microsoft.Xna.Framework.Audio;

namespace Tamberlow.Desktop.Sound;

/// <summary>Sounds the mixer's voices on the system's sound device.</summary>
internal sealed class Speakers : IAudioOutput, IDisposable
{
    /// <summary>
    /// Pools are kept by clip key until Dispose, so a repeated effect is not loaded again.
    /// </summary>
    private readonly Dictionary<string, EffectPool> effects = [];
    private readonly Dictionary<Voice, MusicStream> streams = [];
    /// <summary>
    /// Owns nothing: each player here belongs to a stream or a pool, which disposes of it.
    /// </summary>
    private readonly Dictionary<Voice, SoundEffectInstance> sounding = [];

    private Speakers()
    {
    }

    /// <summary>Null when there is no sound device.</summary>
    public static Speakers? Open()
    {
        try
        {
            AlsaMessages.Unheard(SoundEffect.Initialize);
            return new Speakers();
        }
        catch (NoAudioHardwareException)
        {
            Log.Warning("There is no sound device, so the game plays silent.");
            return null;
        }
    }

    public void Start(Voice voice)
    {
        if ((voice.Clip.IsStreamed ? Stream(voice) : Effect(voice)) is not { } instance)
            return;
        // Tuned before it plays, as a reused player still has the volume and pitch of its last
        // voice.
        Tune(instance, voice);
        instance.Play();
        sounding[voice] = instance;
    }

    public void Update(Voice voice)
    {
        if (!sounding.TryGetValue(voice, out var instance))
            return;
        streams.GetValueOrDefault(voice)?.Feed();
        Tune(instance, voice);
    }

    public void End(Voice voice, bool cutShort)
    {
        if (sounding.Remove(voice, out var instance) && cutShort)
            instance.Stop();
        if (streams.Remove(voice, out var stream))
            stream.Dispose();
    }

    /// <summary>Holds every sound where it is, while the game is put away.</summary>
    public void Pause()
    {
        foreach (var instance in sounding.Values.Where(instance => instance.State == SoundState.Playing))
            instance.Pause();
    }

    // Only what was held: a sound that had just ended must not start again.
    public void Resume()
    {
        foreach (var instance in sounding.Values.Where(instance => instance.State == SoundState.Paused))
            instance.Resume();
    }

    public void Dispose()
    {
        foreach (var owned in streams.Values.Concat<IDisposable>(effects.Values))
            owned.Dispose();
    }

    /// <summary>
    /// Pitch 1 becomes 0, 2 becomes 1 and 0.5 becomes -1; anything beyond is clamped first.
    /// </summary>
    private static void Tune(SoundEffectInstance instance, Voice voice)
    {
        instance.Volume = voice.Volume;

        // The device counts pitch in octaves, and reaches one each way.
        instance.Pitch = MathF.Log2(Math.Clamp(voice.Pitch, 0.5f, 2));
    }

    private DynamicSoundEffectInstance Stream(Voice voice) =>
        (streams[voice] = new MusicStream(voice.Clip.Path, voice.Loops)).Instance;

    private SoundEffectInstance? Effect(Voice voice)
    {
        if (!effects.TryGetValue(voice.Clip.Key, out var pool))
            effects[voice.Clip.Key] = pool = new EffectPool(voice.Clip.Path);
        // The pool is shown the players in use, so a stopped one stays reserved until End has
        // removed its voice.
        var instance = pool.Take(sounding);
        instance?.IsLooped = voice.Loops;
        return instance;
    }
}

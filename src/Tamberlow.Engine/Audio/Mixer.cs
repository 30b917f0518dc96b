namespace Tamberlow.Engine.Audio;

/// <summary>Keeps every voice that is playing, in real time, with or without a sound device.</summary>
public sealed class Mixer
{
    private readonly List<Voice> voices = [];
    private readonly Stack<Voice> spare = [];
    private IAudioOutput? output;

    /// <summary>Raised for each clip that begins to play.</summary>
    public event Action<Voice>? Started;

    internal static Mixer Current => Stage.Current.Service<Mixer>();

    internal float Volume { get; set; } = 1;

    /// <summary>Makes the voices heard from now on, beginning with those that are playing.</summary>
    public void Connect(IAudioOutput device)
    {
        output = device;
        voices.ForEach(device.Start);
    }

    internal void Advance(float seconds)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            voice.Time += seconds * voice.Pitch;
            if (voice.Loops)
                voice.Time %= voice.Clip.Length;

            if (voice.Time >= voice.Clip.Length)
                End(voice, cutShort: false);
            else
                output?.Update(voice);
        }
    }

    internal Voice Start(AudioSource source, AudioClip clip, float gain, bool loops)
    {
        var voice = spare.TryPop(out var used) ? used : new Voice();
        (voice.Source, voice.Clip, voice.Gain, voice.Loops) = (source, clip, gain, loops);
        voice.Time = 0;
        voices.Add(voice);
        output?.Start(voice);
        Started?.Invoke(voice);
        return voice;
    }

    internal void End(Voice voice, bool cutShort)
    {
        output?.End(voice, cutShort);
        voice.Source.Forget(voice);
        voices.Remove(voice);
        spare.Push(voice);
    }
}

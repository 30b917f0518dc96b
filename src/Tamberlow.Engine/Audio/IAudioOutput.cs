namespace Tamberlow.Engine.Audio;

/// <summary>What makes the mixer's voices heard. A run without one is silent but otherwise the same.</summary>
public interface IAudioOutput
{
    void Start(Voice voice);

    /// <summary>Called once a frame for each voice, whose volume or pitch may have changed.</summary>
    void Update(Voice voice);

    /// <summary>The voice is over: cut short, or played out by the game's clock, which the device may lag.</summary>
    void End(Voice voice, bool cutShort);
}

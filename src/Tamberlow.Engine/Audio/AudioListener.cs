namespace Tamberlow.Engine.Audio;

/// <summary>The player's ear.</summary>
public static class AudioListener
{
    /// <summary>Scales everything that is heard.</summary>
    public static float Volume
    {
        get => Mixer.Current.Volume;
        set => Mixer.Current.Volume = value;
    }
}

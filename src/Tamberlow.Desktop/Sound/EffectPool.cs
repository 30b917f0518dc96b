using Microsoft.Xna.Framework.Audio;

namespace Tamberlow.Desktop.Sound;

/// <summary>One effect in the device's memory, and as many players of it as have been needed at once.</summary>
internal sealed class EffectPool(string path) : IDisposable
{
    private const int MostAtOnce = 6;

    private readonly SoundEffect effect = SoundEffect.FromFile(path);
    private readonly List<SoundEffectInstance> instances = [];

    /// <summary>An idle player, or null when one more copy of the sound would only be noise.</summary>
    public SoundEffectInstance? Take(Dictionary<Voice, SoundEffectInstance> inUse)
    {
        foreach (var instance in instances)
        {
            if (instance.State == SoundState.Stopped && !inUse.ContainsValue(instance))
                return instance;
        }

        if (instances.Count == MostAtOnce)
            return null;
        instances.Add(effect.CreateInstance());
        return instances[^1];
    }

    public void Dispose()
    {
        instances.ForEach(instance => instance.Dispose());
        effect.Dispose();
    }
}

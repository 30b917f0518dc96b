namespace Tamberlow.Game.Level;

/// <summary>A part of a level that can take the follow camera away from the hero.</summary>
public interface ITriggerZone
{
    bool HasCapturedCamera { get; }
}

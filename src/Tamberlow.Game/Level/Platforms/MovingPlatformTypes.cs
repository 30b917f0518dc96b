namespace Tamberlow.Game.Level;

/// <summary>Whether a path runs to the right or upwards from its start.</summary>
public enum MovingPlatformTypes
{
    Horizontal,
    Vertical,
}

namespace Tamberlow.Engine.Physics;

/// <summary>Whether a push lasts for one physics step or acts at once.</summary>
public enum ForceMode
{
    Force,
    Impulse,
}

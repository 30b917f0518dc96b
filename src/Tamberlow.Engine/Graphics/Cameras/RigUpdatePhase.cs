namespace Tamberlow.Engine.Graphics;

/// <summary>When the follow rig moves; it should match when its target does.</summary>
public enum RigUpdatePhase
{
    AfterFrame,
    PhysicsStep,
}

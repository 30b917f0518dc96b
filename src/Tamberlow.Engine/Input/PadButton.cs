namespace Tamberlow.Engine.Input;

/// <summary>A pad's buttons; the four on its face are named by where they lie.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    Left,
    Right,
    Up,
    Down,
}

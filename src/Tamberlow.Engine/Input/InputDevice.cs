namespace Tamberlow.Engine.Input;

/// <summary>A kind of thing that the player plays with.</summary>
public enum InputDevice
{
    Keyboard,
    Pad,
    Mouse,
    Touch,
}

namespace Tamberlow.Engine.Input;

/// <summary>The directions of a pad's sticks, from -1 to 1, right and up positive.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}

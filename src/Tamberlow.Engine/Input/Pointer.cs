namespace Tamberlow.Engine.Input;

/// <summary>The mouse with its left button, or a finger. The position is in screen pixels.</summary>
public readonly record struct Pointer(int Id, Vector2 Position, bool Pressed, bool Held, bool Released)
{
    public const int MouseId = -1;
}

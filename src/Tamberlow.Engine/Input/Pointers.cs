namespace Tamberlow.Engine.Input;

/// <summary>The mouse and the fingers on the screen.</summary>
public static class Pointers
{
    /// <summary>A finger is listed up to and including the frame in which it lifts.</summary>
    public static ReadOnlySpan<Pointer> All => InputState.Current.AllPointers;

    public static Pointer Mouse => InputState.Current.Mouse;

    /// <summary>Notches turned since the last frame; away from the player is positive.</summary>
    public static float Wheel => InputState.Current.Wheel;

    public static bool MousePressed(MouseButton button) => InputState.Current.StateOf(button).Pressed;
}

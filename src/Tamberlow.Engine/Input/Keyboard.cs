namespace Tamberlow.Engine.Input;

/// <summary>The keys themselves, for what is not a named action.</summary>
public static class Keyboard
{
    public static bool AnyPressed => InputState.Current.AnyKeyPressed;

    /// <summary>The characters typed since the last frame, with '\b' for each stroke of Backspace.</summary>
    public static string TypedText => InputState.Current.TypedText;

    /// <summary>Set while a text field is being typed in; keys then drive no actions.</summary>
    public static bool Captured
    {
        get => InputState.Current.IsKeyboardCaptured;
        set => InputState.Current.IsKeyboardCaptured = value;
    }

    public static bool Held(Key key) => InputState.Current.StateOf(key).Held;

    public static bool Pressed(Key key) => InputState.Current.StateOf(key).Pressed;
}

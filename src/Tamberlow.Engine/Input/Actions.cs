namespace Tamberlow.Engine.Input;

/// <summary>The named actions of content/settings/input.yaml, whatever device drives them.</summary>
public static class Actions
{
    /// <summary>The kind of device that the player used last.</summary>
    public static InputDevice LastDevice => InputState.Current.LastDevice;

    public static float Axis(string name) => InputState.Current.Action(name).Value;

    public static bool Held(string name) => InputState.Current.Action(name).Held;

    public static bool Pressed(string name) => InputState.Current.Action(name).Pressed;

    public static bool Released(string name) => InputState.Current.Action(name).Released;
}

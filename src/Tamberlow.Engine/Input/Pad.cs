namespace Tamberlow.Engine.Input;

/// <summary>The game pads; all that are plugged in act as one.</summary>
public static class Pad
{
    public static bool IsConnected => InputState.Current.IsPadConnected;
}

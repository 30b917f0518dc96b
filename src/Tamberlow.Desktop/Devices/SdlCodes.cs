/*
 * Pure lookups from SDL's numbers to the engine's names, used by DeviceListener as events arrive.
 * Null means that the engine has no counterpart, and the listener then drops that key, button or
 * axis. The ranges in KeyOf count on Key listing its letters, the digits 1 to 9 and the function
 * keys in unbroken order: scancode 26 gives Key.A + 22, which is W.
 */
namespace Tamberlow.Desktop.Devices;

/// <summary>What SDL's numbers for keys, buttons and axes mean.</summary>
internal static class SdlCodes
{
    /// <summary>Keys go by their place on the keyboard, so that WASD stays a cluster in every layout.</summary>
    public static Key? KeyOf(int scancode) => scancode switch
    {
        >= 4 and <= 29 => Key.A + (scancode - 4),
        >= 30 and <= 38 => Key.D1 + (scancode - 30),
        39 => Key.D0,
        40 or 88 => Key.Enter,
        41 => Key.Escape,
        42 => Key.Backspace,
        43 => Key.Tab,
        44 => Key.Space,
        >= 58 and <= 69 => Key.F1 + (scancode - 58),
        74 => Key.Home,
        75 => Key.PageUp,
        76 => Key.Delete,
        77 => Key.End,
        78 => Key.PageDown,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        224 => Key.LeftControl,
        225 => Key.LeftShift,
        226 => Key.LeftAlt,
        228 => Key.RightControl,
        229 => Key.RightShift,
        230 => Key.RightAlt,
        _ => null,
    };

    /// <summary>
    /// SDL counts the middle button before the right one. Side buttons give null, so pressing one
    /// only moves the pointer.
    /// </summary>
    public static MouseButton? MouseButtonOf(byte button) => button switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        _ => null,
    };

    /// <summary>
    /// Numbers missing here, such as 5, 7 and 8, match no case in the listener and change nothing.
    /// </summary>
    public static PadButton? PadButtonOf(byte button) => button switch
    {
        0 => PadButton.South,
        1 => PadButton.East,
        2 => PadButton.West,
        3 => PadButton.North,
        4 => PadButton.Back,
        6 => PadButton.Start,
        9 => PadButton.LeftShoulder,
        10 => PadButton.RightShoulder,
        11 => PadButton.Up,
        12 => PadButton.Down,
        13 => PadButton.Left,
        14 => PadButton.Right,
        _ => null,
    };

    /// <summary>A stick's axis, and the sign that makes up positive.</summary>
    public static (PadAxis Axis, int Sign)? StickOf(byte axis) => axis switch
    {
        0 => (PadAxis.LeftX, 1),
        1 => (PadAxis.LeftY, -1),
        2 => (PadAxis.RightX, 1),
        3 => (PadAxis.RightY, -1),
        _ => null,
    };

    /// <summary>
    /// Asked only once StickOf has given null. The answer is a button, as the listener reduces a
    /// trigger's travel to pressed or not.
    /// </summary>
    public static PadButton? TriggerOf(byte axis) => axis switch
    {
        4 => PadButton.LeftTrigger,
        5 => PadButton.RightTrigger,
        _ => null,
    };
}

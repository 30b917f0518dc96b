using System.Runtime.InteropServices;

namespace Tamberlow.Desktop.Devices;

/// <summary>The members of SDL's event union that the game reads. The kind says which of them are valid.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    /// <summary>The <see cref="Mouse"/> of events that SDL makes up from touches.</summary>
    public const uint TouchAsMouse = uint.MaxValue;

    [FieldOffset(0)] public Kinds Kind;
    [FieldOffset(16)] public int Scancode;
    [FieldOffset(12)] public fixed byte Text[32];
    [FieldOffset(12)] public uint Mouse;
    [FieldOffset(16)] public byte MouseButton;
    [FieldOffset(20)] public int MouseX;
    [FieldOffset(24)] public int MouseY;
    [FieldOffset(20)] public int WheelY;
    [FieldOffset(12)] public byte PadControl;
    [FieldOffset(16)] public short PadAxisValue;
    [FieldOffset(8)] public long TouchDevice;
    [FieldOffset(16)] public long Finger;
    [FieldOffset(24)] public Vector2 FingerShareOfWindow;

    public enum Kinds : uint
    {
        KeyDown = 0x300,
        KeyUp = 0x301,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
        PadAxis = 0x650,
        PadDown = 0x651,
        PadUp = 0x652,
        PadAdded = 0x653,
        PadRemoved = 0x654,
        FingerDown = 0x700,
        FingerUp = 0x701,
        FingerMotion = 0x702,
    }
}

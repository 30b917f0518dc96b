using System.Runtime.InteropServices;

namespace Tamberlow.Desktop.Devices;

/// <summary>The one question put to the X server itself: how big a window really is.</summary>
internal static partial class X11
{
    private const string Library = "libX11.so.6";

    internal static Vector2Int? Size(nint display, nuint window) =>
        GetGeometry(display, window, out _, out _, out _, out uint width, out uint height, out _, out _) != 0
            ? new Vector2Int((int)width, (int)height)
            : null;

    [LibraryImport(Library, EntryPoint = "XGetGeometry")]
    private static partial int GetGeometry(
        nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height,
        out uint border, out uint depth);
}

using System.Reflection;
using System.Runtime.InteropServices;

namespace Tamberlow.Desktop.Devices;

/// <summary>The few calls into SDL, the library under MonoGame, for which MonoGame has no wrapper.</summary>
public static unsafe partial class Sdl
{
    private const string Library = "SDL2";
    private const uint RgbaBytes = 0x16762004;
    private const int WindowInfoSize = 72;
    private const int X11System = 2;
    private const uint HiddenWindow = 0x8;
    private const uint MinimizedWindow = 0x40;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    public static nint Resolve(string name, Assembly assembly, DllImportSearchPath? paths)
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        return name == Library ? NativeLibrary.Load(file, assembly, paths) : 0;
    }

    internal static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    /// <summary>
    /// The size that the X server has given the window, which SDL takes for granted once it has asked for another;
    /// null off X11.
    /// </summary>
    internal static Vector2Int? ShownSize(nint window)
    {
        // The window's system handles: a version, the system's number, then the X display and window.
        byte* info = stackalloc byte[WindowInfoSize];
        new Span<byte>(info, WindowInfoSize).Clear();
        GetVersion(info);
        if (GetWindowInfo(window, info) == 0 || *(int*)(info + 4) != X11System)
            return null;

        return X11.Size(*(nint*)(info + 8), *(nuint*)(info + 16));
    }

    /// <summary>Whether the window is minimised or hidden, so that nothing that it draws can be seen.</summary>
    internal static bool IsOutOfSight(nint window) => (GetWindowFlags(window) & (HiddenWindow | MinimizedWindow)) != 0;

    internal static void SetWindowIcon(nint window, uint[] rgba, int width)
    {
        fixed (uint* pixels = rgba)
        {
            nint surface = CreateSurface(pixels, width, rgba.Length / width, 32, width * sizeof(uint), RgbaBytes);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    internal static partial void AddEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    internal static partial void RemoveEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_NumJoysticks")]
    internal static partial int CountJoysticks();

    [LibraryImport(Library, EntryPoint = "SDL_IsGameController")]
    [return: MarshalAs(UnmanagedType.Bool)]
    internal static partial bool IsGameController(int joystick);

    /// <summary>Above zero for a trackpad, which reports fingers although it is no screen.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetTouchDeviceType")]
    internal static partial int GetTouchDeviceType(long device);

    [LibraryImport(Library, EntryPoint = "SDL_StartTextInput")]
    internal static partial void StartTextInput();

    [LibraryImport(Library, EntryPoint = "SDL_StopTextInput")]
    internal static partial void StopTextInput();

    /// <summary>A function of the window's OpenGL driver, or zero if it has none of that name.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial nint GetGlFunction(string name);

    [LibraryImport(Library, EntryPoint = "SDL_MinimizeWindow")]
    internal static partial void MinimizeWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    internal static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    private static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetVersion")]
    private static partial void GetVersion(byte* version);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowWMInfo")]
    private static partial int GetWindowInfo(nint window, byte* info);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static partial nint CreateSurface(uint* pixels, int width, int height, int bits, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);
}

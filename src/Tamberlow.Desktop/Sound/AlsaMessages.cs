using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamberlow.Desktop.Sound;

/// <summary>
/// Linux's sound library prints eight lines of its own to the terminal when it finds no sound card. While the device
/// is looked for, it tells them to nobody, and the game says in one line that it plays silent.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs the search with the library's messages unheard, where the library is there at all.</summary>
    public static void Unheard(Action search)
    {
        bool quieted = OperatingSystem.IsLinux() && Quiet(&Ignore);
        try
        {
            search();
        }
        finally
        {
            // No handler puts the library's own back, for a device that fails later in the session.
            if (quieted)
                Quiet(null);
        }
    }

    private static bool Quiet(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler)
    {
        try
        {
            SetErrorHandler(handler);
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The library passes the message's values after these as variable arguments, which this does not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}

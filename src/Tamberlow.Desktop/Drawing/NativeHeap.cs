using System.Runtime.InteropServices;

namespace Tamberlow.Desktop.Drawing;

/// <summary>The C library's heap, in which the graphics driver keeps the pictures that it is given.</summary>
internal static partial class NativeHeap
{
    /// <summary>Hands the pages of freed blocks back to the system, where the C library can.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it, such as musl, returns freed memory by itself.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}

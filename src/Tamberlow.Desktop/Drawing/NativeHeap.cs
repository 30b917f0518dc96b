using System.Runtime.InteropServices;

namespace Tamberlow.Desktop.Drawing;

/// <summary>The C library's heap, in which the graphics driver keeps the pictures that it is given.</summary>
internal static partial class NativeHeap
{
    // The C library's names for these settings, as its malloc.h numbers them.
    private const int TrimThresholdSetting = -1;
    private const int MapThresholdSetting = -3;

    // A world's tiles and scenery, and the decoder's buffers for them, are blocks of this size and more.
    private const int OwnPagesFrom = 256 << 10;

    // What is freed at the top of the heap is kept up to this, so that a frame's passing blocks cost no system calls.
    private const int KeptAtTop = 32 << 20;

    /// <summary>
    /// Gives large blocks pages of their own, which go back to the system as soon as they are freed. Otherwise the C
    /// library moves its bar up to the largest block yet freed, and later pictures land in the shared heap, where
    /// their holes stay resident after they go.
    /// </summary>
    /// <remarks>Called before the window opens, so that the driver's first pictures follow it.</remarks>
    public static void GiveLargeBlocksTheirOwnPages()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(TrimThresholdSetting, KeptAtTop);
            _ = mallopt(MapThresholdSetting, OwnPagesFrom);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it, such as musl, maps large blocks apart by itself.
        }
    }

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

    [LibraryImport("libc")]
    private static partial int mallopt(int setting, int value);
}

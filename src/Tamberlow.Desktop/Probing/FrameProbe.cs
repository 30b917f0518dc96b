using System.Diagnostics;
using Tamberlow.Desktop.Sound;

namespace Tamberlow.Desktop.Probing;

/// <summary>
/// Reports the cost of every frame on standard output, and what the main thread allocated in it apart from decoding
/// music, for the workbench's benchmark. It is on only when the variable <see cref="Variable"/> is set.
/// </summary>
public sealed class FrameProbe
{
    public const string Variable = "TAMBERLOW_PROBE";

    private long frameStart;
    private long allocatedAtStart;
    private bool hasShownFrame;

    public static bool IsOn => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));

    /// <summary>A probe when the variable asks for one, and otherwise null.</summary>
    public static FrameProbe? FromEnvironment() => IsOn ? new FrameProbe() : null;

    /// <summary>Writes a line for the benchmark, such as a moment that it is to measure from.</summary>
    public static void Tell(string line) => Console.WriteLine("probe " + line);

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread() - MusicStream.AllocatedBytes;
    }

    /// <summary>Reports the frame once it is on the screen; the very first one only as having been shown.</summary>
    public void EndFrame()
    {
        // Measured before the line is made, as making it allocates.
        double milliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - MusicStream.AllocatedBytes - allocatedAtStart;
        Tell(hasShownFrame ? FormattableString.Invariant($"frame {milliseconds:0.000} {allocated}") : "first-frame");
        hasShownFrame = true;
    }
}

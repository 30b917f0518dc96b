using System.Diagnostics;
using System.Globalization;

namespace Tamberlow.Dev.Benching;

/// <summary>A program under measurement: the lines that it prints, its peak memory and its processor time.</summary>
public sealed class WatchedProcess : IDisposable
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    // The kernel counts a thread's time in these, a hundred to the second on every Linux.
    private const double ClockTicksPerSecond = 100;

    // A thread's user and system time are the 14th and 15th fields of its stat line, counted from its name.
    private const int UserTimeAfterName = 11;

    private readonly Process process;
    private readonly Stopwatch sinceLaunch;
    private readonly Timer poller;
    private readonly List<string> errors = [];
    private long peakBytes;

    public WatchedProcess(
        string assembly, IEnumerable<string> arguments, IEnumerable<(string Name, string? Value)> environment)
    {
        var start = new ProcessStartInfo("dotnet", [assembly, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        sinceLaunch = Stopwatch.StartNew();
        process = Process.Start(start) ?? throw new InvalidOperationException($"{assembly} did not start.");
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                Log.Add(sinceLaunch.Elapsed, line.Data);
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
            {
                lock (errors)
                    errors.Add(line.Data);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        poller = new Timer(_ => PollMemory(), null, TimeSpan.Zero, PollInterval);
    }

    public ProbeLog Log { get; } = new();

    /// <summary>The most resident memory that the process has held, as the kernel counts it.</summary>
    public long PeakBytes
    {
        get
        {
            PollMemory();
            return Interlocked.Read(ref peakBytes);
        }
    }

    public bool HasExited => process.HasExited;

    /// <summary>Processor time used so far, on all threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>Processor time used so far by the main thread alone, which steps the game and sleeps.</summary>
    public TimeSpan MainThreadProcessorTime
    {
        get
        {
            string stat = File.ReadAllText($"/proc/{process.Id}/task/{process.Id}/stat");
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            long ticks = long.Parse(fields[UserTimeAfterName], CultureInfo.InvariantCulture)
                + long.Parse(fields[UserTimeAfterName + 1], CultureInfo.InvariantCulture);
            return TimeSpan.FromSeconds(ticks / ClockTicksPerSecond);
        }
    }

    /// <summary>Waits for a probe line, and says how long after the launch it came.</summary>
    public TimeSpan Await(string line, TimeSpan patience)
    {
        var deadline = sinceLaunch.Elapsed + patience;
        while (sinceLaunch.Elapsed < deadline)
        {
            if (Log.TimeOf(line) is { } at)
                return at;
            if (process.HasExited)
                break;
            Thread.Sleep(PollInterval);
        }

        throw new InvalidOperationException($"The window never said '{line}'.{Complaints()}");
    }

    /// <summary>Waits for the process to end by itself, and fails unless it ends well.</summary>
    public void AwaitExit(TimeSpan patience)
    {
        if (!process.WaitForExit(patience))
            throw new InvalidOperationException($"The window did not close in time.{Complaints()}");
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The window ended with code {process.ExitCode}.{Complaints()}");
    }

    public void Dispose()
    {
        poller.Dispose();
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private string Complaints()
    {
        lock (errors)
            return errors.Count == 0 ? "" : "\n" + string.Join('\n', errors.TakeLast(20));
    }

    private void PollMemory()
    {
        try
        {
            // The kernel keeps the high-water mark itself, so polling misses no peak.
            foreach (string line in File.ReadLines($"/proc/{process.Id}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    string kilobytes = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
                    long bytes = long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024, seen;
                    do
                        seen = Interlocked.Read(ref peakBytes);
                    while (bytes > seen && Interlocked.CompareExchange(ref peakBytes, bytes, seen) != seen);
                }
            }
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            // The process has ended; its last reading stands.
        }
    }
}

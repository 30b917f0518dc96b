using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tamberlow.Window.Tests.Support;

/// <summary>A process that a test has started, and the lines that it prints.</summary>
public sealed class Child : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Linux counts a process's time in /proc in hundredths of a second, whatever its own clock.
    private const double TicksPerSecond = 100;

    private readonly Process process;
    private readonly BlockingCollection<string> unread = [];
    private readonly ConcurrentQueue<string> printed = [];
    private int openStreams = 2;

    /// <param name="environment">Variables to set; null removes one.</param>
    public Child(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
        : this(program, arguments, null, environment)
    {
    }

    /// <param name="folder">The working folder, or null for this process's own.</param>
    /// <param name="environment">Variables to set; null removes one.</param>
    public Child(string program, IEnumerable<string> arguments, string? folder,
        params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder ?? "",
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        process = Process.Start(start)!;
        process.OutputDataReceived += Hear;
        process.ErrorDataReceived += Hear;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Printed => printed;

    /// <summary>The processor time that the process and all its threads have had so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            // After the name, which may hold spaces, come the state and then the user and system times at 12 and 13.
            string stat = File.ReadAllText($"/proc/{process.Id}/stat");
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return TimeSpan.FromSeconds((long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond);
        }
    }

    public void Tell(string line) => process.StandardInput.WriteLine(line);

    /// <summary>Waits for the next line that begins so, and returns the rest of it.</summary>
    public string Await(string beginning)
    {
        while (unread.TryTake(out string? line, Patience))
        {
            if (line.StartsWith(beginning, StringComparison.Ordinal))
                return line[beginning.Length..];
        }

        throw new TimeoutException($"No line began with '{beginning}'. Printed:\n{string.Join('\n', printed)}");
    }

    /// <summary>Waits for the process itself to end, while what it started may still hold its output open.</summary>
    /// <param name="patience">How long to wait, if not the usual <see cref="Patience"/>.</param>
    public void AwaitExit(TimeSpan? patience = null)
    {
        if (!process.WaitForExit(patience ?? Patience))
            throw new TimeoutException($"The process did not end. Printed:\n{string.Join('\n', printed)}");
    }

    /// <summary>Waits for the process to end, and returns its exit code.</summary>
    /// <param name="patience">How long to wait, if not the usual <see cref="Patience"/>.</param>
    public int Finish(TimeSpan? patience = null)
    {
        AwaitExit(patience);

        // Only this overload waits for the last lines of output.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Sends SIGTERM, as a desktop does at log-out, and returns the exit code.</summary>
    public int Terminate()
    {
        using var kill = new Child("sh", ["-c", $"kill -TERM {process.Id}"]);
        kill.Finish();
        return Finish();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void Hear(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is null)
        {
            if (Interlocked.Decrement(ref openStreams) == 0)
                unread.CompleteAdding();
            return;
        }

        printed.Enqueue(line.Data);
        unread.Add(line.Data);
    }
}

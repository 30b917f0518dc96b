using System.Diagnostics;

namespace Tamberlow.Harness;

/// <summary>An X server of one's own, where real windows open on a machine without a screen.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan EndPatience = TimeSpan.FromSeconds(10);

    private readonly Process server;

    /// <param name="screenFolder">Where the server keeps its screen as a file that can be read, if anywhere.</param>
    public VirtualDisplay(int width, int height, string? screenFolder = null)
    {
        var start = new ProcessStartInfo("Xvfb",
        [
            "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-noreset",
            .. screenFolder is null ? [] : new[] { "-fbdir", screenFolder },
        ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();

        // The number of the display that it found free, once it takes windows.
        string? number = server.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(number) || !number.All(char.IsAsciiDigit))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb gave no display number.");
        }

        Name = ":" + number;
    }

    /// <summary>What DISPLAY must say for a program to open its windows here.</summary>
    public string Name { get; } = "";

    public void Dispose()
    {
        // Asked to end, rather than killed, the server removes its lock file and socket.
        if (!server.HasExited)
        {
            using (var ask = Process.Start("kill", ["-TERM", $"{server.Id}"]))
                ask.WaitForExit();
            if (!server.WaitForExit(EndPatience))
                server.Kill();
        }

        server.WaitForExit();
        server.Dispose();
    }
}

using System.Diagnostics;

namespace Tamberlow.Dev.Benching;

/// <summary>An X server of the benchmark's own, where windows draw in software as without a graphics card.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    public VirtualScreen()
    {
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        string? number = server.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(number) || !number.All(char.IsAsciiDigit))
            throw new InvalidOperationException("Xvfb gave no display number.");
        Display = ":" + number;
    }

    public string Display { get; }

    /// <summary>What a program needs to open its window here, drawn by Mesa in software, with silent sound.</summary>
    public IEnumerable<(string Name, string? Value)> Environment =>
    [
        ("DISPLAY", Display), ("WAYLAND_DISPLAY", null), ("SDL_VIDEODRIVER", "x11"), ("LIBGL_ALWAYS_SOFTWARE", "1"),
        ("ALSOFT_DRIVERS", "null"), ("LC_ALL", "C"), ("DBUS_SESSION_BUS_ADDRESS", null),
    ];

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}

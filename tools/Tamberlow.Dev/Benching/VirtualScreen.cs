namespace Tamberlow.Dev.Benching;

/// <summary>An X server of the benchmark's own, where windows draw in software as without a graphics card.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly VirtualDisplay display = new(1920, 1080);

    public string Display => display.Name;

    /// <summary>What a program needs to open its window here, drawn by Mesa in software, with silent sound.</summary>
    public IEnumerable<(string Name, string? Value)> Environment =>
    [
        ("DISPLAY", Display), ("WAYLAND_DISPLAY", null), ("SDL_VIDEODRIVER", "x11"), ("LIBGL_ALWAYS_SOFTWARE", "1"),
        ("ALSOFT_DRIVERS", "null"), ("LC_ALL", "C"), ("DBUS_SESSION_BUS_ADDRESS", null),
    ];

    public void Dispose() => display.Dispose();
}

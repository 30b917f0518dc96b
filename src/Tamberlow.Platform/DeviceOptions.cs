namespace Tamberlow.Platform;

/// <summary>How a host sets the device up. By default nothing outside the data folder is touched.</summary>
public sealed record DeviceOptions(string DataFolder)
{
    public IFileStore Files { get; init; } = new DiskFileStore();
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    /// <summary>Overrides the target named in the settings file.</summary>
    public DeviceTarget? Target { get; init; }

    public bool IsDebugBuild { get; init; }
    public INotifier Notifier { get; init; } = new LogNotifier();

    /// <summary>Shows a web page and answers whether it could.</summary>
    public Func<Uri, bool> Browser { get; init; } = _ => false;

    public Action? MoveToBackground { get; init; }
    public Action? Quit { get; init; }

    /// <summary>The set-up for a player: their data folder, language, browser and desktop notifications.</summary>
    public static DeviceOptions ForThisComputer(string? dataFolder = null) => new(dataFolder ?? UserDataFolder())
    {
        Language = SystemLocale.Detect(),
        Notifier = new DBusNotifier(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")),
        Browser = SystemBrowser.Open,
#if DEBUG
        IsDebugBuild = true,
#endif
    };

    private static string UserDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tamberlow");
}

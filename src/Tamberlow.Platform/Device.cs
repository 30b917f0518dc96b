namespace Tamberlow.Platform;

/// <summary>The game's one door to the world outside it. Its state belongs to the current stage.</summary>
public static class Device
{
    public static DeviceTarget Target => Current.Options.Target ?? Settings.Target;
    public static string DataFolder => Current.Options.DataFolder;
    public static IFileStore Files => Current.Options.Files;
    public static TimeProvider Time => Current.Options.Time;
    public static SystemLanguage Language => Current.Options.Language;
    public static bool IsDebugBuild => Current.Options.IsDebugBuild;
    public static string Version { get; } = typeof(Device).Assembly.GetName().Version!.ToString(3);

    public static DeviceSettings Settings => Current.Settings;
    public static IPreferences Preferences => Current.Preferences;
    public static IGameServices GameServices => Current.GameServices;
    public static ICloudStore Cloud => Current.Cloud;
    public static IAdNetwork Ads => Current.Ads;
    public static INotifications Notifications => Current.Notifications;
    public static IRemoteFlags RemoteFlags => Current.RemoteFlags;
    public static ILinks Links => Current.Links;
    public static IStoreReview Review => Current.Review;

    /// <summary>Where the desktop services draw their views. The game supplies it, so they share its look.</summary>
    public static IServiceOverlay? Overlay
    {
        get => Current.Overlay;
        set => Current.Overlay = value;
    }

    private static DesktopServices Current =>
        Stage.Current.Service<Slot>().Services ?? throw new InvalidOperationException("Device.Start was not called.");

    /// <summary>Sets the services up for the current stage. Call it once, before the game's scene is made.</summary>
    public static void Start(DeviceOptions options)
    {
        var services = new DesktopServices(options);
        Stage.Current.Service<Slot>().Services = services;
        new SceneObject(nameof(Device)).Add<DevicePump>().Services = services;
    }

    public static void MoveToBackground() => Current.Options.MoveToBackground?.Invoke();

    public static void Quit() => Current.Options.Quit?.Invoke();

    private sealed class Slot
    {
        public DesktopServices? Services { get; set; }
    }
}

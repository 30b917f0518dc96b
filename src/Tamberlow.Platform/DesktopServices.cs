/*
 * Builds the services that Device hands out, in an order that matters: Settings comes before the
 * services that take values from it, and Links and Preferences before Review. Those that answer
 * later share one Replies queue, which DevicePump delivers every frame.
 */
namespace Tamberlow.Platform;

/// <summary>The desktop form of every service, wired to one data folder.</summary>
internal sealed class DesktopServices
{
    public DesktopServices(DeviceOptions options)
    {
        Options = options;
        JsonFile InDataFolder(string name) => new(options.Files, Path.Combine(options.DataFolder, name));

        Settings = DeviceSettings.Load(InDataFolder("settings.json"));
        Preferences = new FilePreferences(InDataFolder("preferences.json"));
        GameServices = new LocalGameServices(InDataFolder("achievements.json"), Settings, options.Time, Replies);
        // Path.Combine drops the data folder when CloudFolder is an absolute path, so the store
        // can lie elsewhere.
        Cloud = new FolderCloudStore(options.Files, Path.Combine(options.DataFolder, Settings.CloudFolder), Replies);
        Ads = new HouseAdNetwork(Replies);
        Notifications = new ScheduledNotifications(
            InDataFolder("notifications.json"), options.Notifier, options.Time, Replies);
        RemoteFlags = new FileRemoteFlags(InDataFolder("flags.json"), Replies);
        Links = new BrowserLinks(options.Browser);
        Review = new BrowserReview(Settings.ReviewUrl, Links, Preferences);
    }

    /// <summary>
    /// Initialised before the constructor's body runs, so the services can be given it there.
    /// </summary>
    public ReplyQueue Replies { get; } = new();
    public DeviceOptions Options { get; }
    public DeviceSettings Settings { get; }
    public FilePreferences Preferences { get; }
    public LocalGameServices GameServices { get; }
    public FolderCloudStore Cloud { get; }
    public HouseAdNetwork Ads { get; }
    public ScheduledNotifications Notifications { get; }
    public FileRemoteFlags RemoteFlags { get; }
    public BrowserLinks Links { get; }
    public BrowserReview Review { get; }
    /// <summary>
    /// Null until the game supplies one, and until then HouseAd.Show reports DisplayFailed.
    /// </summary>
    public IServiceOverlay? Overlay { get; set; }
}

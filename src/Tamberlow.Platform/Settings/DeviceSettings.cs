using System.Text.Json;

namespace Tamberlow.Platform;

/// <summary>The shipped settings file, with a file of the same name in the data folder laid over it.</summary>
public sealed record DeviceSettings
{
    private const string ShippedKey = "settings/settings.json";

    public DeviceTarget Target { get; private init; }

    /// <summary>Where the cloud copy is kept. A relative path starts in the data folder.</summary>
    public string CloudFolder { get; private init; } = "cloud";

    public IReadOnlyList<string> LeaderboardIds { get; private init; } = [];

    /// <summary>The letters and digits that unlock the debug console. Empty leaves it locked.</summary>
    public string ConsoleKeys { get; private init; } = "";

    /// <summary>The options screen's presses that open the console: 0 and 1 turn the language, 2 is music.</summary>
    public IReadOnlyList<int> ConsoleSequence { get; private init; } = [];

    public string AdAppKey { get; private init; } = "";
    public string InterstitialAdUnitId { get; private init; } = "";
    public string RewardedAdUnitId { get; private init; } = "";

    public string StoreUrl { get; private init; } = "";
    public string ReviewUrl { get; private init; } = "";
    public string TermsUrl { get; private init; } = "";
    public string SocialNetworkUrl { get; private init; } = "";
    public string VideoChannelUrl { get; private init; } = "";
    public string PhotoProfileUrl { get; private init; } = "";
    public string ChatServerUrl { get; private init; } = "";
    public string FirstTitleUrl { get; private init; } = "";
    public string SecondTitleConsoleUrl { get; private init; } = "";
    public string ThirdTitleUrl { get; private init; } = "";

    internal static DeviceSettings Load(JsonFile overrides)
    {
        var blank = new DeviceSettings();
        var shipped = JsonFile.ReadShipped(ShippedKey, blank.With) ?? blank;
        return overrides.Read(shipped.With) ?? shipped;
    }

    private static string Folder(string path) =>
        string.IsNullOrWhiteSpace(path) || path.Contains('\0')
            ? throw new JsonException($"'{path}' is not a folder's name.")
            : path;

    private DeviceSettings With(JsonElement fields) =>
        fields.EnumerateObject().Aggregate(this, (settings, field) => settings.With(field.Name, field.Value));

    private DeviceSettings With(string name, JsonElement value) => name switch
    {
        nameof(Target) => this with { Target = Enum.Parse<DeviceTarget>(value.Text(), ignoreCase: true) },
        nameof(CloudFolder) => this with { CloudFolder = Folder(value.Text()) },
        nameof(LeaderboardIds) => this with { LeaderboardIds = value.List(Json.Text) },
        nameof(ConsoleSequence) => this with { ConsoleSequence = value.List(press => press.GetInt32()) },
        nameof(ConsoleKeys) => this with { ConsoleKeys = value.Text() },
        nameof(AdAppKey) => this with { AdAppKey = value.Text() },
        nameof(InterstitialAdUnitId) => this with { InterstitialAdUnitId = value.Text() },
        nameof(RewardedAdUnitId) => this with { RewardedAdUnitId = value.Text() },
        nameof(StoreUrl) => this with { StoreUrl = value.Text() },
        nameof(ReviewUrl) => this with { ReviewUrl = value.Text() },
        nameof(TermsUrl) => this with { TermsUrl = value.Text() },
        nameof(SocialNetworkUrl) => this with { SocialNetworkUrl = value.Text() },
        nameof(VideoChannelUrl) => this with { VideoChannelUrl = value.Text() },
        nameof(PhotoProfileUrl) => this with { PhotoProfileUrl = value.Text() },
        nameof(ChatServerUrl) => this with { ChatServerUrl = value.Text() },
        nameof(FirstTitleUrl) => this with { FirstTitleUrl = value.Text() },
        nameof(SecondTitleConsoleUrl) => this with { SecondTitleConsoleUrl = value.Text() },
        nameof(ThirdTitleUrl) => this with { ThirdTitleUrl = value.Text() },
        _ => WithoutUnknown(name),
    };

    private DeviceSettings WithoutUnknown(string name)
    {
        Log.Warning($"There is no setting named '{name}'.");
        return this;
    }
}

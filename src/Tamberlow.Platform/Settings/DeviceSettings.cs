using System.Text.Json;

namespace Tamberlow.Platform;

/// <summary>The shipped settings file, with a file of the same name in the data folder laid over it.</summary>
/// <remarks>
/// Each field is read on its own: a field that is wrong is logged, with what it takes, and left out, and the others
/// still hold. A file that is not JSON, or whose JSON is not an object, is logged and left out as a whole.
/// </remarks>
public sealed record DeviceSettings
{
    private const string ShippedKey = "settings/settings.json";

    /// <summary>The most of a field's text that a log line quotes.</summary>
    private const int LongestQuote = 60;

    private const string Address = "an http or https address, or empty";
    private const string AnyText = "a text";

    private static readonly Dictionary<string, Field> Fields = new()
    {
        [nameof(Target)] = new(DeviceTargets.Choices, (settings, value) =>
            TextOf(value) is { } text && DeviceTargets.Parse(text) is { } target
                ? settings with { Target = target }
                : null),
        [nameof(CloudFolder)] = Text("the name of a folder", IsFolderName,
            (settings, path) => settings with { CloudFolder = path }),
        [nameof(LeaderboardIds)] = List("a list of texts", id => id.ValueKind == JsonValueKind.String, Json.Text,
            (settings, ids) => settings with { LeaderboardIds = ids }),
        [nameof(ConsoleKeys)] = Text("letters and digits, or empty", keys => keys.All(char.IsAsciiLetterOrDigit),
            (settings, keys) => settings with { ConsoleKeys = keys }),
        [nameof(ConsoleSequence)] = List("a list of the presses 0, 1 and 2", IsPress, press => press.GetInt32(),
            (settings, presses) => settings with { ConsoleSequence = presses }),
        [nameof(AdAppKey)] = Text(AnyText, _ => true, (settings, text) => settings with { AdAppKey = text }),
        [nameof(InterstitialAdUnitId)] = Text(AnyText, _ => true,
            (settings, text) => settings with { InterstitialAdUnitId = text }),
        [nameof(RewardedAdUnitId)] = Text(AnyText, _ => true,
            (settings, text) => settings with { RewardedAdUnitId = text }),
        [nameof(StoreUrl)] = Link((settings, text) => settings with { StoreUrl = text }),
        [nameof(ReviewUrl)] = Link((settings, text) => settings with { ReviewUrl = text }),
        [nameof(TermsUrl)] = Link((settings, text) => settings with { TermsUrl = text }),
        [nameof(SocialNetworkUrl)] = Link((settings, text) => settings with { SocialNetworkUrl = text }),
        [nameof(VideoChannelUrl)] = Link((settings, text) => settings with { VideoChannelUrl = text }),
        [nameof(PhotoProfileUrl)] = Link((settings, text) => settings with { PhotoProfileUrl = text }),
        [nameof(ChatServerUrl)] = Link((settings, text) => settings with { ChatServerUrl = text }),
        [nameof(FirstTitleUrl)] = Link((settings, text) => settings with { FirstTitleUrl = text }),
        [nameof(SecondTitleConsoleUrl)] = Link((settings, text) => settings with { SecondTitleConsoleUrl = text }),
        [nameof(ThirdTitleUrl)] = Link((settings, text) => settings with { ThirdTitleUrl = text }),
    };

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
        var shipped = JsonFile.ReadShipped(
            ShippedKey, fields => blank.With(fields, $"The game's {ShippedKey}", "it is left out")) ?? blank;
        return overrides.Read(fields => shipped.With(fields, overrides.Path, "the game's own value holds")) ?? shipped;
    }

    private static Field Text(
        string accepts, Func<string, bool> fits, Func<DeviceSettings, string, DeviceSettings> set) =>
        new(accepts, (settings, value) => TextOf(value) is { } text && fits(text) ? set(settings, text) : null);

    private static Field Link(Func<DeviceSettings, string, DeviceSettings> set) => Text(Address, IsLink, set);

    private static Field List<T>(string accepts, Func<JsonElement, bool> fits, Func<JsonElement, T> read,
        Func<DeviceSettings, List<T>, DeviceSettings> set) =>
        new(accepts, (settings, value) => ListOf(value, fits, read) is { } entries ? set(settings, entries) : null);

    /// <summary>A string's text, with null as an empty one; null for any other kind of value.</summary>
    private static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Null => "",
        _ => null,
    };

    /// <summary>An array whose every entry fits, leaving out null entries; null stands for an empty one.</summary>
    private static List<T>? ListOf<T>(JsonElement value, Func<JsonElement, bool> fits, Func<JsonElement, T> read)
    {
        if (value.ValueKind == JsonValueKind.Null)
            return [];
        if (value.ValueKind != JsonValueKind.Array)
            return null;

        var entries = value.EnumerateArray().Where(entry => entry.ValueKind != JsonValueKind.Null).ToList();
        return entries.All(fits) ? [.. entries.Select(read)] : null;
    }

    private static bool IsPress(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int press) && press is >= 0 and <= 2;

    private static bool IsFolderName(string path) =>
        !string.IsNullOrWhiteSpace(path) && path.IndexOfAny(Path.GetInvalidPathChars()) < 0;

    private static bool IsLink(string text) =>
        text.Length == 0
        || (Uri.TryCreate(text, UriKind.Absolute, out var page) && page.Scheme is "http" or "https");

    private static string Quote(JsonElement value)
    {
        string text = value.GetRawText();
        return text.Length <= LongestQuote ? text : text[..LongestQuote] + "...";
    }

    /// <param name="source">Names the file in the log.</param>
    /// <param name="leftOut">Says what a field that is left out leaves in its place.</param>
    private DeviceSettings With(JsonElement fields, string source, string leftOut)
    {
        if (fields.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"{source} holds no object of settings, so none of it is used.");
            return this;
        }

        var settings = this;
        foreach (var field in fields.EnumerateObject())
        {
            if (!Fields.TryGetValue(field.Name, out var reader))
            {
                Log.Warning(
                    $"{source}: there is no setting named '{field.Name}'{Suggestion(field.Name)}; it is left out.");
            }
            else if (Read(reader, settings, field.Value) is { } read)
            {
                settings = read;
            }
            else
            {
                Log.Warning($"{source}: {field.Name} must be {reader.Accepts}, not {Quote(field.Value)}; {leftOut}.");
            }
        }
        return settings;
    }

    private static DeviceSettings? Read(Field reader, DeviceSettings settings, JsonElement value)
    {
        try
        {
            return reader.Read(settings, value);
        }
        catch (InvalidOperationException)
        {
            // A string that holds half a character cannot be read as one.
            return null;
        }
    }

    private static string Suggestion(string name) =>
        Fields.Keys.FirstOrDefault(known => string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
            is { } known
            ? $", only '{known}'"
            : "";

    /// <summary>Reads one setting's value; null when the value is not one that the setting takes.</summary>
    private readonly record struct Field(string Accepts, Func<DeviceSettings, JsonElement, DeviceSettings?> Read);
}

/*
 * Opens links from the configured addresses, holds flags that steer the promotion of another
 * title, and runs the rating request. OnStart fetches the flags, and HandleRemoteConfigUpdated
 * writes them to static properties, which can be read before the answer comes and then hold their
 * starting values. The rating runs as a routine that waits for two callbacks in turn. The openers
 * pass their address on without checking whether it is set.
 */
namespace Tamberlow.Game.Services;

/// <summary>
/// Fetches the remote flags, opens the store's and the maker's pages, and asks for a rating. A page without an address
/// leads nowhere, so the buttons, rewards and popups that would open it ask the <c>Has…Page</c> properties first.
/// </summary>
public sealed class PlatformManager : Component
{
    /// <summary>
    /// Handed to the fetch as they are; nothing in this class adds entries to either dictionary.
    /// </summary>
    private readonly Dictionary<string, string> userAttributes = [];
    private readonly Dictionary<string, string> appAttributes = [];

    public static PlatformManager Me { get; private set; } = null!;

    public static bool ShowTamberlow3Button { get; private set; } = true;

    public static bool ShowTamberlow3NewsPopup { get; private set; } = true;

    public static bool linkToFreeTamberlow3iOS { get; private set; }

    public static bool linkToFreeTamberlow3Android { get; private set; }

    public static void OpenTamberlow_1() => Device.Links.Open(Device.Settings.FirstTitleUrl);

    public static void OpenTamberlow_2_SwitchPage() => Device.Links.Open(Device.Settings.SecondTitleConsoleUrl);

    public static void OpenTamberlow_3()
    {
        var address = Device.Settings.ThirdTitleUrl;
        // The suffix is added only to an address that is there; otherwise an empty setting would
        // become the non-empty ".free".
        Device.Links.Open(linkToFreeTamberlow3Android && address.Length > 0 ? address + ".free" : address);
    }

    /// <summary>Whether this game has a store page to rate it on; without one nothing asks for a rating.</summary>
    public static bool HasStorePage => IsSet(Device.Settings.StoreUrl);

    public static bool HasTamberlow1Page => IsSet(Device.Settings.FirstTitleUrl);

    public static bool HasTamberlow3Page => IsSet(Device.Settings.ThirdTitleUrl);

    public static bool HasTwitterPage => IsSet(Device.Settings.SocialNetworkUrl);

    public static bool HasYoutubePage => IsSet(Device.Settings.VideoChannelUrl);

    public static bool HasInstagramPage => IsSet(Device.Settings.PhotoProfileUrl);

    public static bool HasDiscordPage => IsSet(Device.Settings.ChatServerUrl);

    public void ShowStorePage() => Device.Links.Open(Device.Settings.StoreUrl);

    public void OpenTwitterPage() => Device.Links.Open(Device.Settings.SocialNetworkUrl);

    public void OpenYoutubePage() => Device.Links.Open(Device.Settings.VideoChannelUrl);

    public void OpenInstagramPage() => Device.Links.Open(Device.Settings.PhotoProfileUrl);

    public void OpenDiscordPage() => Device.Links.Open(Device.Settings.ChatServerUrl);

    public void ShowNativeRatingPopup()
    {
        // Drops a review still waiting for its callbacks, so only the newest call goes on.
        StopAllRoutines();
        StartRoutine(Review());
    }

    public void FetchRemoteConfig() => Device.RemoteFlags.Fetch(
        userAttributes,
        appAttributes,
        HandleRemoteConfigUpdated,
        error => Utils.ConsoleLogWarning("Remote config fetch failed: " + error));

    public void HandleRemoteConfigUpdated(FlagsResponse response)
    {
        // A response of default origin is ignored, so the flags keep the values they had.
        if (response.Origin == FlagsOrigin.Default)
            return;
        // Each current value is passed as the fallback for its own key, so that a partial response
        // changes only the flags it names.
        ShowTamberlow3Button = response.GetBool("prop_show_qv3_button", ShowTamberlow3Button);
        ShowTamberlow3NewsPopup = response.GetBool("prop_show_qv3_news_popup", ShowTamberlow3NewsPopup);
        linkToFreeTamberlow3iOS = response.GetBool("prop_qv3_link_free_ios", linkToFreeTamberlow3iOS);
        linkToFreeTamberlow3Android = response.GetBool("prop_qv3_link_free_android", linkToFreeTamberlow3Android);
    }

    protected override void OnCreate() => Me = this;

    protected override void OnStart() => FetchRemoteConfig();

    /// <summary>
    /// An address of only spaces counts as unset, as does an empty or null one.
    /// </summary>
    private static bool IsSet(string address) => !string.IsNullOrWhiteSpace(address);

    private static IEnumerator<Wait> Review()
    {
        bool isAnswered = false, isFinished = false;
        string? reviewInfo = null;
        // The information is stored in the same callback that ends the wait, so the null check
        // below sees the real answer.
        Device.Review.Request(info => (reviewInfo, isAnswered) = (info, true));
        yield return Wait.Until(() => isAnswered);
        if (reviewInfo == null)
            yield break;
        Device.Review.Launch(reviewInfo, () => isFinished = true);
        yield return Wait.Until(() => isFinished);
    }
}

/*
 * Runs the ad network behind IAdManager and reports rewarded results to AdManager. Boot waits for
 * the game and the age popup, applies the privacy settings and starts the network; OnInitSuccess
 * then runs SetUpRewardedAd, which creates and loads the rewarded ad. OnUpdate does nothing until
 * both isInitialized and isInitHelperDone are set, and from then on it retries loading by timer.
 * Ad events only raise flags for the timers, which OnUpdate reads and clears, but they hold or
 * release the game and pass on rewards at once.
 */
namespace Tamberlow.Game.Services;

/// <summary>Starts the ad network once the player's age is known, and keeps one rewarded ad loaded.</summary>
public sealed class AdNetworkManager : Component, IAdManager
{
    public const float NEXT_AD_LOAD_TIME = 30;
    /// <summary>
    /// Used after an ad has closed or failed, to replace it sooner than the regular interval would.
    /// </summary>
    public const float NEXT_AD_LOAD_IMMEDIATE_TIME = 6;

    private static readonly string[] ChildKeysBeforeConsent =
        ["is_deviceid_optout", "is_child_directed", "Google_Family_Self_Certified_SDKS"];

    private static readonly string[] ChildKeysAfterConsent =
    [
        "user_coppa", "tag_for_child_directed_treatment", "tag_for_under_age_of_consent",
        "AppLovin_AgeRestrictedUser", "InMobi_AgeRestricted", "Mintegral_COPPA",
    ];

    // The game shows no interstitials, so this one is never made.
    private readonly IAd? interstitialAd = null;
    private IAd? rewardedAd;
    private bool flagInterstitialAdClosed;
    private bool flagInterstitialAdFailed;
    private bool flagRewardedAdClosed;
    /// <summary>
    /// Both load times are compared with Clock.Time, while the log lines of the start use
    /// Clock.RealTime.
    /// </summary>
    private float nextLoadAdTime;
    private float nextLoadRewardedAdTime;
    private bool isInitialized;
    private bool isInitHelperDone;

    public static AdNetworkManager Me { get; private set; } = null!;

    public static string APP_KEY => Device.Settings.AdAppKey;

    public static string INTERSTITIAL_AD_UNIT_ID => Device.Settings.InterstitialAdUnitId;

    public static string REWARDED_AD_UNIT_ID => Device.Settings.RewardedAdUnitId;

    public bool TestMode { get; set; }

    /// <summary>
    /// Must run before Device.Ads.Start, as Boot does, so that the network starts with these values
    /// in place. The age decides the metadata, and the opt-out choice decides the consent.
    /// </summary>
    public static void SetCOPPA_GDPR_Settings()
    {
        var isChild = UIMobileAgePopup.IsChildOnMobile ? "true" : "false";
        foreach (var key in ChildKeysBeforeConsent)
            Device.Ads.SetMetadata(key, isChild);
        Device.Ads.HasConsent = !AnalyticsConsentManager.HasUserOptedOut();
        foreach (var key in ChildKeysAfterConsent)
            Device.Ads.SetMetadata(key, isChild);
    }

    public bool IsAvailable() => true;

    public bool IsPellomarConsentReady() => true;

    public void OnPellomarConsentCallback(string message) => Utils.ConsoleForceLog(message);

    public void OnApplicationPause(bool isPaused) { }

    public bool IsMobileAgePopupReady() => UIMobileAgePopup.Me is { IsReady: true };

    public string GetDebugText() =>
        $"Init: {isInitialized}, Load Ads: {isInitHelperDone}, Inter: {IsInterstitialAdReady()}"
        + $", Rewrd: {IsRewardedAdReady()}";

    /// <summary>
    /// The pattern is false for null as well, so an ad that was never made counts as not ready.
    /// </summary>
    public bool IsInterstitialAdReady() => interstitialAd is { IsReady: true };

    public void LoadInterstitial() { }

    public void LoadInterstitialIfRequired()
    {
        if (interstitialAd is { IsReady: false })
            LoadInterstitial();
    }

    public void ShowInterstitial()
    {
        if (interstitialAd is { IsReady: true })
            interstitialAd.Show();
    }

    public bool IsRewardedAdReady() => rewardedAd is { IsReady: true };

    public void CreateRewardedAd()
    {
        // Keeps one ad object with one event handler. A second subscription would deliver each
        // event twice.
        if (rewardedAd != null)
            return;
        rewardedAd = Device.Ads.CreateRewardedAd(REWARDED_AD_UNIT_ID);
        rewardedAd.Happened += OnRewardedAdEvent;
        Utils.ConsoleForceLog("AdNetworkManager: Rewarded ad created.");
    }

    /// <summary>
    /// Creates the ad first if needed, and leaves an ad that is ready alone. A real load also moves
    /// the next timed attempt 30 s ahead, so the timer does not repeat it straight away.
    /// </summary>
    public void LoadRewardedAd()
    {
        CreateRewardedAd();
        if (rewardedAd is not { IsReady: false })
            return;
        rewardedAd.Load();
        nextLoadRewardedAdTime = Clock.Time + NEXT_AD_LOAD_TIME;
    }

    public void LoadRewardedIfRequired()
    {
        if (!IsRewardedAdReady())
            LoadRewardedAd();
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd is { IsReady: true })
            rewardedAd.Show();
    }

    public void OnInterstitialAdEvent(AdEvent adEvent)
    {
        // Or-assignment keeps a flag raised when a different event follows before OnUpdate has
        // read it.
        flagInterstitialAdClosed |= adEvent == AdEvent.Closed;
        flagInterstitialAdFailed |= adEvent == AdEvent.LoadFailed;
        HoldGameWhileShown(adEvent);
    }

    protected override void OnCreate()
    {
        Me = this;
        if (TestMode)
            Utils.ConsoleLogError("AdNetworkManager: The ad network's test mode is on.");
    }

    protected override void OnStart() => StartRoutine(Boot());

    protected override void OnUpdate()
    {
        if (!isInitialized || !isInitHelperDone)
            return;
        if (nextLoadAdTime < Clock.Time)
        {
            nextLoadAdTime = Clock.Time + NEXT_AD_LOAD_TIME;
            LoadInterstitialIfRequired();
        }
        if (nextLoadRewardedAdTime < Clock.Time)
        {
            // Set even when the ad turns out to be ready, so the check runs once per interval and
            // not in every frame.
            nextLoadRewardedAdTime = Clock.Time + NEXT_AD_LOAD_TIME;
            LoadRewardedIfRequired();
        }
        if (flagInterstitialAdClosed || flagInterstitialAdFailed)
            nextLoadAdTime = Clock.Time + NEXT_AD_LOAD_IMMEDIATE_TIME;
        // Comes after the timer checks so that it overrides the time they may just have set. An ad
        // whose closing is seen at 100 s gets its next load attempt just after 106 s, and if that
        // one loads, the next check follows 30 s later.
        if (flagRewardedAdClosed)
            nextLoadRewardedAdTime = Clock.Time + NEXT_AD_LOAD_IMMEDIATE_TIME;
        flagInterstitialAdClosed = flagInterstitialAdFailed = flagRewardedAdClosed = false;
    }

    /// <summary>
    /// AdStarted and AdEnded are paired through Displayed and Closed; other events, such as
    /// Rewarded, leave the game's state as it is.
    /// </summary>
    private static void HoldGameWhileShown(AdEvent adEvent)
    {
        if (adEvent == AdEvent.Displayed)
            GameManager.AdStarted();
        else if (adEvent == AdEvent.Closed)
            GameManager.AdEnded();
    }

    private static void OnInitFailed(string error) =>
        Utils.ConsoleForceLog("AdNetworkManager: The ad network failed to start: " + error);

    private IEnumerator<Wait> Boot()
    {
        const float PrivacySettlingTime = 0.2f;

        // The age popup is ready only once an age is known, and the privacy settings depend on
        // that age.
        yield return Wait.Until(() => GameManager.Me is { IsInitialized: true } && IsMobileAgePopupReady());
        SetCOPPA_GDPR_Settings();
        yield return Wait.Seconds(PrivacySettlingTime);
        // Subscribed before Start is called, so that a quick answer is not missed.
        Device.Ads.Started += OnInitSuccess;
        Device.Ads.StartFailed += OnInitFailed;
        Device.Ads.Start(APP_KEY);
        Utils.ConsoleForceLog($"AdNetworkManager: Start requested at {Clock.RealTime:0.00} s.");
    }

    private void OnInitSuccess()
    {
        Utils.ConsoleForceLog($"AdNetworkManager: Started at {Clock.RealTime:0.00} s.");
        isInitialized = true;
        StartRoutine(SetUpRewardedAd());
    }

    /// <summary>
    /// Spreads the work out: the ad is created after 0.5 s, loaded 1 s later, and the timers take
    /// over 1 s after that.
    /// </summary>
    private IEnumerator<Wait> SetUpRewardedAd()
    {
        const float BeforeCreating = 0.5f, BetweenSteps = 1;

        yield return Wait.Seconds(BeforeCreating);
        CreateRewardedAd();
        yield return Wait.Seconds(BetweenSteps);
        LoadRewardedIfRequired();
        nextLoadRewardedAdTime = Clock.Time + NEXT_AD_LOAD_TIME;
        yield return Wait.Seconds(BetweenSteps);
        // Set late, because it lets OnUpdate begin its timed loads, which must not mix with the
        // steps above.
        isInitHelperDone = true;
        nextLoadAdTime = Clock.Time + NEXT_AD_LOAD_TIME;
        Device.Ads.PausesGame = true;
    }

    private void OnRewardedAdEvent(AdEvent adEvent)
    {
        // The pattern covers both events before the && applies, so AdManager must exist in either
        // case. Rewarded reports true and DisplayFailed reports false, without waiting for Closed.
        if (adEvent is AdEvent.Rewarded or AdEvent.DisplayFailed && AdManager.Me.Exists())
            AdManager.Me.RewardedAdFinished(adEvent == AdEvent.Rewarded);
        flagRewardedAdClosed |= adEvent == AdEvent.Closed;
        HoldGameWhileShown(adEvent);
    }
}

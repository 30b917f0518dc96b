/*
 * Decides whether an ad may be shown and hands the work to the back end that GetAdManager returns.
 * A rewarded request parks its callback in rewardedAdCallback, and the result comes back later
 * through RewardedAdFinished, which calls that callback and forgets it. An interstitial goes
 * through ShowAd, either directly or by QueueAd and a later ShowQueuedAd, and is held back by the
 * settings, by tutorial levels and by the throttle time. Both kinds can start the throttle time,
 * but ShowRewardedAd does not check it.
 */
namespace Tamberlow.Game.Services;

/// <summary>Where the game asks for an ad. Passes the result on to whoever asked, exactly once.</summary>
public sealed class AdManager : Component
{
    private const string NoAds = "No Ads Available";
    private const float IndicationSeconds = 0.8f;
    private const float SecondsPerMinute = 60;

    public float AdThrottlingTimeInMinsAndroid = 2;
    public float AdThrottlingTimeInMinsiOS = 2;
    [Setting] private bool isAdThrottlingEnabled = true;
    [Setting] private bool doesRewardedAdThrottleNormalAds;
    [Setting] private bool isAdsEnabled;
    [Setting] private bool isInterstitialAdsEnabled;

    private int numAdsShown;
    private Routine? rewardedAdCoroutine;
    private Action<bool>? rewardedAdCallback;
    private bool isAdQueued;
    private string queuedTag = "";
    private float nextAdShowTime;

    public static AdManager Me { get; private set; } = null!;

    public bool IsAdQueued => isAdQueued;

    public float AdThrottlingTimeInMins =>
        OperatingSystem.IsIOS() ? AdThrottlingTimeInMinsiOS : AdThrottlingTimeInMinsAndroid;

    public static string GetAdCategory(AdCategory category) => category switch
    {
        AdCategory.revive => "revive",
        AdCategory.levelskip => "level-skip",
        AdCategory.hint => "hint",
        AdCategory.statboost => "stat-boost",
        AdCategory.speedupgame => "speed-up-game",
        AdCategory.extraability => "extra-ability",
        AdCategory.multiplyreward => "multiply-reward",
        AdCategory.directcoinunlock => "direct-coin-unlock",
        AdCategory.featureunlock => "feature-unlock",
        AdCategory.cosmetic => "cosmetic",
        AdCategory.mysteryreward => "mystery-reward",
        _ => "none",
    };

    public static string GetAdPlacement(AdPlacement placement) => placement switch
    {
        AdPlacement.startscreen => "start-screen",
        AdPlacement.inmenu => "in-menu",
        AdPlacement.gameplay => "gameplay",
        AdPlacement.gameoverscreen => "game-over-screen",
        AdPlacement.shop => "shop",
        _ => "none",
    };

    /// <summary>
    /// Null until AdNetworkManager has run its OnCreate, so callers test the result before using
    /// it.
    /// </summary>
    public IAdManager? GetAdManager() => AdNetworkManager.Me;

    /// <summary>Shows a rewarded ad. A callback that is still waiting from an earlier request is dropped.</summary>
    public void ShowRewardedAd(Action<bool>? callback, AdCategory adCategory, string adDetails, AdPlacement adPlacement)
    {
        // Stored before the back end is asked for anything, because both a failure here and a
        // later ad event find the callback only through this field.
        rewardedAdCallback = callback;
        if (GetAdManager() is not { } ads)
            return;
        if (!ads.IsRewardedAdReady())
            ads.LoadRewardedAd();
        if (!ads.IsRewardedAdReady())
        {
            // The load just requested had no time to finish, so this request fails now, while the
            // loaded ad can serve a later one.
            RewardedAdFinished(false);
            return;
        }
        ads.ShowRewardedAd();
        if (isAdThrottlingEnabled && doesRewardedAdThrottleNormalAds)
            SetAdThrottleTime();
    }

    /// <summary>Warns that an ad is coming, then shows it. Runs in real time, so also in a paused game.</summary>
    public void RewardedBreakWithAdIndicationBox(
        float delay, Action<bool>? callback, AdCategory adCategory, string adDetails, AdPlacement adPlacement)
    {
        // With a delay of 1, the box appears after 1 s and the ad is requested after 1.8 s, once
        // the box has had its 0.8 s.
        IEnumerator<Wait> RewardedBreak()
        {
            yield return Wait.RealSeconds(delay);
            UIAdIndicationBox.Me.ShowBox(IndicationSeconds);
            yield return Wait.RealSeconds(IndicationSeconds);
            ShowRewardedAd(callback, adCategory, adDetails, adPlacement);
        }

        // A new request replaces a countdown that is still running, so two countdowns cannot both
        // end in an ad.
        rewardedAdCoroutine?.Stop();
        rewardedAdCoroutine = StartRoutine(RewardedBreak());
    }

    public void RewardedAdFinished(bool reward)
    {
        if (!reward)
            UIMessagePopupBar.ShowMessageTextStatic(NoAds);
        InvokeRewardedAdCallback(reward);
    }

    public void InvokeRewardedAdCallback(bool reward)
    {
        // Cleared first, because the callback may ask for another ad.
        var callback = rewardedAdCallback;
        rewardedAdCallback = null;
        callback?.Invoke(reward);
    }

    public void SetAdThrottleTime()
    {
        var now = Clock.RealTime;
        // With the default 2 minutes, an ad at 300 s gives 300 + 2 * 60 = 420, and interstitials
        // are possible again from 420 s on.
        nextAdShowTime = now + AdThrottlingTimeInMins * SecondsPerMinute;
        Utils.ConsoleLog(
            $"Ad Throttle: Ad Time: {nextAdShowTime}, Current time: {now}, Difference: {nextAdShowTime - now}");
    }

    public bool IsInAdThrottleTime() => isAdThrottlingEnabled && Clock.RealTime < nextAdShowTime;

    public void QueueAd(string tag) => (queuedTag, isAdQueued) = (tag, true);

    public void ShowQueuedAd()
    {
        if (isAdQueued)
            ShowAd(queuedTag);
    }

    /// <summary>
    /// Empties the queue before any check, so a queued ad that is then refused is used up and must
    /// be queued again.
    /// </summary>
    public void ShowAd(string tag)
    {
        (queuedTag, isAdQueued) = ("", false);
        if (!isAdsEnabled || !isInterstitialAdsEnabled || GameManager.Me.IsTutorialLevel || IsInAdThrottleTime())
            return;
        if (GetAdManager() is not { } ads)
            return;
        if (!ads.IsInterstitialAdReady())
            ads.LoadInterstitial();
        if (!ads.IsInterstitialAdReady())
            return;
        ads.ShowInterstitial();
        numAdsShown++;
        // Reached only after the ad was handed over to be shown, so a refused request does not
        // lengthen the wait.
        if (isAdThrottlingEnabled)
            SetAdThrottleTime();
    }

    protected override void OnCreate() => Me = this;
}

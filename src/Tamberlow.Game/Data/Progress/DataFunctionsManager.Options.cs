namespace Tamberlow.Game.Data;

// What belongs to the player and not to a slot, and so stays the same when the slot is switched.
public sealed partial class DataFunctionsManager
{
    private const long AdPeriodSeconds = C.AD_WATCH_PERIOD_HOURS * TimeSpan.SecondsPerHour;

    // The period ends a minute before the countdown that is shown for it.
    private const int AdPeriodLastSecond = 10_739;

    public bool SfxOn { get => File.SfxOn; set => File.SfxOn = value; }
    public bool MusicOn { get => File.MusicOn; set => File.MusicOn = value; }
    public bool DebugConsoleOn { get => File.DebugConsoleOn; set => File.DebugConsoleOn = value; }
    public string? Language { get => File.Language; set => File.Language = value; }
    public bool DontShowRateMePopup { get => File.DontShowRateMePopup; set => File.DontShowRateMePopup = value; }
    public bool HasCustomLayout { get => File.HasCustomLayout; set => File.HasCustomLayout = value; }
    public float ControlsOpacity { get => File.ControlsOpacity; set => File.ControlsOpacity = value; }
    public bool UseJoystick { get => File.UseJoystick; set => File.UseJoystick = value; }
    public float ScaleControlsLeftSide { get => File.ScaleControlsLeftSide; set => File.ScaleControlsLeftSide = value; }

    public float ScaleControlsRightSide
    {
        get => File.ScaleControlsRightSide;
        set => File.ScaleControlsRightSide = value;
    }

    public int CustomLayoutScreenWidth
    {
        get => File.CustomLayoutScreenWidth;
        set => File.CustomLayoutScreenWidth = value;
    }

    public bool DontShowSwitchNewsPopup
    {
        get => File.DontShowSwitchNewsPopup;
        set => File.DontShowSwitchNewsPopup = value;
    }

    private static GameDataContainer File => DataManager.Me.GetContainer();

    private static long Now => Device.Time.GetUtcNow().ToUnixTimeSeconds();

    public Vector2 GetCustomLayoutButtonPos(int layoutType, string button) =>
        File.GetCustomButtonPosition(layoutType, button);

    public void SetCustomLayoutButtonPos(int layoutType, string button, Vector2 position) =>
        File.SetCustomButtonPosition(layoutType, button, position);

    public void ClearCustomLayoutButtonPositions() => File.CustomButtonPositions.Clear();

    public bool HasGotCoinsForTwitter() => File.HasGotCoinsForTwitter;

    public bool HasGotCoinsForYoutube() => File.HasGotCoinsForYoutube;

    public bool HasGotCoinsForInstagram() => File.HasGotCoinsForInstagram;

    public bool HasGotCoinsForDiscord() => File.HasGotCoinsForDiscord;

    public void SetSubscribedToTwitterForCoins() => File.HasGotCoinsForTwitter = true;

    public void SetSubscribedToYoutubeForCoins() => File.HasGotCoinsForYoutube = true;

    public void SetSubscribedToInstagramForCoins() => File.HasGotCoinsForInstagram = true;

    public void SetSubscribedToDiscordForCoins() => File.HasGotCoinsForDiscord = true;

    public void ResetSocialButtons()
    {
        File.HasGotCoinsForTwitter = false;
        File.HasGotCoinsForYoutube = false;
        File.HasGotCoinsForInstagram = false;
        File.HasGotCoinsForDiscord = false;
    }

    public bool IsAdWatchPeriodExpired() =>
        File.AdWatchPeriodStartTimestamp == 0 || Now - File.AdWatchPeriodStartTimestamp > AdPeriodLastSecond;

    public void CheckAndResetAdWatchPeriod()
    {
        if (!IsAdWatchPeriodExpired())
            return;
        File.AdWatchCount = 0;
        File.AdWatchPeriodStartTimestamp = Now;
    }

    /// <summary>Does not look at the period: call <see cref="GetRemainingAdWatches"/> first to renew it.</summary>
    public bool CanWatchAdForCoins() => File.AdWatchCount < C.AD_WATCH_MAX_PER_PERIOD;

    public void IncrementAdWatchCount()
    {
        if (File.AdWatchPeriodStartTimestamp == 0)
            File.AdWatchPeriodStartTimestamp = Now;
        File.AdWatchCount++;
    }

    public int GetRemainingAdWatches()
    {
        CheckAndResetAdWatchPeriod();
        return Math.Max(0, C.AD_WATCH_MAX_PER_PERIOD - File.AdWatchCount);
    }

    public long GetSecondsUntilAdReset() =>
        File.AdWatchPeriodStartTimestamp is var start and not 0 ? Math.Max(0, start + AdPeriodSeconds - Now) : 0;

    public string GetAdResetTimeFormatted() =>
        GetSecondsUntilAdReset() is var seconds and > 0 ? Utils.GetFormattedTimeHoursMinutes(seconds) : "Ready";
}

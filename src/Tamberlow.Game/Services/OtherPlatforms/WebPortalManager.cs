/*
 * Answers that there are no ads, no mobile device and no break in progress, and tracks only which
 * play state was last reported. FirstGameplayStart opens that tracking; until then GameplayStart
 * and GameplayStop change nothing. OnCreate publishes the instance through Me, so callers must
 * wait until it has run.
 */
namespace Tamberlow.Game.Services;

/// <summary>Answers for a web games portal, of which this build has none.</summary>
public sealed class WebPortalManager : Component
{
    private LastSetMode lastSetMode;

    /// <summary>What the portal was last told about play.</summary>
    public enum LastSetMode
    {
        None,
        GameplayStart,
        GameplayStop,
    }

    public static WebPortalManager Me { get; private set; } = null!;

    public bool HasFiredFirstGameplayStart { get; private set; }

    public bool IsMobile() => false;

    public bool IsAdsAvailable() => false;

    public bool IsInCommercialBreak() => false;

    public void FirstGameplayStart()
    {
        if (!HasFiredFirstGameplayStart)
            (HasFiredFirstGameplayStart, lastSetMode) = (true, LastSetMode.GameplayStart);
    }

    public void TriggerFirstGameplayStart() => FirstGameplayStart();

    public void GameplayStart() => Report(LastSetMode.GameplayStart);

    public void GameplayStop() => Report(LastSetMode.GameplayStop);

    /// <summary>
    /// Answers false at once, so a caller waiting on the callback can go on without a reward.
    /// </summary>
    public void RewardedBreak(Action<bool>? callback, string category, string details, string placement) =>
        callback?.Invoke(false);

    public void MuteAudioListeners() => GameManager.MuteAudioListeners();

    public void UnmuteAudioListeners() => GameManager.UnmuteAudioListeners();

    // With no portal, there is nobody to tell these to.
    public void Initialize() { }

    public void GameplayStartStop(bool start) { }

    public void Pause() { }

    public void Unpause() { }

    public void CommercialBreak() { }

    public void CommercialBreakComplete() { }

    public void HappyTime(float intensity) { }

    public void RewardedBreakComplete(bool reward) { }

    protected override void OnCreate() => Me = this;

    private void Report(LastSetMode mode)
    {
        // Before FirstGameplayStart a stop is ignored and the mode stays None; afterwards a stop
        // turns GameplayStart into GameplayStop, and a second stop leaves it there.
        if (HasFiredFirstGameplayStart && lastSetMode != mode)
            lastSetMode = mode;
    }
}

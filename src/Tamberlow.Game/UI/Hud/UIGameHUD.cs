/*
 * Puts the state of the level on screen. OnScreenShown resets the counters and popups, and
 * OnScreenShownCoroutine then shows the level banner. After that the Update methods are called as
 * values change: the counters read theirs from GameManager, while health, mana and time arrive as
 * arguments. Popups and messages run as routines on UIManager, so OnScreenHidden has to stop those
 * for pause and revive.
 */
namespace Tamberlow.Game.UI;

/// <summary>The screen shown over a level: counters, bars, the level banner and the pause and revive popups.</summary>
public sealed partial class UIGameHUD : UIScreenBase<UIGameHUD>
{
    private const string ItemCountTextKey = "UI/ItemCountText";
    private const float BannerDelay = 0.3f;
    private const float BannerSeconds = 2f;
    private const float MessageSeconds = 2.5f;

    public required CanvasGroup MainCanvasGroup;
    public required Text TimerText;
    public required SceneObject CrownsContainer;
    public required Text CrownsText;
    public SceneObject? RoundInfo;
    public Text? RoundInfoText;
    public required Text GameMessageText;
    public required SceneObject GameMessagePopupContainer;
    public required CanvasGroup GameMessagePopupContainerCanvasGroup;
    public required UIPlayerStats Player1Stats;
    public required UIPlayerManaBar Player1ManaBar;

    private static GameManager Game => GameManager.Me;

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        DefaultButton = null;
        ShowTimerText(true);
        // Hidden until someone asks for it, though its text is kept up to date below.
        ShowCrownsTextHUD(false);
        LayOutPausePopup();
        UpdateQuorbsCount();
        UpdateCoinsCount();
        UpdateCrownsCount();
        // Only sets the words; the popup that carries them is opened later by
        // OnScreenShownCoroutine.
        SetGameMessage($"{LocalizationManager.Me.GetLocalizedText("level")} {Game.SelectedLevelNumber}");
        ActivatePausePopupGo(false);
        GameRevivePopupContainer.SetActive(false);
        GameMessagePopupContainer.SetActive(false);
        if (SettingsManager.Me.HideUIDuringGameplay)
            MainCanvasGroup.Alpha = 0;

        ShowPlayerHealthAndStats(true);
    }

    public override IEnumerator<Wait> OnScreenShownCoroutine()
    {
        yield return UIManager.Me.StartRoutine(base.OnScreenShownCoroutine());
        // The top-down view and the gauntlet get no level banner.
        if (GameStateManager.Me.IsInTopDownView || Game.IsGauntletMode)
            yield break;

        yield return Wait.RealSeconds(BannerDelay);
        yield return ShowMessageFor(BannerSeconds);
    }

    public override void OnScreenHidden()
    {
        // These run on the registry's object and would otherwise pause or resume whatever comes after the level.
        StopPauseRoutines();
        WithdrawReviveOffer();
    }

    public override void RefreshDefaultButton()
    {
        // The revive popup is checked first, so it wins if both popups are open. With neither open
        // there is no default button.
        if (GameRevivePopupContainer.ActiveSelf)
            DefaultButton = Game.CanReviveForFree ? GameRevivePopupReviveButtonGo : GameRevivePopupRestartButtonGo;
        else
            DefaultButton = GamePausePopupContainer.ActiveSelf ? GamePausePopupResumeButtonGo : null;
    }

    public void UpdateQuorbsCount() => Player1Stats.QuorbText.Value = $"{Game.QuorbsCurrentLevel}/{Game.MaxQuorbs}";

    public void UpdateCoinsCount() => Player1Stats.CoinsText.Value = $"{Game.CoinsCurrentLevel}";

    public void UpdateCrownsCount() => CrownsText.Value = $"{Game.CrownsCurrentLevel}";

    public void UpdateCratesCount() =>
        Player1Stats.ChestCountText.Value = $"{Game.CratesCurrentLevel}/{Game.CratesTotalCurrentLevel}";

    public void UpdateTreasureChestCount() => Player1Stats.TreasureChestCountText.Value =
        $"{Game.TreasureChestsCurrentLevel}/{GameManager.TreasureChestsTotalInALevel}";

    /// <summary>
    /// The normalized value sets the bar's width without being clamped, so it must already lie
    /// between 0 and 1. The same holds for mana.
    /// </summary>
    public void UpdateHealth(int health, int maxHealth, float healthNormalized) =>
        Player1Stats.OnHealthChanged(health, maxHealth, healthNormalized);

    public void UpdateMana(int mana, int maxMana, float manaNormalized) =>
        Player1ManaBar.OnManaChanged(mana, maxMana, manaNormalized);

    public void ShakeManaBar() => Player1ManaBar.ShakeManaBar();

    /// <summary>Shows the ability's icon. Abilities are never used up, so the count is not shown.</summary>
    public void OnRangedAbilityEquipped(Sprite? itemSprite, int count)
    {
        // Without a picture the previous ability's icon stays.
        if (itemSprite is null)
            return;

        Player1Stats.RangedAbilityImage.Sprite = itemSprite;
        Player1Stats.AbilityImageScaleAnimator.AnimateScale();
        UpdateRangedAbilityCount(0);
    }

    /// <summary>
    /// Zero leaves the label blank; 3 reads "x3".
    /// </summary>
    public void UpdateRangedAbilityCount(int count) =>
        Player1Stats.RangedAbilityCount.Value = count == 0 ? "" : $"x{count}";

    public void ShowPlayerHealthAndStats(bool show) => Player1Stats.SceneObject.SetActive(show);

    public void ShowStatsContainerGo(bool show) => Player1Stats.ShowStatsContainerGo(show);

    public void ShowCrownsTextHUD(bool show) => CrownsContainer.SetActive(show);

    /// <summary>The timer is a level designer's aid that players never see.</summary>
    public void ShowTimerText(bool show)
    {
        // Outside a debug build each request becomes a request to hide.
        show &= Device.IsDebugBuild;
        // A request to show is ignored in the top-down view, but one to hide always goes through.
        // The dialog bar can therefore ask for the timer back without knowing the view.
        if (!show || !GameStateManager.Me.IsInTopDownView)
            TimerText.SceneObject.SetActive(show);
    }

    public void UpdateTime(int timeInSecs)
    {
        // A hidden timer is not formatted. 125 seconds read "02:05", and an hour reads "60:00", as
        // minutes do not roll over.
        if (TimerText.SceneObject.ActiveSelf)
            TimerText.Value = $"{timeInSecs / 60:00}:{timeInSecs % 60:00}";
    }

    public void ShowGauntletProgress(int currentLevel, int totalLevels)
    {
        // Both parts of the round display are optional, and a missing one is skipped. The level is
        // printed as given, so the caller counts from one.
        RoundInfo?.SetActive(true);
        RoundInfoText?.Value = $"{GameModeGauntlet.GAUNTLET_MODE_NAME} {currentLevel}/{totalLevels}";
    }

    public void HideGauntletProgress() => RoundInfo?.SetActive(false);

    /// <summary>
    /// A negative amount shows as spent: 5 reads "+5" and -5 reads "-5". The same goes for the
    /// other three kinds.
    /// </summary>
    public void ShowQuorbText(int amount, Vector2 position) => ShowPickupText(CoinText.QuorbKind, amount, position);

    public void ShowCoinText(int amount, Vector2 position) => ShowPickupText(CoinText.CoinKind, amount, position);

    public void ShowCrownText(int amount, Vector2 position) => ShowPickupText(CoinText.CrownKind, amount, position);

    public void ShowManaText(int amount, Vector2 position) => ShowPickupText(CoinText.ManaKind, amount, position);

    public void ShowMessagePopup(string message)
    {
        // Shares its label and popup with the level banner, so the words must be set before the
        // popup opens, and they replace the banner's.
        SetGameMessage(message);
        ShowMessageFor(MessageSeconds);
    }

    public void SetGameMessage(string message) => GameMessageText.Value = message;

    // The amount travels with its request, so two pickups that wait for the pool together keep their own numbers.
    private static void ShowPickupText(int kind, int amount, Vector2 position) =>
        Utils.GetObjectFromPool(ItemCountTextKey, position, text =>
        {
            // If the pool hands over nothing, the pickup goes without its text.
            var counter = text?.Require<CoinText>();
            // The icon comes first, because SetText activates the object and starts its animation;
            // a reused one would otherwise appear with its last icon.
            counter?.SetItemType(kind);
            counter?.SetText(amount);
        });

    /// <summary>
    /// Returns the routine so that the level banner can wait for its end; ShowMessagePopup starts
    /// it and moves on.
    /// </summary>
    private Routine ShowMessageFor(float seconds) => UIManager.Me.StartRoutine(
        ShowPopupForTime(GameMessagePopupContainer, GameMessagePopupContainerCanvasGroup, seconds));
}

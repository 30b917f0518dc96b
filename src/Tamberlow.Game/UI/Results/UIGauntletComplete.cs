/*
 * Shows one set of texts for both outcomes, with IsCompleted choosing the title, coins, crowns and
 * sound. OnScreenShown fills in the texts and makes the blocks transparent, then the coroutine
 * fades them in one after another and brings up the buttons last. The values are read from the run
 * held by GameManager, so that run must still be in place when the screen opens.
 */
namespace Tamberlow.Game.UI;

/// <summary>The results of an Adventure run, won or lost. The rewards are already in the save.</summary>
public sealed class UIGauntletComplete : UIScreenBase<UIGauntletComplete>
{
    private const float FadeSeconds = 0.4f;
    private const float RevealStep = 0.3f;

    public required SceneObject ButtonContainer;
    public required SceneObject HomeButton;
    public SceneObject? LeaderboardButton;
    public required CanvasGroup TitleCanvasGroup;
    public required Text TitleText;
    public required CanvasGroup TimeCanvasGroup;
    public required Text TimeElapsedText;
    public required CanvasGroup StatsCanvasGroup;
    public required Text TotalCoinsText;
    public required Text TotalQuorbsText;
    public required Text TotalCrownsText;
    public required UIElementScalePingPong TotalCrownsPingPong;
    public required Text TotalCratesText;
    public required Text TotalTreasureChestsText;
    public CanvasGroup? BonusCanvasGroup;
    public Text? BonusCoinsText;
    public CanvasGroup? BestTimeCanvasGroup;
    public Text? BestTimeText;

    private static GameModeGauntlet Run => GameManager.Me.GameModeGauntlet;

    /// <summary>
    /// The run is won once the index has reached the number of levels: 5 of 5 is completed, 4 of 5
    /// is failed.
    /// </summary>
    private static bool IsCompleted => Run.CurrentLevelIndex >= Run.TotalLevels;

    /// <summary>
    /// OfType drops the optional blocks that are not set, so the loops need no null checks. The
    /// order is that of the fade.
    /// </summary>
    private IEnumerable<CanvasGroup> Blocks =>
        new[] { TitleCanvasGroup, TimeCanvasGroup, StatsCanvasGroup, BonusCanvasGroup, BestTimeCanvasGroup }
            .OfType<CanvasGroup>();

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        ButtonContainer.SetActive(false);
        // The leaderboard button is optional and shows only where leaderboards are available.
        LeaderboardButton?.SetActive(GameServicesManager.LeaderboardsAvailable);
        foreach (var block in Blocks)
            block.Alpha = 0;

        TitleText.Value = IsCompleted ? "Adventure Completed!" : "Adventure Failed";
        TimeElapsedText.Value = Utils.GetFormattedTime(Run.TimeElapsed);
        // A failed run shows its consolation coins instead of the coins collected on the way.
        TotalCoinsText.Value = $"{(IsCompleted ? Run.TotalCoinsCollected : Run.ConsolationCoins)}";
        TotalQuorbsText.Value = $"{Run.TotalQuorbsCollected}";
        TotalCrownsPingPong.EnableScaling = IsCompleted;
        // Crowns come only with completion, so a failed run shows 0 and the pulsing is off.
        TotalCrownsText.Value = $"{(IsCompleted ? Run.CompletionBonusCrowns : 0)}";
        TotalCratesText.Value = $"{Run.TotalCratesCollected}";
        TotalTreasureChestsText.Value = $"{Run.TotalTreasureChestsCollected}";

        // Best times are kept per run length, so a short run is not compared with a long one. Zero
        // or less means that none is stored, and dashes are shown.
        var best = DataFunctionsManager.Me.GetBestGauntletTime(Run.TotalLevels);
        // After a failed run the best time is switched off as a whole, though its text is still
        // set.
        BestTimeCanvasGroup?.SceneObject.SetActive(IsCompleted);
        BestTimeText?.Value = best > 0 ? "Best Time: " + Utils.GetFormattedTimeHoursMinutes(best) : "Best Time: --";
    }

    public override IEnumerator<Wait> OnScreenShownCoroutine()
    {
        yield return UIManager.Me.StartRoutine(base.OnScreenShownCoroutine());
        Utils.PlaySfx(IsCompleted ? "GameOver" : "PlayerLost");
        foreach (var block in Blocks)
        {
            // Each block takes a fade of 0.4 seconds and a pause of 0.3, so five blocks need about
            // 3.5 seconds before the buttons appear.
            yield return UIManager.Me.StartRoutine(Tween.FadeInEvenly(block, FadeSeconds));
            yield return Wait.RealSeconds(RevealStep);
        }

        ButtonContainer.SetActive(true);
        SelectDefaultButton();
    }

    public override void SelectDefaultButton()
    {
        // The player may have left before the reveal ends, and the selection then belongs to
        // another screen.
        if (IsVisible)
            SelectSceneObject(HomeButton);
    }

    public void HomeButtonClicked() => GameStateTransitionsManager.Me.GauntletCompleteHomeButtonClicked();

    public void PlayAgainButtonClicked() => GameStateTransitionsManager.Me.GauntletCompletePlayAgainButtonClicked();

    public void LeaderboardButtonClicked()
    {
        Utils.PlaySfx("ButtonClick");
        // The board depends on both the run's length and the current difficulty.
        GameServicesManager.Me.ShowLeaderboard(
            GameServicesManager.GetAdventureLeaderboardId(Run.TotalLevels, GameManager.Me.CurrentDifficulty));
    }
}

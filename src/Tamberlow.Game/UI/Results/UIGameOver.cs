/*
 * OnScreenShown hides everything and fills in the texts from the level's counters, then
 * OnScreenShownCoroutine reveals the time, the four counts and the buttons in turn. The texts are
 * complete before anything becomes visible, so the coroutine only handles timing. The coin doubler
 * is the one path here that changes the save, and it does so only when the ad reports a reward.
 */
namespace Tamberlow.Game.UI;

/// <summary>The results of a story level, revealed line by line. The rewards are already in the save.</summary>
public sealed class UIGameOver : UIScreenBase<UIGameOver>
{
    private const float RevealStep = 0.2f;

    public required SceneObject ButtonContainer;
    public required SceneObject RateButtonGo;
    public required SceneObject WatchAdButton;
    public required SceneObject HomeButton;
    public required CanvasGroup QuorbsCanvasGroup;
    public required Text QuorbsText;
    public required CanvasGroup CoinsCanvasGroup;
    public required Text CoinsText;
    public required CanvasGroup CratesCanvasGroup;
    public required Text CratesText;
    public required CanvasGroup TreasureChestsCanvasGroup;
    public required Text TreasureChestsText;
    public required Text TimeElapsedText;

    private static GameManager Game => GameManager.Me;

    /// <summary>
    /// The extra coins of the difficulty are shown apart, as in "30 + 10", and left out when there
    /// are none.
    /// </summary>
    private static string CoinsEarned => Game.CoinsExtraDifficultyMode > 0
        ? $"{Game.CoinsCurrentLevel} + {Game.CoinsExtraDifficultyMode}"
        : $"{Game.CoinsCurrentLevel}";

    /// <summary>
    /// The order here is the order in which the counts fade in.
    /// </summary>
    private CanvasGroup[] Counts => [QuorbsCanvasGroup, CoinsCanvasGroup, CratesCanvasGroup, TreasureChestsCanvasGroup];

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        ButtonContainer.SetActive(false);
        RateButtonGo.SetActive(false);
        WatchAdButton.SetActive(false);
        TimeElapsedText.SceneObject.SetActive(false);
        // Counts are hidden by their alpha rather than deactivated, because the coroutine brings
        // them in with a fade.
        foreach (var count in Counts)
            count.Alpha = 0;

        QuorbsText.Value = $"{Game.QuorbsCurrentLevel}";
        CoinsText.Value = CoinsEarned;
        CratesText.Value = $"{Game.CratesCurrentLevel}/{Game.CratesTotalCurrentLevel}";
        TreasureChestsText.Value = $"{Game.TreasureChestsCurrentLevel}/{GameManager.TreasureChestsTotalInALevel}";
        TimeElapsedText.Value = Utils.GetFormattedTime(Game.GameModeStory.TimeElapsed);
    }

    public override IEnumerator<Wait> OnScreenShownCoroutine()
    {
        // Waits for the base class's own opening to finish before the first line appears.
        yield return UIManager.Me.StartRoutine(base.OnScreenShownCoroutine());
        yield return Wait.RealSeconds(RevealStep);
        TimeElapsedText.SceneObject.SetActive(true);
        foreach (var count in Counts)
        {
            yield return Wait.RealSeconds(RevealStep);
            yield return UIManager.Me.StartRoutine(Tween.FadeInEvenly(count));
        }

        yield return Wait.RealSeconds(2 * RevealStep);
        ButtonContainer.SetActive(true);
        // Comes after the container is active, so that the Home button can take the selection.
        SelectDefaultButton();
        yield return Wait.RealSeconds(RevealStep);
        // The rate button appears one step after the others, and only where there is a store page
        // to open.
        RateButtonGo.SetActive(PlatformManager.HasStorePage);
    }

    public override void SelectDefaultButton()
    {
        // The reveal runs on after the player has left, and must not take the next screen's selection.
        if (IsVisible)
            SelectSceneObject(HomeButton);
    }

    public void RestartButtonClicked() => GameStateTransitionsManager.Me.GameOverRestartButtonClicked();

    public void HomeButtonClicked() => GameStateTransitionsManager.Me.GameOverHomeButtonClicked();

    public void OnRateButtonClicked() => PlatformManager.Me.ShowStorePage();

    public void CoinDoublerWatchAdButtonClicked() => AdManager.Me.ShowRewardedAd(
        CoinDoublerRewardedBreakComplete, AdCategory.multiplyreward, Game.LevelText, AdPlacement.gameoverscreen);

    public void CoinDoublerRewardedBreakComplete(bool rewarded)
    {
        // An ad that gave no reward leaves the save, the text and the buttons as they were.
        if (!rewarded)
            return;

        WatchAdButton.SetActive(false);
        SelectDefaultButton();
        CoinsText.Value = $"{CoinsEarned} x2";
        // The level's coins are already in the save, so adding the same sum once more doubles
        // them. With 30 and 10 earned, this adds 40.
        DataFunctionsManager.Me.AddCoins(Game.CoinsCurrentLevel + Game.CoinsExtraDifficultyMode);
        DataFunctionsManager.Save();
    }
}

/*
 * Opens over the main menu, whose container it hides, and starts an adventure run of the chosen
 * length and difficulty. The texts are set once in OnStart, while the records are read again each
 * time ShowPopup runs. All four run buttons lead to StartRun, which sets the difficulty, asks for
 * the run and closes the popup. ClosePopup is overridden so that the back key, the close button
 * and a started run all bring the menu container back.
 */
namespace Tamberlow.Game.UI;

/// <summary>Offers the four Adventure runs with their rewards, and the records of the short and the long one.</summary>
public sealed class UIGauntletModeSelectionPopup : UIPopupBase<UIGauntletModeSelectionPopup>
{
    /// <summary>
    /// The run lengths in levels, which also serve as the keys under which best times and
    /// completions are looked up. The button texts spell out their numbers separately and have to
    /// be changed along with these.
    /// </summary>
    private const int QuickRun = 5;
    private const int FullRun = 10;

    public required SceneObject FiveLevelCasualButton;
    public required Text FiveLevelCasualTitle;
    public required Text FiveLevelCasualDescription;
    public required Text FiveLevelCasualReward;
    public required SceneObject TenLevelCasualButton;
    public required Text TenLevelCasualTitle;
    public required Text TenLevelCasualDescription;
    public required Text TenLevelCasualReward;
    public required SceneObject FiveLevelHardButton;
    public required Text FiveLevelHardTitle;
    public required Text FiveLevelHardDescription;
    public required Text FiveLevelHardReward;
    public required SceneObject TenLevelHardButton;
    public required Text TenLevelHardTitle;
    public required Text TenLevelHardDescription;
    public required Text TenLevelHardReward;
    public Text? BestTime5Text;
    public Text? BestTime10Text;
    public Text? Completions5Text;
    public Text? Completions10Text;
    public SceneObject? CloseButton;
    public SceneObject? LeaderboardButton;

    public void ShowPopup()
    {
        Open();
        UpdateStats();
        LeaderboardButton?.SetActive(GameServicesManager.LeaderboardsAvailable);
        UIMainMenu.Me.HideContainer();
        SelectSceneObject(FiveLevelCasualButton);
    }

    public override void ClosePopup()
    {
        // Undoes the HideContainer call of ShowPopup; without it the menu would stay hidden behind
        // the closed popup.
        UIMainMenu.Me.ShowContainer();
        base.ClosePopup();
    }

    public void UpdateStats()
    {
        ShowRecords(QuickRun, BestTime5Text, Completions5Text);
        ShowRecords(FullRun, BestTime10Text, Completions10Text);
    }

    public void SetupButtons()
    {
        FiveLevelCasualTitle.Value = "Quick Adventure Casual";
        FiveLevelCasualDescription.Value = "5 Levels, 1 Life, Casual Difficulty";
        FiveLevelCasualReward.Value = Reward(GameModeGauntlet.CROWNS_5_LEVEL_CASUAL);
        TenLevelCasualTitle.Value = "Full Adventure Casual";
        TenLevelCasualDescription.Value = "10 Levels, 1 Life, Casual Difficulty";
        TenLevelCasualReward.Value = Reward(GameModeGauntlet.CROWNS_10_LEVEL_CASUAL);
        FiveLevelHardTitle.Value = "Quick Adventure Hard";
        FiveLevelHardDescription.Value = "5 Levels, 1 Life, Hard Difficulty";
        FiveLevelHardReward.Value = Reward(GameModeGauntlet.CROWNS_5_LEVEL_HARD);
        TenLevelHardTitle.Value = "Full Adventure Hard";
        TenLevelHardDescription.Value = "10 Levels, 1 Life, Hard Difficulty";
        TenLevelHardReward.Value = Reward(GameModeGauntlet.CROWNS_10_LEVEL_HARD);

        // Shows the reward as a range from the base crowns to the base plus the extra ones: a base
        // of 10 with 3 extra would read "10-13".
        static string Reward(int crowns) => $"{crowns}-{crowns + GameModeGauntlet.EXTRA_CROWNS}";
    }

    public void OnFiveLevelCasualButtonClicked() => StartRun(QuickRun, GameDifficulty.Casual);

    public void OnTenLevelCasualButtonClicked() => StartRun(FullRun, GameDifficulty.Casual);

    public void OnFiveLevelHardButtonClicked() => StartRun(QuickRun, GameDifficulty.Hard);

    public void OnTenLevelHardButtonClicked() => StartRun(FullRun, GameDifficulty.Hard);

    public void OnCloseButtonClicked()
    {
        Utils.PlaySfx("ButtonClick");
        ClosePopup();
    }

    public void OnLeaderboardButtonClicked()
    {
        Utils.PlaySfx("ButtonClick");
        GameServicesManager.Me.ShowLeaderboards();
    }

    protected override void OnStart()
    {
        // Comes before the base call, which deactivates the popup's object until it is first
        // opened. That first closing does not go through ClosePopup, so the main menu is not
        // touched.
        SetupButtons();
        base.OnStart();
    }

    private static void ShowRecords(int levels, Text? bestTime, Text? completions)
    {
        // A best time of zero or less counts as no record and shows as "--". Either text may be
        // absent from the layout, and ?. then skips it.
        var best = DataFunctionsManager.Me.GetBestGauntletTime(levels);
        bestTime?.Value = best > 0 ? "Best: " + Utils.GetFormattedTimeHoursMinutes(best) : "Best: --";
        completions?.Value = $"Completed: {DataFunctionsManager.Me.GetGauntletCompletions(levels)}x";
    }

    private void StartRun(int levels, GameDifficulty difficulty)
    {
        Utils.PlaySfx("ButtonClick");
        // The difficulty is set, and the save file told to follow, before the run is asked for, so
        // that the run does not begin under the previous choice.
        GameManager.Me.SetDifficulty(difficulty, updateSaveFile: true);
        GameStateTransitionsManager.Me.MainMenuGauntletButtonClicked(levels);
        ClosePopup();
    }
}

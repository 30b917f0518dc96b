/*
 * Counts what the hero collects in a level and moves it into the saved progress at the end.
 * GameStarted must run first, as it clears the counters and loads the carried Quorbs; during play
 * the Add methods raise a counter and refresh the HUD. GameEnded then works out the difficulty
 * bonus, records coins, Quorbs, crowns and chests, saves, and selects the next level. Pickups are
 * ignored while IsGameActive is false, which includes pauses.
 */
namespace Tamberlow.Game.Core;

public sealed partial class GameManager
{
    public const int TreasureChestsTotalInALevel = 2;

    private const float FloatingTextHeight = 1;

    public int MaxQuorbs = 20;

    public int CoinsCurrentLevel { get; set; }

    /// <summary>The difficulty's bonus on the level's coins, known once the level has ended.</summary>
    public int CoinsExtraDifficultyMode { get; private set; }

    public int CrownsCurrentLevel { get; set; }

    public int QuorbsCurrentLevel { get; set; }

    public int CratesCurrentLevel { get; private set; }

    public int CratesTotalCurrentLevel { get; private set; }

    public int TreasureChestsCurrentLevel { get; private set; }

    private static UIGameHUD Hud => UIGameHUD.Me;

    public void AddCoinsCurrentLevel(int amount, Entity entity)
    {
        if (amount <= 0 || !IsGameActive)
            return;

        CoinsCurrentLevel += amount;
        UpdateCoinsUICounts();
        Hud.ShowCoinText(amount, Above(entity));
    }

    public void AddCrownsCurrentLevel(int amount, Entity entity)
    {
        if (amount <= 0 || !IsGameActive)
            return;

        CrownsCurrentLevel += amount;
        Hud.UpdateCrownsCount();
        Hud.ShowCrownText(amount, Above(entity));
    }

    public void AddQuorbsCurrentLevel(int amount, Entity entity)
    {
        if (amount <= 0 || !IsGameActive)
            return;

        // Capped at MaxQuorbs: with a limit of 20, 18 held and 5 gained make 20.
        QuorbsCurrentLevel = Math.Min(QuorbsCurrentLevel + amount, MaxQuorbs);
        Hud.UpdateQuorbsCount();
        Hud.ShowQuorbText(amount, Above(entity));
    }

    /// <summary>
    /// In the tutorial level the answer is yes whatever the count, so DecrementQuorbs may be asked
    /// for more than there is.
    /// </summary>
    public bool HasEnoughQuorbs(int numQuorbsRequired) => QuorbsCurrentLevel >= numQuorbsRequired || IsTutorialLevel;

    public void DecrementQuorbs(int amount)
    {
        if (amount <= 0 || !IsGameActive || SettingsManager.Me.EnableGodMode)
            return;

        // Stops at zero: paying 3 with only 1 held, as the tutorial allows, leaves 0 and not -2.
        QuorbsCurrentLevel = Math.Max(0, QuorbsCurrentLevel - amount);
        Hud.UpdateQuorbsCount();
    }

    public void AddPlayerMana(int amount)
    {
        if (!IsGameActive || PlayerManager.Me.SinglePlayerEntity?.PlayerEntityCombat is not { } combat)
            return;

        combat.AddMana(amount);
        Hud.ShowManaText(amount, Above(combat));
    }

    /// <summary>
    /// Counts even while the game is not active, unlike AddCratesCurrentLevel. GameStarted zeroes
    /// this total, so crates have to be added after it has run.
    /// </summary>
    public void AddCratesTotalCurrentLevel()
    {
        CratesTotalCurrentLevel++;
        Hud.UpdateCratesCount();
    }

    public void AddCratesCurrentLevel()
    {
        if (!IsGameActive)
            return;

        CratesCurrentLevel++;
        Hud.UpdateCratesCount();
    }

    /// <summary>
    /// Keeps no total of its own to raise; only the HUD is refreshed.
    /// </summary>
    public void AddTreasureChestsTotalCurrentLevel() => Hud.UpdateTreasureChestCount();

    public void AddTreasureChestsCurrentLevel()
    {
        if (!IsGameActive)
            return;

        TreasureChestsCurrentLevel++;
        Hud.UpdateTreasureChestCount();
    }

    /// <summary>
    /// During play the HUD shows the coins; otherwise the main menu and the shop do, and either is
    /// skipped if it does not exist.
    /// </summary>
    public void UpdateCoinsUICounts()
    {
        if (IsGameActive)
        {
            Hud.UpdateCoinsCount();
            return;
        }

        UIMainMenu.Me?.UpdateCoinsCount();
        UIShop.Me?.UpdateCoinsCount();
    }

    public void ResetItemsCounts() =>
        CoinsCurrentLevel = CoinsExtraDifficultyMode = CrownsCurrentLevel = QuorbsCurrentLevel = 0;

    /// <summary>Starts a level's counters afresh, with the Quorbs that the hero has carried over.</summary>
    public void GameStarted()
    {
        // Has to come before the next line, since it also sets the Quorbs to 0 and would wipe the
        // carried amount.
        ResetItemsCounts();
        QuorbsCurrentLevel = DataFunctionsManager.Me.Quorbs;
        CratesCurrentLevel = CratesTotalCurrentLevel = TreasureChestsCurrentLevel = 0;
        NumRevivesPerformedInCurrentLevel = 0;
        IsLevelWon = false;
        // Captured now because winning this level changes the saved progress; afterwards a first
        // victory could not be told from a repeated one.
        WasFinalBossDefeatedAtLevelStart = DataFunctionsManager.Me.HasDefeatedFinalBoss(CurrentDifficulty);

        // An Adventure goes from level to level without showing the HUD anew.
        Hud.UpdateCoinsCount();
        Hud.UpdateQuorbsCount();
        Hud.UpdateCratesCount();
        Hud.UpdateTreasureChestCount();
        UpdateCoinsUICounts();
        DataFunctionsManager.Save();
    }

    /// <summary>Moves the level's counters into the saved progress and selects the next level to play.</summary>
    public void GameEnded()
    {
        var progress = DataFunctionsManager.Me;
        var (world, level) = (SelectedWorldNumber, SelectedLevelNumber);
        RecordChests(progress, world, level);

        // The bonus comes on top of the coins and is cut to a whole number: 15 coins on Casual
        // give 0.5 × 15 = 7.5, so 7 extra and 22 in all.
        CoinsExtraDifficultyMode = (int)(GetDifficultyCoinsMultiplier() * CoinsCurrentLevel);
        progress.AddCoins(CoinsCurrentLevel + CoinsExtraDifficultyMode);
        progress.Quorbs = QuorbsCurrentLevel;
        progress.AddCrowns(CrownsCurrentLevel);

        // An Adventure ends here only by a death, and in a level that may not even be unlocked.
        if (!IsGauntletMode)
        {
            progress.SetMaxLevelCompletedWithDifficulty(world, level, CurrentDifficulty);
            GameServicesManager.Me.CheckLevelEndAchievements(world, level);
        }

        DataFunctionsManager.Save();
        (LastPlayedWorldNumber, LastPlayedLevelNumber) = (world, level);
        // Must stay last: it reads the completed level recorded above and overwrites the selection
        // that this method has been working with.
        SetMaxUnlockedLevel();
    }

    private static Vector2 Above(Component component) => component.Position.AddY(FloatingTextHeight);

    /// <summary>
    /// The crate total follows the level as it was just played, while the two found counts only
    /// ever rise: with 7 crates on record, a run that finds 5 leaves the 7.
    /// </summary>
    private void RecordChests(DataFunctionsManager progress, int world, int level)
    {
        if (progress.GetNumRegularChestsTotal(world, level) != CratesTotalCurrentLevel)
            progress.SetNumRegularChestsTotal(world, level, CratesTotalCurrentLevel);
        if (progress.GetNumRegularChests(world, level) < CratesCurrentLevel)
            progress.SetNumRegularChests(world, level, CratesCurrentLevel);
        if (progress.GetNumTreasureChests(world, level) < TreasureChestsCurrentLevel)
            progress.SetNumTreasureChests(world, level, TreasureChestsCurrentLevel);
    }
}

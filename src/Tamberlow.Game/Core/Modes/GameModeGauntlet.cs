/*
 * Runs a series of randomly drawn levels and pays for its outcome. StartGauntlet resets the
 * counts, draws the sequence and selects the first level in GameManager; after that LevelCompleted
 * adds up each level's takings and selects the next, or ends the run through GauntletCompleted.
 * UpdateGameMode has to be called regularly for the clock to run. PlayerDied ends a run with a
 * smaller payment. Winning leaves IsActive set, until GameOver, PlayerDied or Initialize clears
 * it.
 */
namespace Tamberlow.Game.Core;

/// <summary>The Adventure: a run of random levels on one life, against the clock.</summary>
public sealed class GameModeGauntlet : Component
{
    public const string GAUNTLET_MODE_NAME = "Adventure";
    public const int ShortRunLevels = 5;
    public const int LongRunLevels = 10;
    public const int CROWNS_5_LEVEL_CASUAL = 35;
    public const int CROWNS_10_LEVEL_CASUAL = 80;
    public const int CROWNS_5_LEVEL_HARD = 65;
    public const int CROWNS_10_LEVEL_HARD = 150;
    public const int EXTRA_CROWNS = 10;

    /// <summary>
    /// The limits, both included, between which PlayerDied draws the most coins that it will count.
    /// </summary>
    private const int LowestConsolationCap = 1000;
    private const int HighestConsolationCap = 1999;

    private readonly List<(int World, int Level)> selectedLevels = [];
    private int totalGauntletLevels = LongRunLevels;
    private int currentLevelIndex;
    private float timeElapsed;
    private int totalCoinsCollected;
    private int totalQuorbsCollected;
    private int totalCratesCollected;
    private int totalTreasureChestsCollected;
    private int consolationCoins;

    public bool IsActive { get; private set; }

    public int TotalLevels => totalGauntletLevels;

    /// <summary>The level being played, from 0; it equals <see cref="TotalLevels"/> once the run is won.</summary>
    public int CurrentLevelIndex => currentLevelIndex;

    public float TimeElapsed => timeElapsed;

    public int TotalCoinsCollected => totalCoinsCollected;

    public int TotalQuorbsCollected => totalQuorbsCollected;

    public int TotalCratesCollected => totalCratesCollected;

    public int TotalTreasureChestsCollected => totalTreasureChestsCollected;

    /// <summary>The coins paid for a lost run.</summary>
    public int ConsolationCoins => consolationCoins;

    /// <summary>The crowns paid for a won run.</summary>
    public int CompletionBonusCrowns { get; private set; }

    public void Initialize() => IsActive = false;

    /// <summary>
    /// The number of levels must not exceed the non-boss levels that exist, because the draw below
    /// never repeats one and would run out.
    /// </summary>
    public void StartGauntlet(int numLevels)
    {
        totalGauntletLevels = numLevels;
        IsActive = true;
        totalCoinsCollected = totalQuorbsCollected = totalCratesCollected = totalTreasureChestsCollected = 0;
        currentLevelIndex = consolationCoins = CompletionBonusCrowns = 0;
        timeElapsed = 0;
        // Needs the new length, and has to come before the first level is selected from the
        // sequence.
        GenerateRandomLevelSequence();
        LoadNextGauntletLevel();
    }

    /// <summary>Draws the run's levels: no boss level, and none twice.</summary>
    public void GenerateRandomLevelSequence()
    {
        // The last level of each world is left out by stopping one short of the maximum.
        var candidates = (
            from world in Enumerable.Range(1, GameManager.MAX_WORLDS)
            from level in Enumerable.Range(1, GameManager.MAX_LEVELS_PER_WORLD - 1)
            select (world, level)).ToList();

        selectedLevels.Clear();
        while (selectedLevels.Count < totalGauntletLevels)
        {
            // The upper end is excluded, so the index is always within the list. Removing the
            // drawn entry is what prevents repeats.
            var index = Rng.Range(0, candidates.Count);
            selectedLevels.Add(candidates[index]);
            candidates.RemoveAt(index);
        }
    }

    /// <summary>Makes the run's current level the selected one.</summary>
    public void LoadNextGauntletLevel()
    {
        if (currentLevelIndex >= selectedLevels.Count)
        {
            Utils.ConsoleLogError("GameModeGauntlet: Trying to load level beyond gauntlet sequence!");
            return;
        }

        var (world, level) = selectedLevels[currentLevelIndex];
        GameManager.Me.SetWorldNumber(world);
        GameManager.Me.SetLevelNumber(level);
    }

    /// <summary>
    /// Time counts only while the run is on and the game is active.
    /// </summary>
    public void UpdateGameMode()
    {
        if (IsActive && GameManager.Me.IsGameActive)
            timeElapsed += Clock.Delta;
    }

    public void LevelCompleted()
    {
        var game = GameManager.Me;
        // These are the game's counts for the level just finished, so they are added before the
        // next level is selected.
        totalCoinsCollected += game.CoinsCurrentLevel;
        totalQuorbsCollected += game.QuorbsCurrentLevel;
        totalCratesCollected += game.CratesCurrentLevel;
        totalTreasureChestsCollected += game.TreasureChestsCurrentLevel;

        // Moves on before the test: in a run of 5, finishing the level at index 4 gives 5, which
        // is no longer below 5, and the run is won.
        currentLevelIndex++;
        if (currentLevelIndex < totalGauntletLevels)
            LoadNextGauntletLevel();
        else
            GauntletCompleted();
    }

    public void GauntletCompleted()
    {
        var progress = DataFunctionsManager.Me;
        CompletionBonusCrowns = GetCompletionBonusCrowns();
        progress.AddCoins(totalCoinsCollected);
        progress.AddCrowns(CompletionBonusCrowns);

        // A best time of 0 means that none is recorded yet for this length, so the first win
        // always sets one.
        var best = progress.GetBestGauntletTime(totalGauntletLevels);
        if (best == 0 || best > timeElapsed)
            progress.SetBestGauntletTime(totalGauntletLevels, timeElapsed);
        progress.IncrementGauntletCompletions(totalGauntletLevels);
        // Saved once, after coins, crowns, time and completions have all been changed.
        DataFunctionsManager.Save();
        GameServicesManager.Me?.ReportAdventureTime(totalGauntletLevels, GameManager.Me.CurrentDifficulty, timeElapsed);
    }

    /// <summary>Draws a bonus anew on every call; <see cref="CompletionBonusCrowns"/> is the one paid.</summary>
    public int GetCompletionBonusCrowns()
    {
        var isHard = GameManager.Me.CurrentDifficulty == GameDifficulty.Hard;
        // Any length other than the long one is paid as a short run.
        var least = totalGauntletLevels == LongRunLevels
            ? isHard ? CROWNS_10_LEVEL_HARD : CROWNS_10_LEVEL_CASUAL
            : isHard ? CROWNS_5_LEVEL_HARD : CROWNS_5_LEVEL_CASUAL;
        // The upper end is excluded, so a hard run of 10 pays 150 to 159 crowns and a casual run
        // of 5 pays 35 to 44.
        return Rng.Range(least, least + EXTRA_CROWNS);
    }

    public void PlayerDied()
    {
        IsActive = false;
        // Takes the larger of the two counts, not their sum. With 3000 from finished levels, 400
        // in this one and a cap of 1500, the player gets half of 1500, which is 750.
        var earned = Math.Max(totalCoinsCollected, GameManager.Me.CoinsCurrentLevel);
        var cap = Rng.Range(LowestConsolationCap, HighestConsolationCap + 1);
        consolationCoins = Mathx.RoundToInt(Math.Min(earned, cap) / 2f);
        DataFunctionsManager.Me.AddCoins(consolationCoins);
        DataFunctionsManager.Save();
    }

    public void GameOver() => IsActive = false;

    /// <summary>
    /// Also true once the run is won, when the index has passed the last level.
    /// </summary>
    public bool IsLastLevel() => currentLevelIndex >= totalGauntletLevels - 1;

    /// <summary>
    /// Gives world 1, level 1 when there is no level at the index, as before the first run or after
    /// a win.
    /// </summary>
    public (int World, int Level) GetCurrentLevelInfo() =>
        currentLevelIndex < selectedLevels.Count ? selectedLevels[currentLevelIndex] : (1, 1);

    /// <summary>
    /// Moves only the index; the level selected in GameManager stays, and completing it then wins
    /// the run.
    /// </summary>
    public void DebugSetLastLevel() => currentLevelIndex = totalGauntletLevels - 1;
}

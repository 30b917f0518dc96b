namespace Tamberlow.Game.Core;

/// <summary>The Adventure: a run of random levels on one life, against the clock.</summary>
public sealed class GameModeGauntlet : Component
{
    public const string GAUNTLET_MODE_NAME = "Adventure";
    public const int LongRunLevels = 10;
    public const int CROWNS_5_LEVEL_CASUAL = 35;
    public const int CROWNS_10_LEVEL_CASUAL = 80;
    public const int CROWNS_5_LEVEL_HARD = 65;
    public const int CROWNS_10_LEVEL_HARD = 150;
    public const int EXTRA_CROWNS = 10;

    private const int LowestConsolationCap = 1000;
    private const int HighestConsolationCap = 1999;

    private readonly List<(int World, int Level)> selectedLevels = [];

    public bool IsActive { get; private set; }

    public int TotalLevels { get; private set; } = LongRunLevels;

    /// <summary>The level being played, from 0; it equals <see cref="TotalLevels"/> once the run is won.</summary>
    public int CurrentLevelIndex { get; private set; }

    public float TimeElapsed { get; private set; }

    public int TotalCoinsCollected { get; private set; }

    public int TotalQuorbsCollected { get; private set; }

    public int TotalCratesCollected { get; private set; }

    public int TotalTreasureChestsCollected { get; private set; }

    /// <summary>The coins paid for a lost run.</summary>
    public int ConsolationCoins { get; private set; }

    /// <summary>The crowns paid for a won run.</summary>
    public int CompletionBonusCrowns { get; private set; }

    public void Initialize() => IsActive = false;

    public void StartGauntlet(int numLevels)
    {
        TotalLevels = numLevels;
        IsActive = true;
        TotalCoinsCollected = TotalQuorbsCollected = TotalCratesCollected = TotalTreasureChestsCollected = 0;
        CurrentLevelIndex = ConsolationCoins = CompletionBonusCrowns = 0;
        TimeElapsed = 0;
        GenerateRandomLevelSequence();
        LoadNextGauntletLevel();
    }

    /// <summary>Draws the run's levels: no boss level, and none twice.</summary>
    public void GenerateRandomLevelSequence()
    {
        var candidates = (
            from world in Enumerable.Range(1, GameManager.MAX_WORLDS)
            from level in Enumerable.Range(1, GameManager.MAX_LEVELS_PER_WORLD - 1)
            select (world, level)).ToList();

        selectedLevels.Clear();
        while (selectedLevels.Count < TotalLevels)
        {
            var index = Rng.Range(0, candidates.Count);
            selectedLevels.Add(candidates[index]);
            candidates.RemoveAt(index);
        }
    }

    /// <summary>Makes the run's current level the selected one.</summary>
    public void LoadNextGauntletLevel()
    {
        if (CurrentLevelIndex >= selectedLevels.Count)
        {
            Log.Error("GameModeGauntlet: Trying to load level beyond gauntlet sequence!");
            return;
        }

        var (world, level) = selectedLevels[CurrentLevelIndex];
        GameManager.Me.SetWorldNumber(world);
        GameManager.Me.SetLevelNumber(level);
    }

    public void UpdateGameMode()
    {
        if (IsActive && GameManager.Me.IsGameActive)
            TimeElapsed += Clock.Delta;
    }

    public void LevelCompleted()
    {
        var game = GameManager.Me;
        TotalCoinsCollected += game.CoinsCurrentLevel;
        TotalQuorbsCollected += game.QuorbsCurrentLevel;
        TotalCratesCollected += game.CratesCurrentLevel;
        TotalTreasureChestsCollected += game.TreasureChestsCurrentLevel;

        CurrentLevelIndex++;
        if (CurrentLevelIndex < TotalLevels)
            LoadNextGauntletLevel();
        else
            GauntletCompleted();
    }

    public void GauntletCompleted()
    {
        var progress = DataFunctionsManager.Me;
        CompletionBonusCrowns = GetCompletionBonusCrowns();
        progress.AddCoins(TotalCoinsCollected);
        progress.AddCrowns(CompletionBonusCrowns);

        var best = progress.GetBestGauntletTime(TotalLevels);
        if (best == 0 || best > TimeElapsed)
            progress.SetBestGauntletTime(TotalLevels, TimeElapsed);
        progress.IncrementGauntletCompletions(TotalLevels);
        DataFunctionsManager.Save();
        GameServicesManager.Me?.ReportAdventureTime(TotalLevels, GameManager.Me.CurrentDifficulty, TimeElapsed);
    }

    /// <summary>Draws a bonus anew on every call; <see cref="CompletionBonusCrowns"/> is the one that was paid.</summary>
    public int GetCompletionBonusCrowns()
    {
        var isHard = GameManager.Me.CurrentDifficulty == GameDifficulty.Hard;
        var least = TotalLevels == LongRunLevels
            ? isHard ? CROWNS_10_LEVEL_HARD : CROWNS_10_LEVEL_CASUAL
            : isHard ? CROWNS_5_LEVEL_HARD : CROWNS_5_LEVEL_CASUAL;
        return Rng.Range(least, least + EXTRA_CROWNS);
    }

    public void PlayerDied()
    {
        IsActive = false;
        var earned = Math.Max(TotalCoinsCollected, GameManager.Me.CoinsCurrentLevel);
        var cap = Rng.Range(LowestConsolationCap, HighestConsolationCap + 1);
        ConsolationCoins = Mathx.RoundToInt(Math.Min(earned, cap) / 2f);
        DataFunctionsManager.Me.AddCoins(ConsolationCoins);
        DataFunctionsManager.Save();
    }

    public void GameOver() => IsActive = false;

    public bool IsLastLevel() => CurrentLevelIndex >= TotalLevels - 1;

    public (int World, int Level) GetCurrentLevelInfo() =>
        CurrentLevelIndex < selectedLevels.Count ? selectedLevels[CurrentLevelIndex] : (1, 1);

    public void DebugSetLastLevel() => CurrentLevelIndex = TotalLevels - 1;
}

namespace Tamberlow.Game.Data;

public sealed partial class DataFunctionsManager
{
    public const string PREFIX_MAX_LEVEL_COMPLETED = "Max.Level.Completed";
    public const string PREFIX_TREASURE_CHEST = "TC.";
    public const string PREFIX_REGULAR_CHEST = "C.";
    public const string PREFIX_REGULAR_CHEST_TOTAL = "C.Total.";
    public const string KEY_GAME_DIFFICULTY = "Game.Difficulty";
    public const string KEY_MAX_DIFFICULTY = "Max.Difficulty";
    public const string KEY_GAUNTLET_COMPLETIONS = "Gauntlet.Completions";
    public const string KEY_GAUNTLET_BEST_TIME = "Gauntlet.BestTime";

    private const int LastWorld = GameManager.MAX_WORLDS;
    private const int LastLevel = GameManager.MAX_LEVELS_PER_WORLD;

    // Play asks whether this is the tutorial in every frame, so each key is built only once.
    private readonly Dictionary<(int World, GameDifficulty Difficulty), string> completionKeys = [];

    public static string GetMaxLevelCompletedKey(int worldNumber, GameDifficulty difficulty) =>
        $"{PREFIX_MAX_LEVEL_COMPLETED}.{worldNumber}.{difficulty}";

    public static string GetChestKey(string prefix, int world, int level) => $"{prefix}{world}.{level}";

    /// <summary>The highest completed level. A world counts as complete once a later one has been played.</summary>
    public int GetMaxLevelCompletedWithDifficulty(int worldNumber, GameDifficulty difficulty)
    {
        for (var later = worldNumber + 1; later <= LastWorld; later++)
        {
            if (GetProperty_Int(CompletionKey(later, difficulty), 0) > 0)
                return LastLevel;
        }
        return GetProperty_Int(CompletionKey(worldNumber, difficulty), 0);
    }

    public void SetMaxLevelCompletedWithDifficulty(int worldNumber, int levelNumber, GameDifficulty difficulty)
    {
        if (GetMaxLevelCompletedWithDifficulty(worldNumber, difficulty) < levelNumber)
            SetProperty_Int(CompletionKey(worldNumber, difficulty), levelNumber);
    }

    public bool IsWorldCompleted(int worldNumber, GameDifficulty difficulty) =>
        GetMaxLevelCompletedWithDifficulty(worldNumber, difficulty) >= LastLevel;

    public bool IsWorldUnlocked(int worldNumber, GameDifficulty difficulty) =>
        worldNumber == 1 || (worldNumber > 1 && IsWorldCompleted(worldNumber - 1, difficulty));

    public bool IsLevelUnlocked(int worldNumber, int levelNumber, GameDifficulty difficulty) =>
        IsWorldUnlocked(worldNumber, difficulty)
        && (levelNumber == 1 || GetMaxLevelCompletedWithDifficulty(worldNumber, difficulty) >= levelNumber - 1);

    public bool HasDefeatedFinalBoss(GameDifficulty difficulty) => IsWorldCompleted(LastWorld, difficulty);

    public (int Level, int World) GetNextLevelAfterHighestCompleted(GameDifficulty difficulty)
    {
        for (var world = 1; world <= LastWorld; world++)
        {
            if (!IsWorldCompleted(world, difficulty))
                return (GetMaxLevelCompletedWithDifficulty(world, difficulty) + 1, world);
        }
        return (LastLevel, LastWorld);
    }

    public GameDifficulty GetGameDifficulty() => (GameDifficulty)GetProperty_Int(KEY_GAME_DIFFICULTY, 0);

    public void SetGameDifficulty(GameDifficulty difficulty)
    {
        SetProperty_Int(KEY_GAME_DIFFICULTY, (int)difficulty);
        SetMaxDifficultyUnlocked(difficulty);
    }

    public GameDifficulty GetMaxDifficultyUnlocked() => (GameDifficulty)GetProperty_Int(KEY_MAX_DIFFICULTY, 0);

    public void SetMaxDifficultyUnlocked(GameDifficulty difficulty)
    {
        if (GetMaxDifficultyUnlocked() < difficulty)
            SetProperty_Int(KEY_MAX_DIFFICULTY, (int)difficulty);
    }

    public bool IsHardModeUnlocked() => GetMaxDifficultyUnlocked() > GameDifficulty.StoryNormal;

    public int GetNumTreasureChests(int world, int level) =>
        GetProperty_Int(GetChestKey(PREFIX_TREASURE_CHEST, world, level), 0);

    public void SetNumTreasureChests(int world, int level, int numTreasureChests) =>
        SetProperty_Int(GetChestKey(PREFIX_TREASURE_CHEST, world, level), numTreasureChests);

    public int GetNumRegularChests(int world, int level) =>
        GetProperty_Int(GetChestKey(PREFIX_REGULAR_CHEST, world, level), 0);

    public void SetNumRegularChests(int world, int level, int numChests) =>
        SetProperty_Int(GetChestKey(PREFIX_REGULAR_CHEST, world, level), numChests);

    public int GetNumRegularChestsTotal(int world, int level) =>
        GetProperty_Int(GetChestKey(PREFIX_REGULAR_CHEST_TOTAL, world, level), 0);

    public void SetNumRegularChestsTotal(int world, int level, int numTotalChests) =>
        SetProperty_Int(GetChestKey(PREFIX_REGULAR_CHEST_TOTAL, world, level), numTotalChests);

    /// <summary>In seconds; 0 when no run of that length has been finished.</summary>
    public float GetBestGauntletTime(int numLevels) => GetProperty_Float($"{KEY_GAUNTLET_BEST_TIME}.{numLevels}", 0);

    public void SetBestGauntletTime(int numLevels, float time) =>
        SetProperty_Float($"{KEY_GAUNTLET_BEST_TIME}.{numLevels}", time);

    public int GetGauntletCompletions(int numLevels) => GetProperty_Int($"{KEY_GAUNTLET_COMPLETIONS}.{numLevels}", 0);

    public void IncrementGauntletCompletions(int numLevels) =>
        SetProperty_Int($"{KEY_GAUNTLET_COMPLETIONS}.{numLevels}", GetGauntletCompletions(numLevels) + 1);

    private string CompletionKey(int world, GameDifficulty difficulty)
    {
        if (!completionKeys.TryGetValue((world, difficulty), out var key))
            completionKeys[(world, difficulty)] = key = GetMaxLevelCompletedKey(world, difficulty);
        return key;
    }
}

/*
 * Keeps which level is selected and which was played last, and works out the neighbours of a
 * level. GetNextLevel and GetPreviousLevel only calculate; NextLevel and PreviousLevel store their
 * results as the new selection. Whether a level is unlocked is read from the saved progress for
 * the current difficulty, so a change of difficulty can change the answers. Worlds and levels both
 * count from 1.
 */
namespace Tamberlow.Game.Core;

public sealed partial class GameManager
{
    public const int MAX_WORLDS = 4;
    public const int MAX_LEVELS_PER_WORLD = 10;
    public const int MAX_WORLDS_DEVELOPED = MAX_WORLDS;
    public const int MAX_LEVELS_DEVELOPED_IN_WORLD = MAX_LEVELS_PER_WORLD;

    /// <summary>
    /// Stays 0, which is no valid level, until SetMaxUnlockedLevel or a setter has run; Initialize
    /// takes care of that.
    /// </summary>
    public int SelectedLevelNumber { get; private set; }

    public int SelectedWorldNumber { get; private set; }

    public int LastPlayedLevelNumber { get; private set; }

    public int LastPlayedWorldNumber { get; private set; }

    public bool WasFinalBossDefeatedAtLevelStart { get; private set; }

    /// <summary>A template to play in place of the selected level; for trying out a level in the making.</summary>
    public string? LevelOverride { get; set; }

    /// <summary>The selected level's template key.</summary>
    public string SelectedLevel => LevelOverride ?? LevelKey(SelectedWorldNumber, SelectedLevelNumber);

    public string LevelText => $"Level:{SelectedWorldNumber}-{SelectedLevelNumber}";

    public bool IsBossLevel => SelectedLevelNumber == MAX_LEVELS_PER_WORLD;

    public bool IsDarkWorld => SelectedWorldNumber is 2 or 4;

    /// <summary>Whether the very first level is being played for the first time; the hero cannot die in it.</summary>
    public bool IsTutorialLevel =>
        SelectedWorldNumber == 1 && SelectedLevelNumber == 1 && !IsGauntletMode
        && DataFunctionsManager.Me.GetMaxLevelCompletedWithDifficulty(1, GameDifficulty.StoryNormal) == 0;

    /// <summary>
    /// Looks at the last played level, because after GameEnded the selected one is already the next
    /// to play.
    /// </summary>
    public bool IsLastPlayedLevelFinalBossLevel =>
        LastPlayedWorldNumber == MAX_WORLDS && LastPlayedLevelNumber == MAX_LEVELS_PER_WORLD;

    public static string LevelKey(int world, int level) => $"Levels/Level.{level}.World.{world}";

    /// <summary>
    /// Stores the number as it is; the caller has to keep it between 1 and MAX_WORLDS.
    /// </summary>
    public void SetWorldNumber(int worldNumber) => SelectedWorldNumber = worldNumber;

    public void SetLevelNumber(int levelNumber) => SelectedLevelNumber = levelNumber;

    public void SetLastPlayedWorldNumber(int worldNumber) => LastPlayedWorldNumber = worldNumber;

    public void SetLastPlayedLevelNumber(int levelNumber) => LastPlayedLevelNumber = levelNumber;

    public (int Level, int World, bool IsUnlocked, bool IsPastLastWorld, bool IsNewWorld) GetNextLevel(
        int currentWorld, int currentLevel)
    {
        // From 1-10 the next level is 2-1, a new world. From 4-10 it comes out as 5-1 with
        // IsPastLastWorld true, and both IsUnlocked and IsNewWorld false.
        var isNewWorld = currentLevel >= MAX_LEVELS_PER_WORLD;
        var (level, world) = isNewWorld ? (1, currentWorld + 1) : (currentLevel + 1, currentWorld);
        var isPastLastWorld = world > MAX_WORLDS;
        // The order matters: the saved progress is not asked about a world that does not exist.
        var isUnlocked = !isPastLastWorld && DataFunctionsManager.Me.IsLevelUnlocked(world, level, CurrentDifficulty);
        return (level, world, isUnlocked, isPastLastWorld, isNewWorld && !isPastLastWorld);
    }

    /// <summary>
    /// From 2-1 it goes back to 1-10. At 1-1 there is nothing before, so the same level is
    /// returned.
    /// </summary>
    public (int Level, int World, bool IsPreviousWorld) GetPreviousLevel(int currentWorld, int currentLevel) =>
        currentLevel == 1 && currentWorld > 1
            ? (MAX_LEVELS_PER_WORLD, currentWorld - 1, true)
            : (Math.Max(currentLevel - 1, 1), currentWorld, false);

    /// <summary>
    /// Moves the selection without looking at the unlock or the last world, so the caller should
    /// ask IsNextLevelUnlocked beforehand.
    /// </summary>
    public void NextLevel() =>
        (SelectedLevelNumber, SelectedWorldNumber, _, _, _) = GetNextLevel(SelectedWorldNumber, SelectedLevelNumber);

    public void PreviousLevel() =>
        (SelectedLevelNumber, SelectedWorldNumber, _) = GetPreviousLevel(SelectedWorldNumber, SelectedLevelNumber);

    public bool IsNextLevelUnlocked(int worldNumber, int levelNumber) =>
        GetNextLevel(worldNumber, levelNumber).IsUnlocked;

    /// <summary>Selects the level after the highest completed one.</summary>
    public void SetMaxUnlockedLevel()
    {
        // Depends on the saved progress and CurrentDifficulty, so both must be up to date before
        // the call. A level of 0 is raised to 1, the lowest there is.
        var (level, world) = DataFunctionsManager.Me.GetNextLevelAfterHighestCompleted(CurrentDifficulty);
        SelectedLevelNumber = Math.Max(level, 1);
        SelectedWorldNumber = world;
    }
}

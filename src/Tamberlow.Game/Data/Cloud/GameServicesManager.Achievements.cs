/*
 * Turns the player's progress into achievement reports, and run times into leaderboard scores. At
 * the end of a level, CheckLevelEndAchievements tests that level at once and then starts a routine
 * that tests the worlds one by one over the following frames. The tests pass through UnlockIf to
 * UnlockAchievement, which drops the report when nobody is signed in. Nothing here records what
 * was already reported, so a condition that still holds is reported again at the next check. The
 * views open through RequireSignIn, which starts a sign-in when there is none.
 */
namespace Tamberlow.Game.Data;

public sealed partial class GameServicesManager
{
    private const string TEXT_NOT_AVAILABLE = "not_available";
    private const double Complete = 100;

    private Routine? levelAndWorldCoroutine;

    public static bool LeaderboardsAvailable =>
        Device.GameServices.LeaderboardIds.Any(id => !string.IsNullOrWhiteSpace(id));

    private static DataFunctionsManager Progress => DataFunctionsManager.Me;

    /// <summary>
    /// The arms are tried from the top, so the order matters: a run of any length but
    /// ShortRunLevels falls to the "10" boards, and any difficulty but Hard to a casual one. A
    /// short StoryNormal run, for example, gives leaderboard_adventure_5_casual.
    /// </summary>
    public static string GetAdventureLeaderboardId(int numLevels, GameDifficulty difficulty) =>
        (numLevels, difficulty) switch
        {
            (GameModeGauntlet.ShortRunLevels, GameDifficulty.Hard) => leaderboard_adventure_5_hard,
            (GameModeGauntlet.ShortRunLevels, _) => leaderboard_adventure_5_casual,
            (_, GameDifficulty.Hard) => leaderboard_adventure_10_hard,
            _ => leaderboard_adventure_10_casual,
        };

    /// <summary>Reports the achievement. The services remember it, so it may be reported any number of times.</summary>
    public void UnlockAchievement(string achievementId)
    {
        if (!IsAvailableAndAuthenticated())
            return;
        Device.GameServices.ReportProgress(achievementId, Complete, error => LogOutcome(
            error,
            $"GSM->UnlockAchievement() Request to submit {achievementId} progress finished successfully.",
            "GSM->UnlockAchievement() Request to submit progress failed with error. Error: "));
    }

    public void CheckLevelEndAchievements(int selectedWorldNumber, int selectedLevelNumber)
    {
        var (world, level) = (selectedWorldNumber, selectedLevelNumber);
        UnlockIf(Progress.GetNumTreasureChests(world, level) > 1, achievement_secret_hunter__rookie);
        UnlockIf(HasOpenedEveryChest(world, level), achievement_chest_hunter__rookie);
        UnlockIf(GameManager.Me is { SelectedWorldNumber: 1, SelectedLevelNumber: 1 }, achievement_a_hero_rises);

        // A walk still under way from the previous level is stopped, so two never run side by
        // side; the new one starts again at world 1.
        levelAndWorldCoroutine?.Stop();
        levelAndWorldCoroutine = StartRoutine(CheckLevelAndWorldAchievements());
    }

    /// <summary>Checks one world a frame, to keep the work off the frame in which the level ends.</summary>
    public IEnumerator<Wait> CheckLevelAndWorldAchievements()
    {
        // Waiting first moves even world 1 to a later frame than the one that started the routine.
        yield return Wait.Frame;
        for (var world = 1; world <= GameManager.MAX_WORLDS; world++)
        {
            CheckWorld(world);
            yield return Wait.Frame;
        }
    }

    public void ShowAchievements()
    {
        if (RequireSignIn())
            Device.GameServices.ShowAchievements(() => Utils.ConsoleLog("Achievements view closed"));
    }

    public void ShowLeaderboards() => ShowLeaderboard(null);

    public void ShowLeaderboard(string? leaderboardId)
    {
        if (!RequireSignIn())
            return;
        if (string.IsNullOrEmpty(leaderboardId))
            Device.GameServices.ShowLeaderboards(null, () => Utils.ConsoleLog("Leaderboards view closed"));
        else
            Device.GameServices.ShowLeaderboards(leaderboardId, () => Utils.ConsoleLog("Leaderboard view closed"));
    }

    public void ReportAdventureTime(int numLevels, GameDifficulty difficulty, float seconds)
    {
        // A time of zero or less is no finished run and must not reach a board.
        if (seconds <= 0 || !IsAvailableAndAuthenticated())
            return;
        var board = GetAdventureLeaderboardId(numLevels, difficulty);
        // The board takes whole milliseconds: 83.4567 seconds is sent as 83457.
        var score = (long)MathF.Round(seconds * TimeSpan.MillisecondsPerSecond);
        Device.GameServices.ReportScore(board, score, error => LogOutcome(
            error,
            $"GSM->ReportAdventureTime() {board}: {score} submitted successfully.",
            $"GSM->ReportAdventureTime() {board}: failed to submit score. Error: "));
    }

    /// <summary>
    /// A null error means success; otherwise the error is appended to the failure text, which
    /// therefore ends in "Error: ".
    /// </summary>
    private static void LogOutcome(string? error, string success, string failure)
    {
        if (error == null)
            Utils.ConsoleLog(success);
        else
            Utils.ConsoleLogError(failure + error);
    }

    private static bool HasOpenedEveryChest(int world, int level) =>
        Progress.GetNumRegularChests(world, level) >= Progress.GetNumRegularChestsTotal(world, level);

    private void CheckWorld(int world)
    {
        var levels = Enumerable.Range(1, GameManager.MAX_LEVELS_PER_WORLD);
        // Worlds count from 1 and the table from 0, so world 1 reads entry 0.
        var ids = WorldAchievements[world - 1];
        UnlockIf(
            levels.All(level => Progress.GetNumTreasureChests(world, level) == GameManager.TreasureChestsTotalInALevel),
            ids.Secrets);
        // The total must be above zero because HasOpenedEveryChest is also true for 0 of 0;
        // without this, a level with no recorded total would count as cleared.
        UnlockIf(
            levels.All(level =>
                Progress.GetNumRegularChestsTotal(world, level) > 0 && HasOpenedEveryChest(world, level)),
            ids.Chests);
        UnlockIf(Progress.IsWorldCompleted(world, GameDifficulty.StoryNormal), ids.Story);
        UnlockIf(Progress.IsWorldCompleted(world, GameDifficulty.Casual), ids.Casual);
        UnlockIf(Progress.IsWorldCompleted(world, GameDifficulty.Hard), ids.Hard);
        UnlockIf(Progress.IsWorldCompleted(world, GameDifficulty.UltraHard), ids.UltraHard);
    }

    private void UnlockIf(bool earned, string achievementId)
    {
        if (earned)
            UnlockAchievement(achievementId);
    }

    /// <summary>
    /// Returns false even though it starts a sign-in: the result arrives later through
    /// OnAuthStatusChange, so the player has to ask for the view again.
    /// </summary>
    private bool RequireSignIn()
    {
        if (IsAvailableAndAuthenticated())
            return true;
        UIMessagePopupBar.ShowMessageTextStatic(Words.Of(TEXT_NOT_AVAILABLE));
        Initialize();
        return false;
    }
}

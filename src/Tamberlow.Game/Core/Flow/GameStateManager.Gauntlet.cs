/*
 * Runs the gauntlet, a series of levels played one after another, as three states of the game's
 * flow. The start state turns the mode on and loads the first level through the same
 * StartSelectedLevel as a story level. After each won level the dungeon-over state either loads
 * the next one or, after the last, passes to the complete state, which shows the results. The mode
 * stays on until those results are left, since the shared level code asks Game.IsGauntletMode
 * which way to go.
 */
namespace Tamberlow.Game.Core;

public sealed partial class GameStateManager
{
    private StructFSMStateCoroutine gauntletStartState;
    private StructFSMStateCoroutine? gauntletDungeonOverState;
    private StructFSMStateCoroutine? gauntletCompleteState;

    /// <summary>A new state on every call, so that a run can follow straight on the one before.</summary>
    public StructFSMStateCoroutine GauntletStartState(int numLevels) =>
        gauntletStartState = new(() => EnterGauntletStart(numLevels));

    public StructFSMStateCoroutine GauntletDungeonOverState() =>
        gauntletDungeonOverState ??= new(EnterGauntletDungeonOver, LeaveDungeonOver);

    public StructFSMStateCoroutine GauntletCompleteState() =>
        gauntletCompleteState ??= new(EnterGauntletComplete, LeaveGauntletComplete);

    /// <summary>
    /// Called as each level comes into play, in story mode too, where it clears a display left by
    /// an earlier run. The index counts from 0, so the first of 5 levels shows as 1/5.
    /// </summary>
    private static void ShowGauntletProgress()
    {
        var hud = UIGameHUD.Me;
        if (!Game.IsGauntletMode)
        {
            hud.HideGauntletProgress();
            return;
        }

        var (level, total) = (Game.GameModeGauntlet.CurrentLevelIndex + 1, Game.GameModeGauntlet.TotalLevels);
        hud.ShowMessagePopup($"{GameModeGauntlet.GAUNTLET_MODE_NAME} {level}/{total}");
        hud.ShowGauntletProgress(level, total);
    }

    /// <summary>
    /// Not an iterator itself: the lines here run as soon as it is called, and only the returned
    /// routine is spread over frames.
    /// </summary>
    private IEnumerator<Wait> EnterGauntletStart(int numLevels)
    {
        // Leaving the results of a won run has just switched the mode off.
        Game.SetIsGauntletMode(true);
        MusicManager.Me.Stop();
        MusicManager.Me.PlayRandomMusic();
        Game.GameModeGauntlet.StartGauntlet(numLevels);
        return StartSelectedLevel(showHud: true);
    }

    private IEnumerator<Wait> EnterGauntletDungeonOver()
    {
        TimeManager.Me.Pause();
        // Asked before LevelCompleted, so that the answer is about the level just won, whatever
        // that call does to the run's progress.
        var wasLastLevel = Game.GameModeGauntlet.IsLastLevel();
        Game.GameModeGauntlet.LevelCompleted();
        if (wasLastLevel)
        {
            SetState(GauntletCompleteState());
            yield break;
        }

        Fader.ShowLoadingText(true);
        yield return Cover();
        yield return StartRoutine(StartSelectedLevel(showHud: false));
    }

    private IEnumerator<Wait> EnterGauntletComplete()
    {
        MusicManager.Me.Stop();
        TimeManager.Me.Pause();
        Game.SetIsGameActive(false);
        return ShowResults(UIScreen.GauntletComplete, mayAskForRating: false);
    }

    private IEnumerator<Wait> LeaveGauntletComplete()
    {
        // The mode goes off only once the screen is covered and the level unloaded.
        yield return StartRoutine(LeaveResults());
        Game.SetIsGauntletMode(false);
    }
}

/*
 * Runs the story scenes outside normal levels: the intro, and the village and outro, which are
 * seen from above and share TopDownState. Each scene loads its level, then the dungeon, then the
 * hero, and uncovers the screen only when all is in place; if a load fails, GiveUpUnlessLoaded has
 * already set off for the main menu and the routine just ends. What entering a top-down scene
 * changes in camera, sorting and game flags, LeaveTopDown puts back, so a change to one needs its
 * counterpart in the other.
 */
namespace Tamberlow.Game.Core;

public sealed partial class GameStateManager
{
    private const int StoryIntroWorld = 4;
    private const float StoryIntroFadeSeconds = 0.8f;
    private const float TopDownFadeSeconds = 2;
    private const float PauseAfterOutroSeconds = 0.4f;

    private StructFSMStateCoroutine? storyIntroState;
    private StructFSMStateCoroutine? gameVillageState_topDownView;
    private StructFSMStateCoroutine? finalOutroState_topDownView;
    private StructFSMStateCoroutine? transitionFromVillage;

    public StructFSMStateCoroutine StoryIntroState() => storyIntroState ??= new(EnterStoryIntro, LeaveStoryIntro);

    public StructFSMStateCoroutine GameVillageState_TopDownView() =>
        gameVillageState_topDownView ??= TopDownState(VillageLevel);

    public StructFSMStateCoroutine FinalOutroState_TopDownView() =>
        finalOutroState_topDownView ??= TopDownState(StoryOutroLevel);

    public StructFSMStateCoroutine ExitVillageState() => transitionFromVillage ??= new(EnterTransitionFromVillage);

    /// <summary>Draws what stands higher on the screen behind what stands lower.</summary>
    public void SetSpriteSortModeForTopDownView() => MainCameraManager.Me.Camera.SortByHeight = true;

    public void SetSpriteSortModeToDefault() => MainCameraManager.Me.Camera.SortByHeight = false;

    /// <summary>
    /// Health, timer and the jump and dash buttons are hidden, while crowns stay in view because
    /// they can be collected here and are banked on leaving.
    /// </summary>
    private static void ShowTopDownHud()
    {
        UIManager.Me.ShowScreen(UIScreen.GameHUD);
        var hud = UIGameHUD.Me;
        hud.ShowPlayerHealthAndStats(false);
        hud.ShowTimerText(false);
        hud.ShowCrownsTextHUD(true);
        hud.HideGauntletProgress();
        TouchInputManager.Me.ShowJumpAndDashButtons(false);
    }

    private IEnumerator<Wait> EnterStoryIntro()
    {
        TimeManager.Me.UnPause();
        Backgrounds.LoadBackground(StoryIntroWorld);
        Backgrounds.ShowWindParticles(true);
        UnloadLevelAndPlayer();
        Levels.LoadSingleLevel(StoryIntroLevel);
        yield return StartRoutine(LoadDungeon());
        // Ends at once if the dungeon is missing, and otherwise waits at most 5 seconds for the
        // hero, so the check below is what tells success from failure.
        yield return StartRoutine(LoadHero());
        if (GiveUpUnlessLoaded())
            yield break;

        Players.UpdateLoadedPlayerForNewDungeon();
        FollowHero();
        Backgrounds.SetCameraBackgroundColor(StoryIntroWorld);
        MusicManager.Me.Play(MusicManager.MusicFinalBossBattle);
        UIManager.Me.ShowScreen(UIScreen.StoryIntro);
        Uncover();
    }

    private IEnumerator<Wait> LeaveStoryIntro()
    {
        // Level and hero are unloaded only after this, so the player does not see them vanish.
        yield return StartRoutine(CoverSlowly(StoryIntroFadeSeconds));
        UnloadLevelAndPlayer();
    }

    /// <summary>
    /// Both scenes step back to the main menu; only the level differs.
    /// </summary>
    private StructFSMStateCoroutine TopDownState(string level) =>
        new(() => EnterTopDown(level), LeaveTopDown, () => SetState(MainMenuState()));

    private IEnumerator<Wait> EnterTopDown(string level)
    {
        UIManager.Me.HideCurrentScreen();
        Game.SetIsTopDownView(true);

        // Crowns are banked on leaving, so those of an abandoned level must not come along.
        Game.ResetItemsCounts();
        Backgrounds.ShowDefaultBackground(false);
        Backgrounds.ShowWindParticles(true);
        Levels.LoadSingleLevel(level);
        // A replaced level is destroyed at the end of the frame, so loading goes on in the next
        // one.
        yield return Wait.Frame;
        yield return StartRoutine(LoadDungeon());
        yield return StartRoutine(LoadHero());
        if (GiveUpUnlessLoaded())
            yield break;

        // The ! relies on GiveUpUnlessLoaded having just found the players loaded.
        Players.SinglePlayerEntity!.SceneObject.LocalScale = Vector2.One;
        FollowHero();
        MainCameraManager.Me.SetFollowRigUpdateToPhysicsStepForTopDownView();
        Game.SetIsGameActive(true);
        ShowTopDownHud();
        MusicManager.Me.Stop();
        MusicManager.Me.Play(MusicManager.MusicFinalOutro);
        yield return Wait.Frame;

        SetSpriteSortModeForTopDownView();
        Uncover();
    }

    private IEnumerator<Wait> LeaveTopDown()
    {
        UIManager.Me.HideCurrentScreen();
        Game.SetIsGameActive(false);
        Game.SetIsTopDownView(false);
        // Sorting, camera and level change only behind the covered screen.
        yield return StartRoutine(CoverSlowly(TopDownFadeSeconds));

        SetSpriteSortModeToDefault();
        MainCameraManager.Me.SetFollowRigUpdateToAfterFrame();
        Levels.UnloadLevel();
        Players.UnloadPlayers();
        // The order matters: with 7 crowns collected, 7 are added, then the level's count is
        // cleared, then the new total is saved. Clearing first would lose them, and saving first
        // would leave them out of the save.
        DataFunctionsManager.Me.AddCrowns(Game.CrownsCurrentLevel);
        Game.ResetItemsCounts();
        DataFunctionsManager.Save();
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> EnterTransitionFromVillage()
    {
        UICharacterDialogBar.Me.HideMessageText();
        yield return Wait.RealSeconds(PauseAfterOutroSeconds);
        SetState(MainMenuState());
    }

    /// <summary>
    /// Cover waits for as long as Fader.FadeSpeed says, so setting it stretches the fade and the
    /// wait together: 2 gives a wait of 2 real seconds. The reset comes after the cover, so that
    /// the next uncovering runs at the usual speed.
    /// </summary>
    private IEnumerator<Wait> CoverSlowly(float seconds)
    {
        Fader.SetFadeSpeed(seconds);
        yield return StartRoutine(CoverAndShowLoadingText());
        Fader.ResetFadeSpeed();
    }
}

namespace Tamberlow.Game.Core;

public sealed partial class GameStateManager
{
    private const int LevelsPerRatingPrompt = 4;

    // The results stand for a moment before their state counts as entered.
    private const float ResultsSettleSeconds = 1;

    private StructFSMStateCoroutine? gameStartState;
    private StructFSMStateCoroutine? loadDungeonState;
    private StructFSMStateCoroutine? dungeonStartState;
    private StructFSMStateCoroutine? dungeonOverState;
    private StructFSMStateCoroutine? gameOverState;
    private StructFSMStateCoroutine? playerRespawnState;
    private StructFSMStateCoroutine? playerReviveState;
    private int worldInPlay;

    public StructFSMStateCoroutine GameStartState() => gameStartState ??= new(EnterGameStart);

    public StructFSMStateCoroutine LoadDungeonState() => loadDungeonState ??= new(EnterLoadDungeon);

    /// <summary>The state in which a level is played.</summary>
    public StructFSMStateCoroutine DungeonStartState() =>
        dungeonStartState ??= new(EnterPlay, LeavePlay, Update: UpdatePlay);

    public StructFSMStateCoroutine DungeonOverState() => dungeonOverState ??= new(EnterDungeonOver, LeaveDungeonOver);

    /// <summary>The results of a won level or of a lost Adventure.</summary>
    public StructFSMStateCoroutine GameOverState() => gameOverState ??= new(EnterResults, LeaveResults);

    public StructFSMStateCoroutine PlayerRespawnState() => playerRespawnState ??= new(EnterRespawn);

    public StructFSMStateCoroutine PlayerReviveState() => playerReviveState ??= new(EnterRevive);

    private static void PlayLevelMusic()
    {
        var music = MusicManager.Me;
        music.Stop();
        if (!Game.IsBossLevel)
            music.PlayRandomMusic();
        else if (Game.SelectedWorldNumber == GameManager.MAX_WORLDS)
            music.Play(MusicManager.MusicFinalBossBattle);
        else
            music.Play(MusicManager.MusicBossBattle);
    }

    private static void UpdatePlay()
    {
        if (Game.IsGauntletMode)
            Game.GameModeGauntlet.UpdateGameMode();
        else
            Game.GameModeStory.UpdateGameMode();
    }

    private IEnumerator<Wait> EnterGameStart()
    {
        Game.SetIsGauntletMode(false);
        PlayLevelMusic();
        Game.GameModeStory.GameStarted();
        return StartSelectedLevel(showHud: true);
    }

    private IEnumerator<Wait> StartSelectedLevel(bool showHud)
    {
        IsBusy = true;
        Game.GameStarted();
        Players.ResetGameStats();
        Levels.LoadSingleLevel(Game.SelectedLevel);

        // The old level is destroyed at the end of this frame.
        yield return Wait.Frame;
        if (showHud)
            UIManager.Me.ShowScreen(UIScreen.GameHUD);

        // The last level may have ended inside an arena, which hides the counters.
        UIGameHUD.Me.ShowStatsContainerGo(true);
        SetState(LoadDungeonState());
    }

    private IEnumerator<Wait> EnterLoadDungeon()
    {
        CollectInBackground();

        // The last world's tiles and scenery, gone with its level, make room for the next world's before they are read.
        if (worldInPlay != Game.SelectedWorldNumber)
            Stage.Current.Service<DrawSystem>().LetGoOfUnseen();
        Fader.ShowLoadingText(true);
        Backgrounds.LoadBackground(Game.SelectedWorldNumber);
        Backgrounds.ShowWindParticles(true);
        yield return StartRoutine(LoadDungeon());

        // Nothing in this build turns online play on; should something do so, a scene without the network's
        // manager starts the level offline rather than wait for it for ever.
        if (Game.IsOnlinePvP && !NetworkManager.Me.Exists())
            Utils.ConsoleLogError("GSM->EnterLoadDungeon() Online play has no NetworkManager; starting offline");
        else if (Game.IsOnlinePvP)
        {
            yield return Wait.Until(static () => NetworkManager.Me.IsConnectedAndReady);
            NetworkManager.Me.JoinOrCreateRoom();
            yield return Wait.Until(static () => NetworkManager.Me.IsReadyToStart);
        }

        SetState(DungeonStartState());
    }

    private IEnumerator<Wait> EnterPlay()
    {
        yield return StartRoutine(LoadHero());
        if (GiveUpUnlessLoaded())
            yield break;

        Players.UpdateLoadedPlayerForNewDungeon();
        TimeManager.Me.UnPause();
        Game.SetIsGameActive(true);
        Game.GameModeStory.RoundStarted();
        if (!Levels.HasTriggerZoneCapturedCamera())
            FollowHero();
        Backgrounds.SetCameraBackgroundColor(Game.SelectedWorldNumber);
        Uncover();
        ShowGauntletProgress();
        SettleLoadedLevel();

        // The large pictures that the level's first frame does not draw go: the last world's, and the menus' scenery,
        // which a return to the menus between two levels of one world would otherwise leave beside the level's own.
        worldInPlay = Game.SelectedWorldNumber;
        Stage.Current.Service<DrawSystem>().LetGoOfUnseen();
    }

    /// <summary>
    /// Starts a full collection beside the game, once the last level is gone and again once the next is loaded, so
    /// that neither lingers until the runtime's own full collection, which may come only many levels later.
    /// </summary>
    private static void CollectInBackground() => GC.Collect(2, GCCollectionMode.Forced, blocking: false);

    /// <summary>
    /// Collects the young generations now, while the screen uncovers, and then starts a full collection beside the
    /// game. All that loading the level made is still young: left to the runtime, the first collections in play
    /// would copy it on to an older generation in the frames of the first blows, 8–11 ms of a frame against
    /// 3.5–4.5 ms now.
    /// </summary>
    private static void SettleLoadedLevel()
    {
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        CollectInBackground();
    }

    private IEnumerator<Wait> LeavePlay()
    {
        IsBusy = true;
        UIGameHUD.Me.StopPauseRoutines();
        Game.SetIsGameActive(false);
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> EnterDungeonOver()
    {
        TimeManager.Me.Pause();
        if (Game.IsGauntletMode)
            SetState(GauntletDungeonOverState());
        else
            SetState(Levels.HasReachedLastDungeonLevel() ? GameOverState() : LoadDungeonState());
        yield break;
    }

    private IEnumerator<Wait> LeaveDungeonOver()
    {
        UnloadDungeon();
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> EnterResults()
    {
        MusicManager.Me.Stop();
        TimeManager.Me.Pause();
        Game.GameEnded();
        if (Game.IsGauntletMode)
            Game.GameModeGauntlet.GameOver();
        else
            Game.GameModeStory.GameOver();

        yield return StartRoutine(ShowResults(
            Game.IsGauntletMode ? UIScreen.GauntletComplete : UIScreen.GameOver, mayAskForRating: true));
    }

    /// <summary>Fades the results in; the rating prompt, where it is due, comes before the screen uncovers.</summary>
    private IEnumerator<Wait> ShowResults(UIScreen screen, bool mayAskForRating)
    {
        yield return Wait.Frame;
        yield return StartRoutine(UIManager.Me.ShowScreenCoroutine(screen, true));
        if (mayAskForRating && Game.SelectedLevelNumber % LevelsPerRatingPrompt == 0)
            PlatformManager.Me.ShowNativeRatingPopup();
        Fader.ShowLoadingText(false);
        Uncover();
        yield return Wait.RealSeconds(ResultsSettleSeconds);
    }

    private IEnumerator<Wait> LeaveResults()
    {
        // The level stays in view until the screen is covered.
        yield return StartRoutine(CoverAndShowLoadingText());
        UnloadLevelAndPlayer();
        TimeManager.Me.UnPause();
        Game.ResetItemsCounts();
    }

    private IEnumerator<Wait> EnterRespawn()
    {
        yield return StartRoutine(CoverAndShowLoadingText());
        SetState(GameStartState());
    }

    private IEnumerator<Wait> EnterRevive()
    {
        yield return Cover();
        Game.NumRevivesPerformedInCurrentLevel++;
        SetState(DungeonStartState());
    }
}

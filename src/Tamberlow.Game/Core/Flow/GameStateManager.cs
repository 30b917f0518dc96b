namespace Tamberlow.Game.Core;

/// <summary>The game's flow: start-up, the menus, the road of a level, the Adventure and the top-down scenes.</summary>
/// <remarks>It runs early, so that a layer that the back key closes is closed before the rest of the frame.</remarks>
[RunOrder(-50)]
public sealed partial class GameStateManager : Component
{
    public const string MainMenuLevel = "Levels/Level.0.MainMenu";
    public const string StoryIntroLevel = "Levels/Level.0.StoryIntro";
    public const string StoryOutroLevel = "Levels/Level.0.StoryOutro";
    public const string VillageLevel = "Levels/Level.Home.Village";

    private const float HeroLoadTimeLimit = 5;

    private readonly StateMachineCoroutine stateMachine = new();
    private StructFSMStateCoroutine? initialLoadingState;

    public static GameStateManager Me { get; private set; } = null!;

    /// <summary>The real time at which start-up ended; 0 until then.</summary>
    public float TimeSinceInitialized { get; private set; }

    /// <summary>Whether the player is waiting for the flow: during start-up, a load or a change of screen.</summary>
    public bool IsBusy { get; private set; } = true;

    public bool IsInGameplay => IsIn(dungeonStartState);

    public bool IsInTopDownView => IsIn(gameVillageState_topDownView) || IsIn(finalOutroState_topDownView);

    public bool IsInMainMenu => IsIn(mainMenuState);

    public bool IsInDifficultySelect => IsIn(gameDifficultyState);

    public bool IsInWorldSelection => IsIn(showWorldSelectionState);

    public bool IsInLevelSelection => IsIn(showLevelSelectionState);

    public bool IsInMenu => IsInMainMenu || IsInDifficultySelect || IsInWorldSelection || IsInLevelSelection;

    private static GameManager Game => GameManager.Me;

    private static LevelManager Levels => LevelManager.Me;

    private static PlayerManager Players => PlayerManager.Me;

    private static BackgroundManager Backgrounds => BackgroundManager.Me;

    private static ScreenFader Fader => ScreenFader.Me;

    public static bool ArePopupsVisible() =>
        IsShowing(UIMoreCoinsCrownsPopup.Me) || IsShowing(UINextLevelComingSoonPopup.Me)
        || IsShowing(UISwitchNewsPopup.Me) || IsShowing(UIRateMePopup.Me) || IsShowing(UISwitchControlsPopup.Me)
        || IsShowing(UISaveSlotSelectionPopup.Me) || IsShowing(UIGauntletModeSelectionPopup.Me)
        || IsShowing(UIPrivacyPolicyPopup.Me)
        || ServiceOverlay.IsOpen;

    public StructFSMStateCoroutine InitialLoadingState() => initialLoadingState ??= new(EnterInitialLoading);

    public void SetState(StructFSMStateCoroutine state) => stateMachine.SetState(state);

    public void PreviousState() => stateMachine.PreviousState();

    public void HandleEscapeButtonPressedInGameplay()
    {
        if (!IsInGameplay || IsBusy || ArePopupsVisible())
            return;

        // The layout editor opened from the pause popup steps back to it, as its done button does.
        if (TouchInputManager.Me.IsCustomizeMode)
            TouchInputManager.Me.OnCustomizeDoneButtonClicked();
        else
            UIGameHUD.Me.TogglePause();
    }

    public void HandleEscapeButtonPressedInMenu()
    {
        if (IsInGameplay || IsBusy || ArePopupsVisible())
            return;

        if (IsInMainMenu)
            AndroidBackButtonPressed();
        else if (IsInMenu)
            PreviousState();
        else
            SetState(ExitGameToMainMenu());
    }

    public void AndroidBackButtonPressed()
    {
        try
        {
            Device.MoveToBackground();
        }
        catch (Exception error)
        {
            Utils.ConsoleLogError("Failed to move app to background: " + error.Message);
        }
    }

    public void UnloadDungeon()
    {
        if (Game.IsSinglePlayer)
            EnemySpawnManager.Me.Unload();
    }

    public void UnloadLevelAndPlayer()
    {
        UnloadDungeon();
        Levels.UnloadLevel();
        Players.UnloadPlayers();
        Levels.UnloadLevelScriptableObject();
    }

    protected override void OnCreate()
    {
        Me = this;
        stateMachine.Initialize(this);
    }

    protected override void OnStart()
    {
        Log.Enabled = false;
        SetState(InitialLoadingState());
    }

    protected override void OnUpdate()
    {
        stateMachine.Update();
        if (!InputManager.Me.GetBackDown())
            return;

        // One press steps back one layer: the popup or panel in front closes alone, and only when none is open do the
        // flow's own rules apply. A pause or revive popup is no such layer; the flow itself answers for it.
        if (LayerInFront() is { } front)
            front.OnBackKey();
        else if (!IsInGameplay)
            HandleEscapeButtonPressedInMenu();
        else if (Keyboard.Pressed(Key.Escape))
            HandleEscapeButtonPressedInGameplay();
    }

    // A level brought back from the background waits under the pause popup, as players expect of a game put away,
    // unless something is open in front of it already.
    protected override void OnBroughtBack()
    {
        var isOpenInFront = ArePopupsVisible() || UiSystem.Current.TopModal is not null;
        if (IsInGameplay && !IsBusy && !TimeManager.Me.IsPaused && !isOpenInFront)
            UIGameHUD.Me.TogglePause();
    }

    /// <summary>
    /// The modal in front, or a parent of it, that the back key closes; with no modal open, what has opened in front
    /// on the screen shown, such as the shop's expanded description.
    /// </summary>
    private static IBackKeyHandler? LayerInFront() => UiSystem.Current.TopModal is { } modal
        ? modal.GetInParents<IBackKeyHandler>() is { IsOpen: true } layer ? layer : null
        : UIManager.Me.OpenLayerOnScreen();

    private static bool IsShowing(Component? popup) => popup.Exists() && popup.SceneObject.IsActive;

    private static void FollowHero()
    {
        if (Players.SinglePlayerEntity is { } hero)
            MainCameraManager.Me.SetupFollowRig(hero.SceneObject, forcePosition: true, setCameraBoundary: true);
    }

    private bool IsIn(StructFSMStateCoroutine? state) => stateMachine.CurrentState == state;

    private IEnumerator<Wait> EnterInitialLoading()
    {
        Fader.EnsureVisible();
        Fader.ShowLoadingText(true);
        yield return Wait.Frame;
        DataManager.Me.Initialize();
        yield return Wait.Frame;
        SoundManager.Me.Initialize();
        yield return Wait.Frame;
        Backgrounds.LoadInitialObjects();

        Fader.ShowLoadingText(false);
        while (UIMobileAgePopup.Me is { IsReady: false })
            yield return Wait.Frame;
        Fader.ShowLoadingText(true);

        while (!Backgrounds.IsBackgroundLoaded)
            yield return Wait.Frame;
        LocalizationManager.Me.LoadData();
        while (!LocalizationManager.Me.HasLoaded || !UIManager.HasLoaded || !DataManager.Me.HasLoaded)
            yield return Wait.Frame;

        AnalyticsConsentManager.Me.Initialize();
        DataFunctionsManager.Me.Initialize();
        DebugConsoleManager.Me?.Initialize();
        LocalizationManager.Me.Initialize();
        MusicManager.Me.Initialize();
        Game.Initialize();
        Players.Initialize();
        GameServicesManager.Me.Initialize();
        TouchInputManager.Me.Initialize();

        TimeSinceInitialized = Clock.RealTime;
        SetState(MainMenuState());
    }

    /// <summary>Starts covering the screen; wait on the result until it is covered.</summary>
    private Wait Cover()
    {
        IsBusy = true;
        Fader.FadeIn();
        return Wait.RealSeconds(Fader.FadeSpeed);
    }

    private IEnumerator<Wait> CoverAndShowLoadingText()
    {
        yield return Cover();
        Fader.ShowLoadingText(true);
    }

    private void Uncover()
    {
        IsBusy = false;
        Fader.FadeOut();
    }

    /// <summary>Loads the next dungeon. It ends without one when that cannot be loaded.</summary>
    private IEnumerator<Wait> LoadDungeon()
    {
        IsBusy = true;
        Game.SetIsLevelWon(false);
        Players.ResetPlayerReviveVars();
        Levels.LoadDungeon();
        while (Levels.IsLoadingDungeon || !Backgrounds.IsBackgroundLoaded)
            yield return Wait.Frame;
    }

    /// <summary>Brings the hero into the dungeon. It ends without him when either cannot be loaded.</summary>
    private IEnumerator<Wait> LoadHero()
    {
        if (!Levels.HasLoadedDungeon() || Players.IsLoaded)
            yield break;

        Players.LoadPlayers();
        var deadline = Clock.RealTime + HeroLoadTimeLimit;
        while (!Players.IsLoaded && Clock.RealTime < deadline)
            yield return Wait.Frame;
    }

    /// <summary>Leaves for the main menu, rather than a screen covered for ever, when a load has failed.</summary>
    private bool GiveUpUnlessLoaded()
    {
        if (Levels.HasLoadedDungeon() && Players.IsLoaded)
            return false;

        SetState(ExitGameToMainMenu());
        return true;
    }
}

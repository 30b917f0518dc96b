/*
 * Defines the menu states of the game's flow and the ways back into the menus from a level. Most
 * menu screens are built by ScreenState, which shows a screen on entry, covers it on leaving and
 * knows which state lies one step back. The main menu and the way to the shop also need the menu's
 * own level behind them, which ArriveInMainMenuLevel loads if it is not there yet. States are made
 * on first request and then kept, so that IsIn can compare the current state with the kept one.
 */
namespace Tamberlow.Game.Core;

public sealed partial class GameStateManager
{
    private StructFSMStateCoroutine? mainMenuState;
    private StructFSMStateCoroutine? transitionToMainMenu;
    private StructFSMStateCoroutine? transitionToShop;
    private StructFSMStateCoroutine? showPrizesState;
    private StructFSMStateCoroutine? showSkinState;
    private StructFSMStateCoroutine? showOptionsState;
    private StructFSMStateCoroutine? showShopState;
    private StructFSMStateCoroutine? showControlsState;
    private StructFSMStateCoroutine? gameDifficultyState;
    private StructFSMStateCoroutine? showWorldSelectionState;
    private StructFSMStateCoroutine? showLevelSelectionState;

    /// <summary>
    /// Has no step back of its own; the back key in the main menu sends the app to the background
    /// instead.
    /// </summary>
    public StructFSMStateCoroutine MainMenuState() => mainMenuState ??= new(EnterMainMenu, CoverAndShowLoadingText);

    public StructFSMStateCoroutine ExitGameToMainMenu() => transitionToMainMenu ??= new(EnterTransitionToMainMenu);

    public StructFSMStateCoroutine ExitToShopBeforeNextLevel() => transitionToShop ??= new(EnterTransitionToShop);

    public StructFSMStateCoroutine ShowPrizesState() =>
        showPrizesState ??= ScreenState(UIScreen.Prizes, back: MainMenuState);

    public StructFSMStateCoroutine ShowSkinsState() =>
        showSkinState ??= ScreenState(UIScreen.Skins, back: MainMenuState);

    public StructFSMStateCoroutine ShowOptionsState() =>
        showOptionsState ??= ScreenState(UIScreen.Options, back: MainMenuState);

    /// <summary>
    /// Differs from the other screens only in its exit, which also turns on the loading text once
    /// the screen is covered.
    /// </summary>
    public StructFSMStateCoroutine ShowShopState() =>
        showShopState ??= ScreenState(UIScreen.Shop, back: MainMenuState) with
        {
            ExitCoroutine = CoverAndShowLoadingText,
        };

    public StructFSMStateCoroutine ShowControlsState() =>
        showControlsState ??= ScreenState(UIScreen.Controls, back: ShowSkinsState);

    public StructFSMStateCoroutine GameDifficultyState() =>
        gameDifficultyState ??= ScreenState(UIScreen.GameDifficulty, back: ShowShopState);

    public StructFSMStateCoroutine ShowWorldSelection() =>
        showWorldSelectionState ??= ScreenState(UIScreen.WorldSelection, back: GameDifficultyState);

    /// <summary>
    /// Steps back lead from here through world selection, difficulty and shop to the main menu.
    /// </summary>
    public StructFSMStateCoroutine ShowLevelSelection() =>
        showLevelSelectionState ??= ScreenState(UIScreen.LevelSelection, back: ShowWorldSelection);

    /// <summary>Dresses and uncovers the level behind the menus.</summary>
    public void SetupMainMenu()
    {
        MusicManager.Me.Play(MusicManager.MusicMainMenu);
        MainMenuManager.Me.Refresh();
        MainCameraManager.Me.SetCameraPosForMainMenu();
        Backgrounds.ShowDefaultBackground(true);
        Backgrounds.ShowWindParticles(true);
        // Comes last, so that the scene is dressed before it is seen; it also clears IsBusy, which
        // lets the back key work again.
        Uncover();
    }

    /// <summary>
    /// The previous state is passed as a function, so it is looked up only when the player steps
    /// back, and building one screen's state does not build the whole chain behind it.
    /// </summary>
    private StructFSMStateCoroutine ScreenState(UIScreen screen, Func<StructFSMStateCoroutine> back) =>
        new(() => EnterScreen(screen), LeaveScreen, () => SetState(back()));

    private IEnumerator<Wait> EnterScreen(UIScreen screen)
    {
        UIManager.Me.ShowScreen(screen);
        Uncover();
        yield break;
    }

    /// <summary>
    /// Leaves IsBusy set and the screen covered; the next state has to uncover it.
    /// </summary>
    private IEnumerator<Wait> LeaveScreen()
    {
        yield return Cover();
    }

    private IEnumerator<Wait> EnterMainMenu() =>
        ArriveInMainMenuLevel(static () => UIManager.Me.ShowScreen(UIScreen.MainMenu));

    private IEnumerator<Wait> EnterTransitionToMainMenu()
    {
        UICharacterDialogBar.Me.HideMessageText();
        // Covered here because MainMenuState may swap levels on entry and does not cover the
        // screen itself.
        yield return StartRoutine(CoverAndShowLoadingText());
        SetState(MainMenuState());
    }

    private IEnumerator<Wait> EnterTransitionToShop()
    {
        UICharacterDialogBar.Me.HideMessageText();
        yield return StartRoutine(CoverAndShowLoadingText());
        yield return StartRoutine(ArriveInMainMenuLevel(GameStateTransitionsManager.Me.ShowShopBeforeNextLevel));
    }

    private IEnumerator<Wait> ArriveInMainMenuLevel(Action showScreen)
    {
        // Stepping back from a menu screen finds the menu's level still loaded and skips the load.
        // Coming from a played level, the old level and hero go first, and LoadDungeon then waits
        // for both dungeon and background.
        if (Levels.CurrentDungeonAddressable != MainMenuLevel)
        {
            UnloadLevelAndPlayer();
            Levels.LoadSingleLevel(MainMenuLevel);
            yield return StartRoutine(LoadDungeon());
        }

        // Not sooner: unloading the hero starts the hit stop of a death.
        TimeManager.Me.UnPause();
        SetupMainMenu();
        showScreen();
    }
}

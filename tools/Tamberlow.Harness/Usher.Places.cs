/*
 * Gives the usher its named destinations and the routines that reach them. GameRun.Open passes a
 * name to Open, starts the routine it gets back and plays frames until that is done. Plain flow
 * states go through Enter, which first returns to the main menu if the game is elsewhere; other
 * places add an action to such a trip by way of After. The routines drive the shared
 * GameStateManager and GameManager, so two trips must not overlap.
 */
namespace Tamberlow.Harness;

public sealed partial class Usher
{
    /// <summary>
    /// A method group such as UISaveSlotSelectionPopup.Me.ShowPopup binds its Me when Open is
    /// called, before the trip begins. A lambda such as the one for "Toast" reads Me only after the
    /// trip, so use that form for an object that the trip itself brings into being.
    /// </summary>
    private static readonly Dictionary<string, Func<Usher, IEnumerator<Wait>>> Trips =
        new(StringComparer.OrdinalIgnoreCase)
        {
            ["MainMenu"] = usher => usher.Enter(Flow.MainMenuState()),
            ["Shop"] = usher => usher.FromMenu(GameStateTransitionsManager.Me.ShowShopBeforeNextLevel),
            ["Options"] = usher => usher.Enter(Flow.ShowOptionsState()),
            ["Prizes"] = usher => usher.Enter(Flow.ShowPrizesState()),
            ["Skins"] = usher => usher.Enter(Flow.ShowSkinsState()),
            ["Controls"] = usher => usher.Enter(Flow.ShowControlsState()),
            ["GameDifficulty"] = usher => usher.Enter(Flow.GameDifficultyState()),
            ["WorldSelection"] = usher => usher.Enter(Flow.ShowWorldSelection()),
            ["LevelSelection"] = usher => usher.Enter(Flow.ShowLevelSelection()),
            ["StoryIntro"] = usher => usher.Enter(Flow.StoryIntroState()),
            ["Village"] = usher => usher.Enter(Flow.GameVillageState_TopDownView()),
            ["Outro"] = usher => usher.Enter(Flow.FinalOutroState_TopDownView()),
            ["GameModes"] = usher => usher.WithoutState(UIScreen.GameModes),
            ["RoundOver"] = usher => usher.WithoutState(UIScreen.RoundOver),
            ["GameHUD"] = usher => usher.StartLevel(1, 1),
            ["Pause"] = usher => usher.FromLevel(UIGameHUD.Me.PauseButtonClicked),
            ["Revive"] = usher => usher.FromLevel(() => PlayerManager.Me.SinglePlayerEntity!.Health.Kill()),
            ["GameOver"] = usher => usher.FromLevel(FinishLevel),
            ["GauntletComplete"] = usher => usher.WinAdventure(),
            ["SaveSlots"] = usher => usher.FromMenu(UISaveSlotSelectionPopup.Me.ShowPopup),
            ["GauntletModeSelection"] = usher => usher.FromMenu(UIGauntletModeSelectionPopup.Me.ShowPopup),
            ["MoreCoinsCrowns"] = usher => usher.FromMenu(UIMoreCoinsCrownsPopup.Me.ShowPopup),
            ["NextLevelComingSoon"] = usher => usher.FromMenu(UINextLevelComingSoonPopup.Me.ShowPopup),
            ["RateMe"] = usher => usher.ForceOpen(UIRateMePopup.Me),
            ["SwitchNews"] = usher => usher.ForceOpen(UISwitchNewsPopup.Me),
            ["SwitchControls"] = usher => usher.ForceOpen(UISwitchControlsPopup.Me),
            ["Toast"] = usher => usher.FromMenu(() => UIMessagePopupBar.Me.ShowMessageText(Words.Of(C.TEXT_NOT_ENOUGH_COINS))),
            ["Achievements"] = usher => usher.FromMenu(GameServicesManager.Me.ShowAchievements),
            ["Leaderboards"] = usher => usher.FromMenu(GameServicesManager.Me.ShowLeaderboards),
            ["Console"] = usher => usher.FromMenu(() => DebugConsoleManager.Me?.Show(true)),
        };

    /// <summary>The screens, popups and scenes that <see cref="Open"/> knows.</summary>
    public static IEnumerable<string> Places => Trips.Keys;

    /// <summary>
    /// Adding an entry to Trips is enough to make it known here, in Places and in the list this
    /// error prints.
    /// </summary>
    public IEnumerator<Wait> Open(string place) => Trips.TryGetValue(place, out var trip)
        ? trip(this)
        : throw new ArgumentException($"There is no '{place}'. Choose from: {string.Join(", ", Places)}.");

    /// <summary>
    /// Enter is an iterator, so nothing moves yet; the wait and the change of state happen when
    /// After starts it.
    /// </summary>
    private IEnumerator<Wait> FromMenu(Action open) => After(Enter(Flow.MainMenuState()), open);

    /// <summary>
    /// StartLevel clears any level override and throws if gameplay is not reached, in which case
    /// the action is not run.
    /// </summary>
    private IEnumerator<Wait> FromLevel(Action open) => After(StartLevel(1, 1), open);

    // For a popup that only opens on another platform, when a remote flag says so or with a store page set.
    private IEnumerator<Wait> ForceOpen(Component popup) => FromMenu(() => popup.SceneObject.SetActive(true));

    // No flow state shows the versus screens, so they borrow one whose way back leads to the main menu.
    private IEnumerator<Wait> WithoutState(UIScreen screen) =>
        After(Enter(Flow.ShowOptionsState()), () => UIManager.Me.ShowScreen(screen));

    /// <summary>
    /// FromLevel would not do here, since it starts an ordinary level and resets the override to
    /// null on its way.
    /// </summary>
    private IEnumerator<Wait> WinAdventure()
    {
        Game.LevelOverride = GameManager.LevelKey(1, 1);
        // Ends only when the gauntlet's first level has settled, as After waits again after the
        // click.
        yield return StartRoutine(
            FromMenu(() =>
                GameStateTransitionsManager.Me.MainMenuGauntletButtonClicked(GameModeGauntlet.ShortRunLevels)));
        Game.LevelOverride = null;
        Game.GameModeGauntlet.DebugSetLastLevel();
        // Marks the level as won and triggers its exit; the wait below then covers the change to
        // the completion screen.
        FinishLevel();
        yield return Settle();
    }

    /// <summary>
    /// The trip arrives as an unstarted routine and has to be run here before the action, or a
    /// popup would open over the screen being left.
    /// </summary>
    private IEnumerator<Wait> After(IEnumerator<Wait> trip, Action open)
    {
        yield return StartRoutine(trip);
        open();
        // For an action that leaves the flow idle and the fader clear, such as a toast, the
        // condition already holds.
        yield return Settle();
    }
}

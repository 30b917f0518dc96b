/*
 * Turns a place name into a routine that brings the game there. Open looks the name up in Trips,
 * whose entries either go straight to a flow state or level, or chain an action onto such a trip.
 * Those chains meet in After, which runs the trip, then the action, then waits. WinAdventure
 * spells out its own sequence, because it has to change the level override between its steps.
 */
namespace Tamberlow.Harness;

public sealed partial class Pilot
{
    /// <summary>
    /// Only handed to the gauntlet button: WinAdventure finishes a single level, after calling
    /// DebugSetLastLevel.
    /// </summary>
    private const int ShortRunLevels = 5;

    /// <summary>
    /// Each entry is a function, so Flow and the Me instances are read when a place is opened, not
    /// when this table is built. Keys ignore case, so "mainmenu" finds "MainMenu". With this
    /// indexer form a repeated key replaces the earlier entry without an error.
    /// </summary>
    private static readonly Dictionary<string, Func<Pilot, IEnumerator<Wait>>> Trips =
        new(StringComparer.OrdinalIgnoreCase)
        {
            ["MainMenu"] = pilot => pilot.Enter(Flow.MainMenuState()),
            ["Shop"] = pilot => pilot.FromMenu(GameStateTransitionsManager.Me.ShowShopBeforeNextLevel),
            ["Options"] = pilot => pilot.Enter(Flow.ShowOptionsState()),
            ["Prizes"] = pilot => pilot.Enter(Flow.ShowPrizesState()),
            ["Skins"] = pilot => pilot.Enter(Flow.ShowSkinsState()),
            ["Controls"] = pilot => pilot.Enter(Flow.ShowControlsState()),
            ["GameDifficulty"] = pilot => pilot.Enter(Flow.GameDifficultyState()),
            ["WorldSelection"] = pilot => pilot.Enter(Flow.ShowWorldSelection()),
            ["LevelSelection"] = pilot => pilot.Enter(Flow.ShowLevelSelection()),
            ["StoryIntro"] = pilot => pilot.Enter(Flow.StoryIntroState()),
            ["Village"] = pilot => pilot.Enter(Flow.GameVillageState_TopDownView()),
            ["Outro"] = pilot => pilot.Enter(Flow.FinalOutroState_TopDownView()),
            ["GameModes"] = pilot => pilot.WithoutState(UIScreen.GameModes),
            ["RoundOver"] = pilot => pilot.WithoutState(UIScreen.RoundOver),
            ["GameHUD"] = pilot => pilot.StartLevel(1, 1),
            ["Pause"] = pilot => pilot.FromLevel(UIGameHUD.Me.PauseButtonClicked),
            ["Revive"] = pilot => pilot.FromLevel(() => PlayerManager.Me.SinglePlayerEntity!.Health.Kill()),
            ["GameOver"] = pilot => pilot.FromLevel(FinishLevel),
            ["GauntletComplete"] = pilot => pilot.WinAdventure(),
            ["SaveSlots"] = pilot => pilot.FromMenu(UISaveSlotSelectionPopup.Me.ShowPopup),
            ["GauntletModeSelection"] = pilot => pilot.FromMenu(UIGauntletModeSelectionPopup.Me.ShowPopup),
            ["MoreCoinsCrowns"] = pilot => pilot.FromMenu(UIMoreCoinsCrownsPopup.Me.ShowPopup),
            ["NextLevelComingSoon"] = pilot => pilot.FromMenu(UINextLevelComingSoonPopup.Me.ShowPopup),
            ["RateMe"] = pilot => pilot.FromMenu(() => UIRateMePopup.Me.ShowPopup()),
            ["SwitchNews"] = pilot => pilot.ForceOpen(UISwitchNewsPopup.Me),
            ["SwitchControls"] = pilot => pilot.ForceOpen(UISwitchControlsPopup.Me),
            ["Toast"] = pilot => pilot.FromMenu(() => UIMessagePopupBar.Me.ShowMessageText(C.MESSAGE_NOT_ENOUGH_COINS)),
            ["Achievements"] = pilot => pilot.FromMenu(GameServicesManager.Me.ShowAchievements),
            ["Leaderboards"] = pilot => pilot.FromMenu(GameServicesManager.Me.ShowLeaderboards),
            ["Console"] = pilot => pilot.FromMenu(() => DebugConsoleManager.Me?.Show(true)),
        };

    /// <summary>The screens, popups and scenes that <see cref="Open"/> knows.</summary>
    public static IEnumerable<string> Places => Trips.Keys;

    /// <summary>
    /// Not an iterator itself, so an unknown name throws at the call, before there is any routine
    /// to start.
    /// </summary>
    public IEnumerator<Wait> Open(string place) => Trips.TryGetValue(place, out var trip)
        ? trip(this)
        : throw new ArgumentException($"There is no '{place}'. Choose from: {string.Join(", ", Places)}.");

    private IEnumerator<Wait> FromMenu(Action open) => After(Enter(Flow.MainMenuState()), open);

    /// <summary>
    /// The action waits for the trip to level 1-1 to end, which lets the Revive entry reach for a
    /// hero.
    /// </summary>
    private IEnumerator<Wait> FromLevel(Action open) => After(StartLevel(1, 1), open);

    // For a popup that only opens on another platform or when a remote flag says so.
    private IEnumerator<Wait> ForceOpen(Component popup) => FromMenu(() => popup.SceneObject.SetActive(true));

    // No flow state shows the versus screens, so they borrow one whose way back leads to the main menu.
    private IEnumerator<Wait> WithoutState(UIScreen screen) =>
        After(Enter(Flow.ShowOptionsState()), () => UIManager.Me.ShowScreen(screen));

    private IEnumerator<Wait> WinAdventure()
    {
        // Set before the button is clicked, so that the override is in force while the gauntlet
        // starts.
        Game.LevelOverride = GameManager.LevelKey(1, 1);
        yield return StartRoutine(
            FromMenu(() => GameStateTransitionsManager.Me.MainMenuGauntletButtonClicked(ShortRunLevels)));
        // Cleared only after the nested routine has ended; left set, it would still be there for
        // the next level to start.
        Game.LevelOverride = null;
        // Has to precede FinishLevel, so that the level being finished counts as the last of the
        // run.
        Game.GameModeGauntlet.DebugSetLastLevel();
        FinishLevel();
        yield return Settle();
    }

    private IEnumerator<Wait> After(IEnumerator<Wait> trip, Action open)
    {
        yield return StartRoutine(trip);
        // Runs once the trip is over, so it finds the menu or level already in place.
        open();
        yield return Settle();
    }
}

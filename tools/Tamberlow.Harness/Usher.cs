namespace Tamberlow.Harness;

/// <summary>Takes a running game straight to a level or a screen, through its real flow.</summary>
/// <remarks>Every trip is a routine, so it works the same in a window and in a headless run.</remarks>
public sealed partial class Usher : Component
{
    // Level 1-1 would be the tutorial, in which the hero cannot die.
    private const int StandInLevelNumber = 2;

    /// <summary>Whether the flow is waiting for the player and the fader has cleared.</summary>
    public static bool IsSettled => GameStateManager.Me is { IsBusy: false } && !ScreenFader.Me.IsVisible();

    private static GameStateManager Flow => GameStateManager.Me;

    private static GameManager Game => GameManager.Me;

    /// <summary>Starts the game on the current stage.</summary>
    public static Usher Launch(GameSetup setup, DeviceOptions device)
    {
        device = device with { Target = setup.Target };
        GameApp.Start(setup.ConfigureDevice?.Invoke(device) ?? device);
        if (setup.Age is { } age)
            Device.Preferences.SetInt(C.PLAYER_PREFS_SELECTED_AGE, age);
        return new SceneObject(nameof(Usher)).Add<Usher>();
    }

    /// <summary>Waits for start-up to end, then applies the setup's language, difficulty and gear.</summary>
    public IEnumerator<Wait> Prepare(GameSetup setup)
    {
        yield return Wait.Until(static () => Flow.TimeSinceInitialized > 0);
        if (setup.Language is { } language)
            LocalizationManager.Me.SetCurrentLanguage(language);
        if (setup.Difficulty is { } difficulty)
        {
            Game.SetDifficulty(difficulty, updateSaveFile: true);
            Game.SetMaxUnlockedLevel();
        }

        var progress = DataFunctionsManager.Me;
        Grant(setup.Weapon, setup.ItemLevel, id => progress.CurrentWeapon = id);
        Grant(setup.Ability, setup.ItemLevel, id => progress.CurrentAbilityPrimary = id);
        Grant(setup.Skin, setup.ItemLevel, id => progress.CurrentSkin = id);
        Grant(setup.Pet, setup.ItemLevel, id => progress.CurrentPet = id);
        progress.ResetCaches();
        yield return Settle();
    }

    public IEnumerator<Wait> StartLevel(int world, int level, Vector2? at = null) => StartLevel(null, world, level, at);

    /// <summary>Plays any level template as if it were an ordinary level of the given world.</summary>
    public IEnumerator<Wait> StartLevel(string key, Vector2? at = null, int world = 1) =>
        StartLevel(key, world, StandInLevelNumber, at);

    /// <summary>Puts the hero down somewhere else, with the camera on him.</summary>
    public static void MoveHero(Vector2 position)
    {
        var hero = PlayerManager.Me.SinglePlayerEntity ?? throw new InvalidOperationException("There is no hero.");
        hero.SceneObject.Position = position;
        MainCameraManager.Me.FollowRig.ForcePosition(position);
    }

    /// <summary>Ends the level as its exit would.</summary>
    public static void FinishLevel()
    {
        Game.SetIsLevelWon(true);
        Game.GameModeStory.DungeonExitTriggered(null, 0);
    }

    private static Wait Settle() => Wait.Until(static () => IsSettled);

    private static void Grant(string? itemId, int level, Action<string> equip)
    {
        if (itemId is null)
            return;
        if (Content.Find<ItemSO>(ItemSO.KeyPrefix + itemId) is null)
            throw new ArgumentException($"There is no item '{itemId}'.");

        DataFunctionsManager.Me.UnlockItem(itemId);
        DataFunctionsManager.Me.SetItemLevel(itemId, level);
        equip(itemId);
    }

    private IEnumerator<Wait> StartLevel(string? key, int world, int level, Vector2? at)
    {
        yield return StartRoutine(Enter(Flow.MainMenuState()));
        Game.LevelOverride = key;
        Game.SetWorldNumber(world);
        Game.SetLevelNumber(level);
        Flow.SetState(Flow.GameStartState());
        yield return Wait.Until(static () => !Flow.IsBusy);
        if (!Flow.IsInGameplay)
            throw new InvalidOperationException($"{Game.SelectedLevel} could not be started.");

        if (at is { } position)
            MoveHero(position);
        yield return Settle();
    }

    private IEnumerator<Wait> Enter(StructFSMStateCoroutine state)
    {
        yield return Settle();
        if (!Flow.IsInMainMenu)
        {
            Flow.SetState(Flow.ExitGameToMainMenu());
            yield return Settle();
        }

        Flow.SetState(state);
        yield return Settle();
    }
}

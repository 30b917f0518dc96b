/*
 * Holds the mode flags, the pause and sound switches and the clock for play time, and sets up the
 * rest of the manager's state. Initialize loads the difficulty, prepares the three game modes and
 * selects a level; it needs DataFunctionsManager to be there already. From then on SetIsGameActive
 * marks the start and end of active play, and the counters and other systems go by IsGameActive.
 * Static helpers reach the instance through Me, which OnCreate sets.
 */
namespace Tamberlow.Game.Core;

/// <summary>The state of the running game that is not saved as it changes: selection, counters and flags.</summary>
public sealed partial class GameManager : Component
{
    private const int MenuFrameRate = 30;
    private const int GameplayFrameRate = 60;
    private const int RevivesPerLevel = 2;

    public required GameModeStory GameModeStory;
    public required GameModeSinglePlayer GameModeSinglePlayer;
    public required GameModeGauntlet GameModeGauntlet;

    /// <summary>
    /// The real time at which the current stretch of active play began; null while none is running.
    /// </summary>
    private float? gameplayStartTime;

    public static GameManager Me { get; private set; } = null!;

    /// <summary>The bounce of interface pops and health bars: it overshoots, dips and settles at 1.</summary>
    public static Curve AnimationCurve { get; } = new(
        new CurveKey(0, 0, 0.035178274f, 0.035178274f, 0, 0.46056584f),
        new CurveKey(0.380862f, 1.3876741f, -0.67517614f, -0.67517614f, 0.33333334f, 0.53813565f),
        new CurveKey(0.6039809f, 0.8426697f, -1.2601113f, -1.2601113f, 0.33333334f, 0.36742502f),
        new CurveKey(0.8301719f, 1.1538253f, 1.083302f, 1.083302f, 0.33333334f, 0.33333334f),
        new CurveKey(1, 1, 0, 0, 0, 0));

    public bool IsInitialized { get; private set; }

    /// <summary>Whether a level is being played and is not paused.</summary>
    public bool IsGameActive { get; private set; }

    public bool IsSinglePlayer { get; private set; } = true;

    public bool IsTopDownView { get; private set; }

    /// <summary>Whether the exit has been reached or the boss beaten; nothing hurts the hero then.</summary>
    public bool IsLevelWon { get; private set; }

    public bool IsOnlinePvP { get; private set; }

    public bool IsGauntletMode { get; private set; }

    public bool HasUnlockedCompanionForCurrentSession { get; set; }

    public int NumRevivesPerformedInCurrentLevel { get; set; }

    /// <summary>
    /// Allows a revive while 0 or 1 have been used, so two in each level; GameStarted sets the
    /// count back to 0.
    /// </summary>
    public bool CanReviveForFree => NumRevivesPerformedInCurrentLevel < RevivesPerLevel;

    public bool CanReviveForFreeOrAd => CanReviveForFree;

    public static void Pause() => TimeManager.Me.Pause();

    public static void UnPause() => TimeManager.Me.UnPause();

    public static void MuteAudioListeners() => AudioListener.Volume = 0;

    public static void UnmuteAudioListeners() => AudioListener.Volume = 1;

    public static void MuteAndPause()
    {
        MuteAudioListeners();
        Pause();
    }

    public static void UnmuteAndUnpause()
    {
        // Without a living manager, sound and pause are left as they are.
        if (!Me.Exists())
            return;

        UnmuteAudioListeners();
        UnPause();
    }

    public static void AdStarted() => MuteAndPause();

    public static void AdEnded() => UnmuteAndUnpause();

    public static void ShowNextLevelComingSoonMessage() => UINextLevelComingSoonPopup.Me.ShowPopup();

    public static bool ShowSwitchNewsPopup() => UISwitchNewsPopup.Me.ShowPopup();

    public static bool ShowRateMePopup() => UIRateMePopup.Me.ShowPopup();

    public void Initialize()
    {
        // Must precede SetMaxUnlockedLevel below, which looks up the highest completed level for
        // this difficulty.
        CurrentDifficulty = DataFunctionsManager.Me.GetGameDifficulty();
        GameModeStory.Initialize();
        GameModeSinglePlayer.Initialize();
        GameModeGauntlet.Initialize();
        IsOnlinePvP = false;
        IsGauntletMode = false;
        IsSinglePlayer = true;
        SetMaxUnlockedLevel();
        // Set last, so whoever sees it true finds the modes initialized and a level selected.
        IsInitialized = true;
    }

    public void SetIsSinglePlayer(bool value) => IsSinglePlayer = value;

    public void SetIsOnlinePvP(bool value) => IsOnlinePvP = value;

    public void SetIsTopDownView(bool value) => IsTopDownView = value;

    public void SetIsLevelWon(bool value) => IsLevelWon = value;

    public void SetIsGauntletMode(bool value) => IsGauntletMode = value;

    /// <summary>Starts or stops active play. Only these stretches count as play time.</summary>
    public void SetIsGameActive(bool isActive)
    {
        IsGameActive = isActive;
        TouchInputManager.Me.ShowControls(isActive);
        SetFrameRateForGameState(isActive);
        // Closes the running stretch, whichever value is passed. Active at 100 s and inactive at
        // 160 s adds 60 s. A second call with true adds the time so far and starts a new stretch,
        // so nothing is lost or counted twice; a second call with false finds null and adds
        // nothing.
        if (gameplayStartTime is { } start)
            AddPlaytime(Clock.RealTime - start);
        gameplayStartTime = isActive ? Clock.RealTime : null;
    }

    /// <summary>
    /// Menus run at half the frame rate of gameplay. OnStart applies the menu rate, and
    /// SetIsGameActive switches it from then on, so a pause also drops to 30.
    /// </summary>
    public void SetFrameRateForGameState(bool isInGameplay) =>
        Clock.TargetFrameRate = isInGameplay ? GameplayFrameRate : MenuFrameRate;

    public void AddPlaytime(float seconds)
    {
        const string Key = DataFunctionsManager.KEY_TOTAL_PLAYTIME_SECONDS;
        // Adds to the stored total rather than replacing it. A stretch of zero length, begun and
        // ended at the same clock reading, writes nothing.
        if (seconds > 0)
            DataFunctionsManager.SetProperty_Float(Key, DataFunctionsManager.GetProperty_Float(Key, 0) + seconds);
    }

    protected override void OnCreate() => Me = this;

    protected override void OnStart() => SetFrameRateForGameState(false);
}

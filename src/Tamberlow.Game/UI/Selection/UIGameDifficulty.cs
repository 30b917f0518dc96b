/*
 * Sets up the difficulty toggles from saved progress and turns the player's choice into the
 * current difficulty. Showing the screen first locks or unlocks the three harder toggles, then
 * replaces a current difficulty whose toggle is locked, then marks the matching toggle. The order
 * matters, as the replacement is searched for by Interactable, which the first step sets. A later
 * toggle change runs the same search, Hardest, by IsOn instead, and saves the result.
 */
namespace Tamberlow.Game.UI;

/// <summary>Chooses one of the four difficulties; the harder ones open as the final boss is beaten.</summary>
public sealed class UIGameDifficulty : UIScreenBase<UIGameDifficulty>
{
    private const float LockedAlpha = 0.4f;
    private const string BeatStory = "Defeat the final boss in Story mode";
    private const string BeatHard = "Defeat the final boss in Hard mode";

    public required CanvasGroup StoryCanvas;
    public required Toggle StoryToggle;
    public required Text StoryToggleDescription;
    public required CanvasGroup CasualCanvas;
    public required Toggle CasualToggle;
    public required Text CasualToggleDescription;
    public required CanvasGroup HardCanvas;
    public required Toggle HardToggle;
    public required Text HardToggleDescription;
    public required CanvasGroup UltraHardCanvas;
    public required Toggle UltraHardToggle;
    public required Text UltraHardToggleDescription;

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        RefreshLevelToggles();
    }

    public void OnLevelToggleSelected() => SetGameDifficulty();

    public void OnPlayButtonClicked() => GameStateTransitionsManager.Me.GameDifficultyPlay();

    /// <summary>
    /// Beating the boss on the required difficulty unlocks, and so does a level won in world 1 on a
    /// harder one. With StoryNormal required, one level won on Casual is enough. The comparison
    /// relies on GameDifficulty values rising with difficulty.
    /// </summary>
    private static bool IsUnlockedBy(GameDifficulty required)
    {
        var progress = DataFunctionsManager.Me;

        // Progress in any later world counts for the first one too, so it alone tells whether a level was won.
        return progress.HasDefeatedFinalBoss(required) || GameManager.GameDifficultiesHighToLow.Any(
            harder => harder > required && progress.GetMaxLevelCompletedWithDifficulty(1, harder) > 0);
    }

    private static void RefreshToggle(
        Toggle toggle, CanvasGroup canvas, Text description, GameDifficulty required, string unlockedText)
    {
        var isUnlocked = IsUnlockedBy(required);
        toggle.Interactable = isUnlocked;
        canvas.Alpha = isUnlocked ? 1 : LockedAlpha;
        toggle.SceneObject.Child("Lock")?.SetActive(!isUnlocked);
        // The hint follows from the required difficulty: Hard gives the Hard mode text, and the
        // one other value passed in, StoryNormal, gives the Story text.
        description.Value = isUnlocked ? unlockedText : required == GameDifficulty.Hard ? BeatHard : BeatStory;
    }

    private void RefreshLevelToggles()
    {
        const GameDifficulty story = GameDifficulty.StoryNormal;
        RefreshToggle(CasualToggle, CasualCanvas, CasualToggleDescription, story, "1.5x Loot, Normal Enemies");
        RefreshToggle(HardToggle, HardCanvas, HardToggleDescription, story, "2x Loot, 75% HP, Tougher Enemies");
        RefreshToggle(
            UltraHardToggle,
            UltraHardCanvas,
            UltraHardToggleDescription,
            GameDifficulty.Hard,
            "3x Loot, 1 HP, Toughest Enemies");

        var game = GameManager.Me;
        // The story toggle is not refreshed above, and Hardest falls back to StoryNormal, so a
        // difficulty is found even if no toggle is interactable.
        if (!ToggleOf(game.CurrentDifficulty).Interactable)
            game.SetDifficulty(Hardest(toggle => toggle.Interactable), updateSaveFile: true);

        // Locked toggles are cleared too: one left on by another save file would count as the choice.
        foreach (var difficulty in GameManager.GameDifficultiesHighToLow)
            ToggleOf(difficulty).SetIsOnWithoutNotify(difficulty == game.CurrentDifficulty);
    }

    /// <summary>
    /// Reads the toggles rather than being told which one changed. If Casual and Hard are both on,
    /// the one listed first in GameDifficultiesHighToLow wins; if none is on, the result is
    /// StoryNormal.
    /// </summary>
    private void SetGameDifficulty() =>
        GameManager.Me.SetDifficulty(Hardest(toggle => toggle.IsOn), updateSaveFile: true);

    private GameDifficulty Hardest(Predicate<Toggle> matches) => GameManager.GameDifficultiesHighToLow.FirstOrDefault(
        difficulty => matches(ToggleOf(difficulty)), GameDifficulty.StoryNormal);

    /// <summary>
    /// A difficulty without its own arm shares the story toggle, so a new one needs an arm here.
    /// </summary>
    private Toggle ToggleOf(GameDifficulty difficulty) => difficulty switch
    {
        GameDifficulty.Casual => CasualToggle,
        GameDifficulty.Hard => HardToggle,
        GameDifficulty.UltraHard => UltraHardToggle,
        _ => StoryToggle,
    };
}

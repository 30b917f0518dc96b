/*
 * Offers two modes, which are handed to GameStateTransitionsManager, and three arenas, whose
 * toggles are refreshed whenever the screen is shown. The buttons for round length and number of
 * rounds lead to methods that do nothing, so the texts stay as the scene has them.
 */
namespace Tamberlow.Game.UI;

/// <summary>The versus mode's choice of rules and arena. No menu leads here, and its rules are fixed.</summary>
public sealed class UIGameModes : UIScreenBase<UIGameModes>
{
    private const int HighestUnlockedArena = 1;
    private const float LockedAlpha = 0.4f;

    public required Text TimePerRoundText;
    public required Text NumberOfRoundsText;
    public required CanvasGroup Level1Canvas;
    public required Toggle Level1;
    public required CanvasGroup Level2Canvas;
    public required Toggle Level2;
    public required CanvasGroup Level3Canvas;
    public required Toggle Level3;
    public required Sprite EmptyStarSprite;
    public required Sprite StarSprite;
    public required Image Level1StarImage;
    public required Image Level2StarImage;
    public required Image Level3StarImage;

    /// <summary>
    /// In single player only arena 1 passes, as 2 and 3 are above the limit; otherwise every arena
    /// is open.
    /// </summary>
    public static bool IsLevelUnlocked(int levelNumber) =>
        levelNumber <= HighestUnlockedArena || !GameManager.Me.IsSinglePlayer;

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        RefreshLevelToggles();
    }

    public void OnTimedModeSelected() => GameStateTransitionsManager.Me.GameModesTimed();

    public void OnMaxKillsModeSelected() => GameStateTransitionsManager.Me.GameModesMaxKills();

    public void OnRoundDurationIncreaseSelected() => SetRoundDurationText();

    public void OnRoundDurationDecreaseSelected() => SetRoundDurationText();

    public void OnNumberOfRoundsIncreaseSelected() => SetNumberOfRoundsText();

    public void OnNumberOfRoundsDecreaseSelected() => SetNumberOfRoundsText();

    public void OnLevelToggleSelected() => SetSelectedLevel();

    public void SetSelectedLevel()
    {
    }

    public void SetRoundDurationText()
    {
    }

    public void SetNumberOfRoundsText()
    {
    }

    private void RefreshLevelToggles()
    {
        // Arena 1 goes first, so its toggle is already interactable if a later arena falls back to
        // it.
        RefreshArena(1, Level1, Level1Canvas, Level1StarImage);
        RefreshArena(2, Level2, Level2Canvas, Level2StarImage);
        RefreshArena(3, Level3, Level3Canvas, Level3StarImage);
    }

    private void RefreshArena(int number, Toggle toggle, CanvasGroup canvas, Image star)
    {
        // With the limit at 1 no arena is below it, so all three show the empty star.
        star.Sprite = number < HighestUnlockedArena ? StarSprite : EmptyStarSprite;
        toggle.Interactable = IsLevelUnlocked(number);
        canvas.Alpha = toggle.Interactable ? 1 : LockedAlpha;
        // A locked arena must not stay picked, so the choice moves to arena 1, which is within the
        // limit in either mode.
        if (!toggle.Interactable && toggle.IsOn)
            Level1.IsOn = true;
    }
}

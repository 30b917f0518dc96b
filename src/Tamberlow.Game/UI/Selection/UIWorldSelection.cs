/*
 * Opens or locks one card per world for the current difficulty and passes the chosen world on.
 * Showing the screen takes each world number from the card's sibling order and ends by selecting
 * the last world that is unlocked.
 */
namespace Tamberlow.Game.UI;

/// <summary>Chooses one of the worlds reached on the current difficulty.</summary>
public sealed class UIWorldSelection : UIScreenBase<UIWorldSelection>
{
    private const float LockedIconAlpha = 0.2f;

    public required SceneObject ButtonContainer;
    public required Text DifficultyDescription;

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        var game = GameManager.Me;
        DifficultyDescription.Value = "Difficulty: " + game.CurrentDifficultyDescription;
        SceneObject? lastUnlocked = null;
        foreach (var card in ButtonContainer.Children)
        {
            var isUnlocked = DataFunctionsManager.Me.IsWorldUnlocked(card.SiblingIndex + 1, game.CurrentDifficulty);
            var button = card.Require<Button>();
            // The UnlockAllLevels setting makes the card clickable and clears its lock and fading,
            // but the selection below still goes by real progress.
            button.Interactable = isUnlocked || SettingsManager.Me.UnlockAllLevels;
            var icon = card.Child("Icon")!.Require<Image>();
            icon.Color = icon.Color.WithAlpha(button.Interactable ? 1 : LockedIconAlpha);
            card.Child("Lock")?.SetActive(!button.Interactable);
            lastUnlocked = isUnlocked ? card : lastUnlocked;
        }

        SelectSceneObject(lastUnlocked);
    }

    public void ButtonChooseWorld(int worldNumber)
    {
        // The world is stored before the transition, so that it is in place when WorldSelected
        // runs.
        GameManager.Me.SetWorldNumber(worldNumber);
        GameStateTransitionsManager.Me.WorldSelected();
    }
}

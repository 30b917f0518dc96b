/*
 * Draws a level's stars and, on a click, hands the selected world and the button's one-based place
 * among its siblings to UILevelSelection. Reordering the buttons therefore changes which level
 * each one starts.
 */
namespace Tamberlow.Game.UI;

/// <summary>One level's button and its three stars. Its place among its siblings is its level number.</summary>
public sealed class UILevelButton : Component
{
    public required Image Star1Image;
    public required Image Star2Image;
    public required Image Star3Image;
    public required Sprite EmptyStarSprite;
    public required Sprite StarSprite;
    public required Sprite RedStarSprite;

    /// <summary>
    /// Stars fill from the first image on: 2 fills two and leaves the third empty, and a count
    /// above 3 looks like 3.
    /// </summary>
    public void SetStars(int numStars, bool ultraHardUnlocked)
    {
        var filled = ultraHardUnlocked ? RedStarSprite : StarSprite;
        Star1Image.Sprite = numStars >= 1 ? filled : EmptyStarSprite;
        Star2Image.Sprite = numStars >= 2 ? filled : EmptyStarSprite;
        Star3Image.Sprite = numStars >= 3 ? filled : EmptyStarSprite;
    }

    public void OnClicked() =>
        UILevelSelection.Me.ButtonChooseLevel(GameManager.Me.SelectedWorldNumber, SceneObject.SiblingIndex + 1);
}

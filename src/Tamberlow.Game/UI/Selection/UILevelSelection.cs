/*
 * Fills one card per level of the selected world and starts the level that is clicked. Showing the
 * screen walks the cards in sibling order, takes each level number from that order, draws the card
 * from saved progress and remembers the last playable one to select it. The world has to be set in
 * GameManager beforehand, as it is read from there.
 */
namespace Tamberlow.Game.UI;

/// <summary>Chooses a level of the selected world, showing the stars and chests won in each.</summary>
public sealed class UILevelSelection : UIScreenBase<UILevelSelection>
{
    public Text? TitleText;
    public required SceneObject ButtonContainer;
    public required Text DifficultyDescription;

    private static DataFunctionsManager Progress => DataFunctionsManager.Me;

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        var game = GameManager.Me;
        var world = game.SelectedWorldNumber;
        DifficultyDescription.Value = "Difficulty: " + game.CurrentDifficultyDescription;
        TitleText?.Value = $"CHOOSE LEVEL IN WORLD {world}:";
        SceneObject? lastPlayable = null;
        foreach (var card in ButtonContainer.Children)
        {
            var level = card.SiblingIndex + 1;
            var isPlayable = Progress.IsLevelUnlocked(world, level, game.CurrentDifficulty);
            RefreshCard(card, world, level, isPlayable);
            lastPlayable = isPlayable ? card : lastPlayable;
        }

        SelectSceneObject(lastPlayable);
    }

    /// <summary>Starts a level of the world that is already selected.</summary>
    public void ButtonChooseLevel(int worldNumber, int levelNumber)
    {
        // The level number is stored before the transition, so that it is in place when
        // LevelSelected runs.
        GameManager.Me.SetLevelNumber(levelNumber);
        GameStateTransitionsManager.Me.LevelSelected();
    }

    private static void RefreshCard(SceneObject card, int world, int level, bool isPlayable)
    {
        // The UnlockAllLevels setting opens a card without making it playable: its chest counts
        // stay at zero and it is not the card selected on opening.
        var isOpen = isPlayable || SettingsManager.Me.UnlockAllLevels;
        card.Require<Button>().Interactable = isOpen;
        card.Child("Lock")?.SetActive(!isOpen);
        Write("LevelNumText", $"{level}");

        var isRed = IsWonOn(GameDifficulty.UltraHard);
        // The hardest win decides. With levels up to 3 won on Hard and up to 5 on Casual, level 3
        // gets three stars and level 4 gets two.
        var stars = isRed || IsWonOn(GameDifficulty.Hard) ? 3
            : IsWonOn(GameDifficulty.Casual) ? 2
            : IsWonOn(GameDifficulty.StoryNormal) ? 1
            : 0;
        card.Require<UILevelButton>().SetStars(stars, isRed);

        var treasures = isPlayable ? Progress.GetNumTreasureChests(world, level) : 0;
        var crates = isPlayable ? Progress.GetNumRegularChestsTotal(world, level) : 0;
        // Multiplying before the integer division keeps the fraction: 7 of 12 gives 700 / 12 = 58.
        // A level without crates shows 0 instead of dividing by zero.
        var percent = crates > 0 ? Math.Clamp(100 * Progress.GetNumRegularChests(world, level) / crates, 0, 100) : 0;
        Write("TreasureChestContainer/TreasureChestCount", $"{treasures}/{GameManager.TreasureChestsTotalInALevel}");
        Write("RegularChestContainer/RegularChestCount", $"{percent}%");

        bool IsWonOn(GameDifficulty difficulty) =>
            Progress.GetMaxLevelCompletedWithDifficulty(world, difficulty) >= level;

        // Each path written here must exist on the card, unlike the optional "Lock" child.
        void Write(string path, string value) => card.Child(path)!.Require<Text>().Value = value;
    }
}

/*
 * Drives the menus as a player would, by keys, pad and clicks, and checks what is shown, where the
 * focus lands and what is saved. xUnit makes a new instance per test, so each one starts from its
 * own booted game, which Dispose ends. Tests usually prepare progress through Saved or GameManager
 * first, because screens are opened afterwards and read it then. Where play is needed, a fixture
 * corridor stands in for the real levels, and RunUntil waits for an outcome within a time limit.
 */
namespace Tamberlow.Game.Tests.UI;

public sealed class MenuTests : IDisposable
{
    private readonly GameRun game = GameRun.Boot();

    /// <summary>
    /// Looked up afresh on each use, so it follows the manager of the current game.
    /// </summary>
    private static DataFunctionsManager Saved => DataFunctionsManager.Me;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheStoryIsTypedOutCanBeHurriedAndLeadsIntoTheFirstLevel()
    {
        var story = game.Choose("Story").Run(2).VisibleTexts().Single(text => text.SceneObject.Name == "Story");
        int firstLine = story.Value.IndexOf('\n');
        // After two seconds typing has begun but covers at most half the first line: with the line
        // break at index 40, between 1 and 20 characters.
        Assert.InRange(story.MaxVisibleCharacters, 1, firstLine / 2);

        game.Choose("Next").Run(0.2f);
        // Hurrying finishes the current line only. The index counts from zero, so a break at 40
        // means 41 visible characters, the break included.
        Assert.Equal(firstLine + 1, story.MaxVisibleCharacters);

        game.RunUntil(() => game.Screen == UIScreen.GameHUD, "the first level", seconds: 40);
    }

    [Fact]
    public void AStoryLeftWithEscapeStartsNoLevelLater()
    {
        // The 45 seconds outlast the 40 that the test above allows the story to reach its level,
        // so a start left pending would show.
        game.Choose("Story").Run(2).Press(Key.Escape).Run(45);

        Assert.Equal(UIScreen.MainMenu, game.Screen);
    }

    [Fact]
    public void APadFindsItsWayToTheFurthestLevel()
    {
        // Won up to 2-2 on the normal story but only up to 2-1 on UltraHard, so the first two
        // level cards must show different stars.
        Saved.SetMaxLevelCompletedWithDifficulty(2, 2, GameDifficulty.StoryNormal);
        Saved.SetMaxLevelCompletedWithDifficulty(2, 1, GameDifficulty.UltraHard);
        Saved.SetNumRegularChests(2, 1, 2);
        Saved.SetNumRegularChestsTotal(2, 1, 3);
        // The fixture replaces the level that gets loaded, while the level's number still comes
        // from the card chosen.
        GameManager.Me.LevelOverride = "Fixtures/Corridor";

        game.Choose("Story").Choose("Play").Choose("Play");
        Assert.Equal(("World2", false), (Focus.Selected?.Name, game.Offers("World3")));

        game.Choose("World2");
        Assert.Equal(("Level3", false), (Focus.Selected?.Name, game.Offers("Level4")));
        // Two chests of three make 66.67 percent, shown without its fraction.
        Assert.Equal("66%", game.Read("Level1/RegularChestContainer/RegularChestCount"));
        Assert.Equal(["Icons/Star.Red", "Icons/Star.Red"], Stars("Level1"));
        Assert.Equal(["Icons/Star", "Icons/Star.Empty"], Stars("Level2"));

        game.Press(PadButton.East).Settle().Choose("World2").Choose("Level2");
        Assert.Equal((UIScreen.GameHUD, "Level:2-2"), (game.Screen, GameManager.Me.LevelText));

        // A control without a level card gives an empty array, so the comparison fails with a
        // readable difference.
        string[] Stars(string level) => game.Control(level).Get<UILevelButton>() is { } card
            ? [card.Star1Image.Sprite!.Key, card.Star3Image.Sprite!.Key]
            : [];
    }

    /// <summary>
    /// Level 4-10 is the threshold: 4-9 on the normal story opens nothing more, 4-10 opens Casual
    /// and Hard, and 4-10 on Hard opens UltraHard. Progress on Hard itself keeps Hard open, as at
    /// 3-1.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulty.StoryNormal, 4, 9, "Story", GameDifficulty.StoryNormal)]
    [InlineData(GameDifficulty.StoryNormal, 4, 10, "Story Casual Hard", GameDifficulty.Hard)]
    [InlineData(GameDifficulty.Hard, 3, 1, "Story Casual Hard", GameDifficulty.Hard)]
    [InlineData(GameDifficulty.Hard, 4, 10, "Story Casual Hard UltraHard", GameDifficulty.UltraHard)]
    public void DifficultiesOpenWithProgressAndALockedChoiceFallsBack(
        GameDifficulty wonOn, int world, int level, string open, GameDifficulty chosen)
    {
        Saved.SetMaxLevelCompletedWithDifficulty(world, level, wonOn);
        // UltraHard is saved as the choice before the screen opens, so in all rows but the last it
        // is locked and has to fall back.
        GameManager.Me.SetDifficulty(GameDifficulty.UltraHard, updateSaveFile: true);

        var toggles = game.Open("GameDifficulty").FindAll<Toggle>();

        // The comparison is ordered, so the names in a row must follow the order in which the
        // toggles are found.
        Assert.Equal(open.Split(' '), toggles.Select(toggle => toggle.SceneObject.Name).Where(game.Offers));
        Assert.Equal(
            toggles.Select(toggle => toggle.SceneObject.Name).Except(open.Split(' ')),
            toggles.Where(toggle => toggle.SceneObject.Child("Lock") is { IsActive: true })
                .Select(toggle => toggle.SceneObject.Name));
        Assert.Equal((chosen, 1), (Saved.GetGameDifficulty(), toggles.Count(toggle => toggle.IsOn)));
        game.Choose("Story");
        Assert.Equal(GameDifficulty.StoryNormal, GameManager.Me.CurrentDifficulty);
    }

    [Fact]
    public void TheLanguageWrapsRoundAndReachesEveryScreen()
    {
        // One step back from English, the first language, lands on the last; two steps forward
        // then pass English and reach French.
        Assert.Equal("日本語", game.Choose("Settings").Choose("Previous").Read("Current/Name"));
        Assert.Equal("Français", game.Choose("Next").Choose("Next").Read("Current/Name"));

        Assert.Equal(("Jouer", "fr"), (game.Choose("Back").Read("Story/Label"), Saved.Language));
    }

    [Fact]
    public void AnArrowKeyCrossesARowToItsOtherEndRatherThanClimbingOutOfIt()
    {
        game.Choose("Settings");
        game.Control("Previous").Select();

        game.Press(Key.Right);
        Assert.Equal("Next", Focus.Selected?.Name);
        game.Press(Key.Left);
        Assert.Equal("Previous", Focus.Selected?.Name);
    }

    [Fact]
    public void SoundAndMusicLookSwitchedOffWhileTheyAreOff()
    {
        // Sound goes off before the settings open, so the first check covers the look a button
        // opens with, and the second the look after a press.
        SoundManager.Me.Toggle();
        game.Choose("Settings");
        Assert.Equal(("UI/Button.Stone", "UI/Button.Secondary"), (Look("Sound"), Look("Music")));

        game.Choose("Sound").Choose("Music");
        Assert.Equal(("UI/Button.Secondary", "UI/Button.Stone"), (Look("Sound"), Look("Music")));

        string? Look(string button) => game.Control(button).Get<Image>()?.Sprite?.Key;
    }

    [Fact]
    public void OnlyTheUnbrokenSequenceOfTheSettingsOpensTheConsole()
    {
        // The console sequence holds indexes into this array, so its order must not change: 0 is
        // Previous, 1 is Next and 2 is Music.
        string[] buttons = ["Previous", "Next", "Music"];
        var sequence = Device.Settings.ConsoleSequence.Select(press => buttons[press]).ToList();
        game.Click("Settings");

        // Leaves out the last press and puts Next and Music in its place. The whole sequence that
        // follows must still work after this false start.
        sequence.SkipLast(1).Append("Next").Append("Music").ToList().ForEach(button => game.Click(button));
        Assert.False(Utils.IsConsoleOn());

        sequence.ForEach(button => game.Click(button));
        Assert.True(Utils.IsConsoleOn());
    }

    [Fact]
    public void SaveFilesAreCopiedSwitchedAndDeletedAfterFourPressesInARow()
    {
        Saved.SetMaxLevelCompletedWithDifficulty(2, 3, GameDifficulty.Casual);
        Saved.SetMaxLevelCompletedWithDifficulty(1, 10, GameDifficulty.Hard);

        game.Choose("SaveFile").Choose("Slot1/Copy");
        // The harder difficulty outranks the further level: Hard 1-10 is shown rather than Casual
        // 2-3.
        Assert.Equal("Hard W1 L10", game.Read("Slot2/Choose/Summary/Progress"));
        Assert.Equal("200", game.Read("Slot2/Choose/Summary/Coins/Amount"));
        Assert.Equal("Save File: 2", game.Choose("Slot2/Choose").Read("SaveFile/Label"));

        // The first three presses count down 3, 2, 1 and the fourth would delete. Moving away with
        // Left starts the count again at 3, so three more presses after that one empty the slot.
        game.Choose("SaveFile").Choose("Slot2/Delete").Choose("Slot2/Delete").Choose("Slot2/Delete");
        Assert.Equal("..1..", game.Read("Countdown"));
        Assert.Equal("..3..", game.Press(Key.Left).Choose("Slot2/Delete").Read("Countdown"));
        game.Click("Slot2/Delete").Click("Slot2/Delete").Click("Slot2/Delete");
        Assert.Equal("Empty", game.Read("Slot2/Choose/Summary/Progress"));

        game.Press(PadButton.East).Run(0.5f);
        // Slot 2 was in use when it was deleted, so the game is back on slot 1, and the focus
        // returns to the button that opened the popup.
        Assert.Equal(("Save File: 1", "SaveFile"), (game.Read("SaveFile/Label"), Focus.Selected?.Name));
    }

    /// <summary>
    /// Seconds are dropped, not rounded: 3725 is 3600 + 120 + 5, giving 1h 2m. Hours are left out
    /// when zero, as for 61, except below a minute, where both zeros are shown.
    /// </summary>
    [Theory]
    [InlineData(59, "en", "0h 0m")]
    [InlineData(61, "en", "1m")]
    [InlineData(3725, "en", "1h 2m")]
    [InlineData(59, "fr", "0 h 0 min")]
    [InlineData(3725, "ja", "1時間2分")]
    public void PlayTimeIsShownInWholeMinutesInThePlayersLanguage(float seconds, string language, string shown)
    {
        LocalizationManager.Me.SetCurrentLanguage(language);
        Assert.Equal(shown, UISaveSlot.FormatPlaytime(seconds));
    }

    [Fact]
    public void AnAdventureIsLostOnOneLifeAndWonAfterItsLastLevel()
    {
        GameManager.Me.LevelOverride = "Fixtures/Corridor";
        game.Choose("Adventure").Choose("FullHard").Hero.Health.Kill();
        game.RunUntil(() => game.Offers("Again"), "the results", seconds: 15);
        Assert.Equal(("Adventure Failed", "0"), (game.Read("Title/Label"), game.Read("Crowns/Amount")));
        Assert.Equal(GameDifficulty.Hard, Saved.GetGameDifficulty());

        // The held direction walks the hero through the corridor that stands in for each level, so
        // it is released only once the results are up.
        game.Choose("Home").Choose("Adventure").Choose("QuickCasual").Hold("Move Horizontal");
        bool Shows(string progress) =>
            game.VisibleTexts().Any(text => text.SceneObject.Path.EndsWith("Progress/Amount") && text.Value == progress);
        // Waiting for the numbers one after another also proves that the levels come in order.
        for (int level = 1; level <= 5; level++)
            game.RunUntil(() => Shows($"Adventure {level}/5"), $"level {level}");
        game.RunUntil(() => game.Offers("Again"), "the results", seconds: 15).ReleaseAll();

        Assert.Equal("Adventure Completed!", game.Read("Title/Label"));
        Assert.Equal(($"{Saved.Crowns}", "Best Time: 0h 0m"), (game.Read("Crowns/Amount"), game.Read("BestTime")));
        Assert.Contains("Completed: 1x", game.Choose("Home").Choose("Adventure").Words());
    }

    [Fact]
    public void TheDemoFightGoesOnAndOnlyBorrowsItsSkins()
    {
        // A second impact shows that the fight carries on after the first kill.
        game.RunUntil(() => game.Sounds.Count(sound => sound == "Generic_Impact") == 2, "two kills", seconds: 45);
        Assert.Equal(C.SKIN_MAIN, Saved.CurrentSkin);

        // The sounds are cleared on returning to the menu, or the earlier impacts would satisfy
        // the wait below at once.
        game.StartLevel("Fixtures/Corridor").Open("MainMenu").Sounds.Clear();
        game.RunUntil(() => game.Sounds.Contains("Generic_Impact"), "the fight to start again", seconds: 25);
    }
}

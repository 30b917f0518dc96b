/*
 * Launches the game from its very start to check the age gate, the back key, broken menu content
 * and remembered choices. Tests about memory start twice on the same data folder and dispose the
 * first game before launching the second. Launch hands over a game that is still starting, while
 * Boot is used where the start itself is not in question.
 */
using Tamberlow.Game.Tests.UI;

namespace Tamberlow.Game.Tests.Core;

public sealed class StartupTests
{
    // A player without a mouse starts on the slider: confirming there is pressing OK, which asks for an age until one
    // is chosen. The keyboard confirms on the slider, the pad walks down to OK.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAgeGateIsAnsweredOnceByKeysOrPadAloneAndNeverSeenAgain(bool byPad)
    {
        using var data = new ScratchFolder();
        // Age is left unset so that the gate appears. The second launch uses the same setup, so
        // its answer can come only from the data folder.
        var setup = new GameSetup { DataFolder = data.Path, Age = null };
        using (var game = GameRun.Launch(setup).Run(3))
        {
            var gate = UIMobileAgePopup.Me;
            GameRun Confirm() => byPad ? game.Press(PadButton.South) : game.Press(Key.Enter);
            GameRun Push(Key key, PadButton button) => byPad ? game.Press(button) : game.Press(key);

            void AsksForAnAgeOn(string place)
            {
                // Earlier sounds are cleared so that the list proves one confirmation makes
                // exactly one button sound.
                game.Sounds.Clear();
                Assert.Equal(place, game.Focused());
                Confirm().Run(1);
                // The prompt replaces the number in the same text field at size 10, while a chosen
                // age is shown at 24.
                Assert.Equal((UIScreen.None, "Choose your Age", 10),
                    (game.Screen, gate.AgeText.Value, gate.AgeText.FontSize));
                Assert.Equal(["ButtonPressed"], game.Sounds);
            }

            AsksForAnAgeOn("AgeSlider");
            Push(Key.Down, PadButton.Down);
            AsksForAnAgeOn("AgeOk");
            // Returns to the slider and presses Escape, which must not close the gate: the age is
            // still chosen and confirmed afterwards.
            Push(Key.Up, PadButton.Up).Press(Key.Escape);
            // Each push adds one year, so thirteen pushes from the untouched slider reach 13.
            for (var year = 0; year < 13; year++)
                Push(Key.Right, PadButton.Right);
            Assert.Equal(("13", 24), (gate.AgeText.Value, gate.AgeText.FontSize));
            if (byPad)
                Push(Key.Down, PadButton.Down);
            Confirm().Settle();

            Assert.Equal(UIScreen.MainMenu, game.Screen);
            Assert.Equal(GameStateManager.MainMenuLevel, LevelManager.Me.CurrentDungeonAddressable);
        }

        using var again = GameRun.Launch(setup).Settle();
        Assert.Equal((13, true), (UIMobileAgePopup.Me.SelectedAge, UIMobileAgePopup.IsChildOnMobile));
        // No button sound means that the second start reached the menu without anyone confirming
        // the gate.
        Assert.DoesNotContain("ButtonPressed", again.Sounds);
    }

    [Fact]
    public void TheBackKeyDoesNothingUntilTheMainMenuIsThere()
    {
        var timesSentAway = 0;
        using var game = GameRun.Launch(new GameSetup
        {
            ConfigureDevice = device => device with { MoveToBackground = () => timesSentAway++ },
        });

        // The condition itself presses Escape, so the key is tried again and again throughout the
        // start and the loop ends once the main menu is showing.
        game.RunUntil(() => game.Press(Key.Escape).Screen == UIScreen.MainMenu, "the main menu").Settle();
        Assert.True(GameManager.Me.IsInitialized);

        // Presses around the menu's arrival may already have counted, so the count starts afresh
        // before the one press that must send the game to the background exactly once.
        timesSentAway = 0;
        game.Press(Key.Escape);
        Assert.Equal(1, timesSentAway);
    }

    [Theory]
    [InlineData("Backgrounds/Background.Dungeon.World.1", "Failed to load background object.")]
    [InlineData(GameStateManager.MainMenuLevel, "Couldn't find Addressable")]
    public void TheMenuComesUpEvenWhenItsSceneryIsBroken(string key, string error)
    {
        using var content = new ScratchFolder();
        // Redefines an existing key with a component that does not exist. That gives two reports,
        // one for the component and one for the object that could not be loaded because of it.
        content.Write("broken.yaml", $"{key}: {{ NoSuchComponent: {{}} }}");
        using var game = GameRun.Launch(new GameSetup { ContentFolders = [content.Path] });

        game.Expect("NoSuchComponent").Expect(error).Settle();

        Assert.Equal(UIScreen.MainMenu, game.Screen);
    }

    [Fact]
    public void OptingOutIsRememberedOnTheNextStart()
    {
        using var data = new ScratchFolder();
        var setup = new GameSetup { DataFolder = data.Path };
        // The first game is disposed before the second starts, and the test never saves by hand,
        // so opting out has to reach the data folder without help.
        using (GameRun.Boot(setup))
        {
            Assert.False(AnalyticsConsentManager.HasUserOptedOut());
            AnalyticsConsentManager.Me.OptOut();
            Assert.Equal("Opt-out successful!", UIMessagePopupBar.Me.MessageText.Value);
        }

        using var game = GameRun.Boot(setup);
        Assert.True(AnalyticsConsentManager.HasUserOptedOut());
    }
}

namespace Tamberlow.Game.Tests.Core;

public sealed class StartupTests
{
    [Fact]
    public void TheAgeGateIsAnsweredOnceByKeyboardAndNeverSeenAgain()
    {
        using var data = new ScratchFolder();
        var setup = new GameSetup { DataFolder = data.Path, Age = null };
        using (var game = GameRun.Launch(setup).Run(3))
        {
            var gate = UIMobileAgePopup.Me;
            game.Press(Key.Escape).Press(Key.Down).Press(Key.Enter).Run(1);
            Assert.Equal((UIScreen.None, "Choose your Age"), (game.Screen, gate.AgeText.Value));

            game.Press(Key.Up);
            for (var year = 0; year < 13; year++)
                game.Press(Key.Right);
            Assert.Equal("13", gate.AgeText.Value);
            game.Press(Key.Down).Press(Key.Enter).Settle();

            Assert.Equal(UIScreen.MainMenu, game.Screen);
            Assert.Equal(GameStateManager.MainMenuLevel, LevelManager.Me.CurrentDungeonAddressable);
        }

        using var again = GameRun.Launch(setup).Settle();
        Assert.Equal((13, true), (UIMobileAgePopup.Me.SelectedAge, UIMobileAgePopup.IsChildOnMobile));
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

        game.RunUntil(() => game.Press(Key.Escape).Screen == UIScreen.MainMenu, "the main menu").Settle();
        Assert.True(GameManager.Me.IsInitialized);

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

using Tamberlow.Engine.Scenes;
using Tamberlow.Game.Core;
using Tamberlow.Game.UI;
using Tamberlow.Pilot.Runs;

namespace Tamberlow.Tools.Tests;

public sealed class AdventurePilotTests
{
    private static GameManager Manager => GameManager.Me;

    private static GameModeGauntlet Run => Manager.GameModeGauntlet;

    // The ending is walked from above, with a hero, camera and music of its own; an Adventure begun in the same game
    // must be rid of all of it.
    [Fact]
    public void AnAdventureIsPlayedRightAfterTheOutroWithoutARestart()
    {
        var last = LevelName.Campaign.Last();
        using var game = GameRun.Boot(Kit.For(last));
        var boss = Trial.Play(game.StartLevel(last.World, last.Number));
        Assert.True(Manager.IsLevelWon, $"{last} {boss}");

        game.Settle().Choose("Home");
        Assert.True(GameStateManager.Me.IsInTopDownView, "The last level was not followed by the outro.");
        game.WalkThroughTheOutro().Settle();
        game.CloseAnyPopup();

        var adventure = new AdventurePilot(game).Begin();
        Assert.True(Manager.IsGauntletMode);
        string? lost = adventure.Play(levels: 1);
        Assert.True(lost is null, lost);
        Assert.Equal(1, Run.CurrentLevelIndex);
    }

    // A hero who is stuck alive would keep his run going for ever, so it is left from the pause menu; a dead one's run
    // ends in its results a few seconds later.
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 10)]
    public void ALostAdventureIsLeftForTheMainMenuAtOnceAndAFreshOneCanBeBegun(bool dies, float mostSeconds)
    {
        using var game = GameRun.Boot();
        Manager.LevelOverride = "Fixtures/Pilot.WalledOff";
        var adventure = new AdventurePilot(game).Begin();
        Assert.Contains("no way without harm to the exit", adventure.Play());
        if (dies)
            game.Hero.Health.Kill();

        float leftAt = Clock.RealTime;
        adventure.LeaveLostRun();
        Assert.Equal(UIScreen.MainMenu, game.Screen);
        Assert.InRange(Clock.RealTime - leftAt, 0, mostSeconds);

        adventure.Begin();
        Assert.Equal((0, AdventurePilot.Levels), (Run.CurrentLevelIndex, Run.TotalLevels));
    }
}

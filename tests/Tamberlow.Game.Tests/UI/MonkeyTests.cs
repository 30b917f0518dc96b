namespace Tamberlow.Game.Tests.UI;

public sealed class MonkeyTests
{
    private const int Frames = 20_000;

    [Theory]
    [InlineData(1, DeviceTarget.Desktop)]
    [InlineData(2, DeviceTarget.Phone)]
    [InlineData(3, DeviceTarget.Desktop)]
    [InlineData(4, DeviceTarget.Phone)]
    public void RandomKeysAndClicksRaiseNoErrorAndAlwaysLeaveAWayOut(int seed, DeviceTarget target)
    {
        using var game = GameRun.Boot(new GameSetup { Seed = seed, Target = target });
        DataFunctionsManager.Me.AddCoins(20_000);
        DataFunctionsManager.Me.SetMaxLevelCompletedWithDifficulty(2, 3, GameDifficulty.StoryNormal);
        GameManager.Me.SetMaxUnlockedLevel();
        GameManager.Me.LevelOverride = "Fixtures/Corridor";
        var monkey = new Monkey(game, seed);
        HashSet<UIScreen> visited = [];

        for (var end = Clock.Frame + Frames; Clock.Frame < end;)
        {
            for (int moves = monkey.Chance.Range(20, 300); moves > 0; moves--)
            {
                monkey.PokeTheInterface();
                visited.Add(game.Screen);
            }

            monkey.FindTheWayOut();
            Assert.Equal((1, false), (Clock.Scale, GameManager.Me.IsGameActive));
        }

        Assert.Superset(new HashSet<UIScreen> { UIScreen.Shop, UIScreen.Options, UIScreen.GameHUD }, visited);
    }
}

namespace Tamberlow.Game.Tests.UI;

public sealed class MonkeyTests
{
    private const int Frames = 20_000;

    private static readonly Key[] Keys =
        [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Enter, Key.Space, Key.Escape, Key.Q, Key.E];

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
        var monkey = new Random(seed);
        HashSet<UIScreen> visited = [];

        for (var end = Clock.Frame + Frames; Clock.Frame < end;)
        {
            for (int moves = monkey.Next(20, 300); moves > 0; moves--)
            {
                MakeAMove(game, monkey);
                visited.Add(game.Screen);
            }

            FindTheWayOut(game);
        }

        Assert.Superset(new HashSet<UIScreen> { UIScreen.Shop, UIScreen.Options, UIScreen.GameHUD }, visited);
    }

    private static void MakeAMove(GameRun game, Random monkey)
    {
        var controls = UiSystem.Current.UsableControls.ToList();
        var anywhere = new Vector2(monkey.Next(Display.Width), monkey.Next(Display.Height));
        _ = monkey.Next(10) switch
        {
            < 6 => game.Press(Keys[monkey.Next(Keys.Length)]),
            < 8 when controls.Count > 0 => game.Drag(controls[monkey.Next(controls.Count)].ScreenRect.Center, default),
            8 => game.Drag(anywhere, new Vector2(monkey.Next(-50, 50), monkey.Next(-50, 50))),
            _ => game.Step(monkey.Next(10)),
        };
    }

    // The back key gets out of everything but a level, which is left through its pause menu.
    private static void FindTheWayOut(GameRun game)
    {
        for (int tries = 0; tries < 12; tries++)
        {
            game.Settle().Run(0.5f);
            if (game.Screen == UIScreen.MainMenu && game.Offers("Story"))
            {
                Assert.Equal((1, false), (Clock.Scale, GameManager.Me.IsGameActive));
                return;
            }

            _ = game.Offers("Exit") ? game.Choose("Exit")
                : game.Offers("Revive") ? game.Choose("Revive")
                : game.Press(Key.Escape);
        }

        Assert.Fail($"There is no way out of {game.Screen}, which shows: {string.Join(", ", game.Words())}");
    }
}

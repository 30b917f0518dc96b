namespace Tamberlow.Game.Tests.UI;

/// <summary>The popups that open unasked must not nag.</summary>
public sealed class PromptTests : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly Data.ManualTime time = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheRatingIsAskedForAfterAMinuteOnceARunUntilDeclinedForGood()
    {
        folder.Write("settings.json", """{ "StoreUrl": "https://example.org/store" }""");
        using (var game = Start())
        {
            Assert.False(ReturnToMenu(game).Offers("Close"));
            Assert.True(ReturnToMenu(game.Run(60)).Offers("Close"));
            Assert.True(game.Press(Key.Escape).Offers("Story"));
            Assert.False(ReturnToMenu(game).Offers("Close"));
        }

        using (var game = Start())
            ReturnToMenu(game.Run(60)).Choose("LeftButton");

        using (var game = Start())
            Assert.False(ReturnToMenu(game.Run(60)).Offers("Close"));
    }

    [Fact]
    public void TheNewsIsToldOnceADayAndOnlyWhileBothFlagsAreOnAndItsPageIsSet()
    {
        Assert.False(IsNewsTold(showButton: "true"));
        folder.Write("settings.json", """{ "ThirdTitleUrl": "https://example.org/three" }""");
        Assert.False(IsNewsTold(showButton: "false"));
        Assert.True(IsNewsTold(showButton: "true"));
        Assert.False(IsNewsTold(showButton: "true"));
        time.Now = time.Now.AddDays(1);
        Assert.True(IsNewsTold(showButton: "true"));

        bool IsNewsTold(string showButton)
        {
            File.WriteAllText(
                Path.Combine(folder.Path, "flags.json"),
                $$"""{ "prop_show_qv3_news_popup": true, "prop_show_qv3_button": {{showButton}} }""");
            using var game = Start();
            bool isTold = UISwitchNewsPopup.Me.IsVisible;
            Assert.True(game.Drag(Vector2.One, default).Offers("Story"));
            return isTold;
        }
    }

    private static GameRun ReturnToMenu(GameRun game) => game.Click("Settings").Click("Back");

    private GameRun Start() => GameRun.Boot(
        new GameSetup { DataFolder = folder.Path, ConfigureDevice = device => device with { Time = time } });
}

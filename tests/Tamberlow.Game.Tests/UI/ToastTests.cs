namespace Tamberlow.Game.Tests.UI;

public sealed class ToastTests : IDisposable
{
    private readonly GameRun game = GameRun.Boot();

    private static UIMessagePopupBar Bar => UIMessagePopupBar.Me;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThreeMessagesWaitTheirTurnAndMoreAreDroppedEvenWhilePaused()
    {
        TimeManager.Me.Pause();
        game.Sounds.Clear();
        foreach (var text in (string[])["one", " ", "two", "three", "four", "five"])
            Bar.ShowMessageText(text);
        Assert.Equal(["Notification"], game.Sounds);

        List<string> shown = [];
        game.RunUntil(
            () =>
            {
                shown.Add(Bar.MessageText.Value);
                return Bar.MessageState == MessageState.Invisible;
            },
            "the last toast to go",
            seconds: 11);

        Assert.Equal(["one", "two", "three", "four"], shown.Distinct());
    }

    [Fact]
    public void AMessageDuringTheFadeOutTakesOverAndGetsItsFullTime()
    {
        Bar.ShowMessageText("old");
        game.RunUntil(() => Bar.MessageState == MessageState.Hiding, "the fade-out");

        Bar.ShowMessageText("new", useLongDuration: true);
        game.Run(3.2f);

        Assert.Equal(("new", 1), (Bar.MessageText.Value, Bar.Require<CanvasGroup>().Alpha));
    }
}

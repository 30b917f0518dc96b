namespace Tamberlow.Game.Tests.UI;

public sealed class DialogueBarTests : IDisposable
{
    private readonly GameRun game = GameRun.Boot();

    private static UICharacterDialogBar Bar => UICharacterDialogBar.Me;

    public void Dispose() => game.Dispose();

    // A new player who does not know that the strike talks on must be told, in the keys and buttons that he has.
    [Fact]
    public void TheKeyThatTheBarNamesStepsTheWizardOnAndSoDoesThePadButtonThatItNamesNext()
    {
        game.StartLevel(1, 1).Hold("Move Horizontal")
            .RunUntil(() => Bar.Require<CanvasGroup>().Alpha == 1, "the wizard's first words").ReleaseAll();
        var hint = Bar.GetInChildren<UIBindingHint>()!;

        game.Press(Enum.Parse<Key>(game.Read("Bar/Key/Label"))).Run(0.3f);
        Assert.Equal("2/3", Bar.SentenceCountText.Value);

        game.Press(PadButton.West).Run(0.3f);
        Assert.Equal(("3/3", "X", hint.PadColor), (Bar.SentenceCountText.Value, game.Read("Bar/Key/Label"), hint.Cap.Color));
    }
}

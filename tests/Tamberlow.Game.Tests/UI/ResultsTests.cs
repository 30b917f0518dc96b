namespace Tamberlow.Game.Tests.UI;

public sealed class ResultsTests
{
    // The board must not stand empty while the numbers come in one by one.
    [Theory]
    [InlineData("GameOver", "0/2")]
    [InlineData("GauntletComplete", "0")]
    public void TheRowsStandFromTheStartAndTheirAmountsFadeInAfter(string screen, string chests)
    {
        using var game = GameRun.Boot().Open(screen).Step();
        Assert.Contains("Treasure chests", game.Words());
        Assert.DoesNotContain(game.VisibleTexts(), text => text.SceneObject.Path.EndsWith("/Chests/Amount"));

        game.Run(3);
        Assert.Equal(chests, game.Read("Chests/Amount"));
    }

    // Stars are the level cards' rating; beside the cup they would promise one that the card then does not show.
    [Fact]
    public void TheLevelsResultsShowNoStars()
    {
        using var game = GameRun.Boot().Open("GameOver").Run(3);

        Assert.DoesNotContain(
            game.FindAll<Image>(),
            image => image.SceneObject.IsActive && image.Sprite?.Key.StartsWith("Icons/Star") == true);
    }
}

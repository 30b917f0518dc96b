/*
 * Plays a small fixture level and checks what the HUD and its popups do to play: pausing,
 * reviving, pickups, results, dialogue and damage numbers. Each test gets its own running game
 * from the field initializer and acts on it through keys, pad buttons, named choices or direct
 * calls to the managers. Many checks turn on time, since popups fade and offers come late, so the
 * lengths given to Run are part of what is tested.
 */
namespace Tamberlow.Game.Tests.UI;

public sealed class HudTests : IDisposable
{
    private readonly GameRun game = GameRun.Boot().StartLevel("Fixtures/Corridor");

    /// <summary>
    /// Both halves are needed: the clock also runs at 1 in the main menu, where no game is active.
    /// </summary>
    private static bool IsPlaying => GameManager.Me.IsGameActive && Clock.Scale > 0;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EscapeAndThePadsStartButtonPauseAndResume()
    {
        game.Press(Key.Escape).Run(0.5f);
        Assert.Equal((false, "Resume"), (IsPlaying, Focus.Selected?.Name));
        Assert.False(game.Offers("EditControls"));

        // Play resumes only after a delay: it is still stopped 0.1 seconds after the press and
        // running by 0.4.
        game.Press(PadButton.Start).Run(0.1f);
        Assert.False(IsPlaying);
        game.Run(0.3f);
        Assert.True(IsPlaying);

        // Jumping is also the confirm key, so nothing on the HUD may be left selected.
        game.Press(Key.Right).Press(Key.Space).Run(0.5f);
        Assert.True(IsPlaying);

        game.Press(PadButton.Start).Choose("Exit").Run(1);
        Assert.Equal((UIScreen.MainMenu, 1), (game.Screen, Clock.Scale));
    }

    // What is already in front of a level stays as it was, and nothing opens outside play.
    [Theory]
    [InlineData("playing", "pause", false)]
    [InlineData("paused", "pause", false)]
    [InlineData("console", "console", true)]
    [InlineData("coins offer", "coins", true)]
    [InlineData("dying", "revive", false)]
    [InlineData("main menu", "", false)]
    public void ALevelBroughtBackFromTheBackgroundWaitsUnderThePausePopup(string before, string inFront, bool playsOn)
    {
        // "playing" has no case here, as the level is already being played.
        switch (before)
        {
            case "paused": game.Press(Key.Escape).Run(0.5f); break;
            case "console": OpenConsole(); break;
            case "coins offer": UIMoreCoinsCrownsPopup.Me.ShowPopup(); break;
            case "dying": game.Hero.Health.Kill(); break;
            case "main menu": game.Open("MainMenu"); break;
        }

        // A dying hero is 3 seconds past the blow when the layers are read, by which time the
        // revive offer has come up.
        game.Run(0.5f).BringBack().Run(2.5f);

        Assert.Equal((inFront, playsOn), (InFront(), IsPlaying));
    }

    private static string InFront()
    {
        var hud = UIGameHUD.Me;
        (string Name, bool IsOpen)[] layers =
        [
            ("pause", hud.GamePausePopupContainer.IsActive), ("revive", hud.GameRevivePopupContainer.IsActive),
            ("console", DebugConsoleManager.Me!.ContainerGo.IsActive), ("coins", UIMoreCoinsCrownsPopup.Me.IsVisible),
        ];
        // Names every open layer, so an extra one fails the comparison as well: a pause popup
        // under the console would read "pause console".
        return string.Join(' ', layers.Where(layer => layer.IsOpen).Select(layer => layer.Name));
    }

    private void OpenConsole()
    {
        foreach (var key in DebugConsoleManager.Me!.UnlockKeys)
            game.Press(key);
        game.Press(Key.I);
    }

    [Fact]
    public void LeavingWhileThePopupFadesDoesNotResumePlayUnderTheMenu()
    {
        // The second Escape starts to resume, and Exit is clicked before that has finished. A
        // resume still pending must not start play again once the menu is up.
        game.Press(Key.Escape).Run(0.5f).Press(Key.Escape).Click("Exit").Run(1);

        Assert.Equal((UIScreen.MainMenu, false), (game.Screen, GameManager.Me.IsGameActive));
    }

    [Fact]
    public void TheBackKeyCannotDismissTheReviveOfferAndRevivingPlaysOn()
    {
        // The first Escape falls between the death and the offer, when neither popup may appear.
        // The later presses come with the offer up, and it must stay.
        game.Hero.Health.Kill();
        game.Run(1).Press(Key.Escape).Run(0.5f);
        Assert.False(game.Offers("Resume") || game.Offers("Revive"));

        game.Run(1).Press(Key.Escape).Press(PadButton.Start).Run(1);
        Assert.Equal((false, "Revive"), (IsPlaying, Focus.Selected?.Name));

        game.Choose("Revive");
        Assert.Equal((true, 1), (IsPlaying, GameManager.Me.NumRevivesPerformedInCurrentLevel));
        // Once the hero is revived, Escape pauses again.
        Assert.True(game.Press(Key.Escape).Offers("Resume"));
    }

    [Fact]
    public void DecliningTheReviveStartsTheLevelAgain()
    {
        // The coins are there to be lost: without them the "0" below would not show that the
        // restart cleared the count.
        GameManager.Me.AddCoinsCurrentLevel(5, game.Hero);
        game.Hero.Health.Kill();

        game.Choose("Restart").Run(0.5f);

        Assert.Equal((true, "0", "100/100"), (IsPlaying, game.Read("Coins/Amount"), game.Read("Health/Amount")));
    }

    [Fact]
    public void APendingReviveOfferEndsWithTheHud()
    {
        game.Hero.Health.Kill();

        // The menu opens half a second after the death, before the offer is due, and the run goes
        // on well past that time. An offer that outlived the HUD could then stop the clock in the
        // menu.
        game.Run(0.5f).Open("MainMenu").Run(3);

        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void PickupsInOneFrameEachShowTheirOwnAmount()
    {
        GameManager.Me.AddCoinsCurrentLevel(3, game.Hero);
        GameManager.Me.AddCoinsCurrentLevel(8, game.Hero);

        game.Step(5);

        // Sorted, so that the check does not depend on which text is found first.
        Assert.Equal(["+3", "+8"], game.FindAll<CoinText>().Select(pickup => pickup.Text.Value).Order());
        Assert.Equal("11", game.Read("Coins/Amount"));
    }

    [Fact]
    public void TheResultsCountUpTheLevelBeforeTheyOfferTheNext()
    {
        GameManager.Me.SetDifficulty(GameDifficulty.Casual, updateSaveFile: false);
        GameManager.Me.AddCoinsCurrentLevel(7, game.Hero);

        // Two seconds into the results the way on is still withheld; at 3.5 the counting is over
        // and Next can be chosen.
        game.FinishLevel().RunUntil(() => game.Screen == UIScreen.GameOver, "the results").Run(2);
        Assert.False(game.Offers("Next"));
        game.Run(1.5f);

        Assert.Equal(("7 + 3", "0/2"), (game.Read("Coins/Amount"), game.Read("Chests/Amount")));
        Assert.Equal(UIScreen.GameHUD, game.Choose("Next").Screen);
    }

    [Fact]
    public void TheDialogueBarTakesTapsOnlyWhileItIsFullyShown()
    {
        var bar = UICharacterDialogBar.Me;
        var place = bar.MessagePopupBarGo.Require<UiRect>().ScreenRect.Center;
        int taps = 0;
        // The index counts from zero and the bar from one, so index 0 of 2 reads "1/2". The
        // callback counts the taps that the bar accepts.
        void Say(string sentence, int index) =>
            bar.ShowMessageText(sentence, game.Hero.SceneObject, index == 1, () => taps++, index, 2, 0);

        Say("Hello.", 0);
        // A drag of no length is a tap. The first lands as the bar begins to appear and is
        // ignored, the second half a second later is taken, so taps is 1.
        game.Drag(place, default).Run(0.5f).Drag(place, default);
        Assert.Equal((1, "1/2"), (taps, game.Read("Bar/Count")));

        // Walking out of earshot and straight back in.
        bar.HideMessageText();
        // Only 0.1 seconds pass, so the second sentence arrives while the bar is still leaving. It
        // must bring the bar back and not be hidden by the earlier call.
        game.Run(0.1f);
        Say("Goodbye.", 1);
        Assert.Contains("Goodbye.", game.Run(1).Words());
        Assert.Equal(game.Hero.Position.X, bar.DownArrowGo.Position.X, tolerance: 0.1);

        bar.HideMessageText();
        game.Run(0.5f).Drag(place, default);
        Assert.Equal(1, taps);
        Assert.Equal(["OstrevaneTalk", "Ostrevane"], game.Sounds.Where(sound => sound.StartsWith("Ostrevane")));
    }

    /// <summary>
    /// The middle row lies halfway between the others: size (0.8 + 1.5) / 2 = 1.15, green 235 / 2 =
    /// 117.5 and blue 4 / 2 = 2. At 80 the number is pure red.
    /// </summary>
    [Theory]
    [InlineData(5, 0.8f, 235, 4)]
    [InlineData(30, 1.15f, 117.5f, 2)]
    [InlineData(80, 1.5f, 0, 0)]
    public void ADamageNumberGrowsAndReddensFromYellowWithTheHit(int damage, float size, float green, float blue)
    {
        Utils.ShowDamageText(game.Hero.Position, damage);
        var number = game.Step(3).FindAll<UIDamageText>().Single(text => text.Text.Value == $"-{damage}").Text;

        // Green and blue are given from 0 to 255 and divided down to the 0 to 1 of a colour; red
        // is full at any damage.
        float[] expected = [size, 1, green / 255, blue / 255];
        float[] shown = [number.FontSize, number.Color.R, number.Color.G, number.Color.B];
        Assert.All(expected.Zip(shown), pair => Assert.Equal(pair.First, pair.Second, 0.01f));
    }
}

namespace Tamberlow.Game.Tests.UI;

public sealed class PrivacyPolicyTests
{
    private const string PolicyLine = "Nothing. The game makes no network connection of its own.";

    [Fact]
    public void TheAgeGateShowsThePolicyOverItselfAndTheBackKeyReturnsToTheAge()
    {
        using var game = GameRun.Launch(new GameSetup { Age = null }).Run(3);
        var before = game.Host.Render();
        game.Click("AgePrivacy").Run(0.5f);

        var policy = UIPrivacyPolicyPopup.Me;
        Assert.True(Differs(before, game.Host.Render(), policy.PolicyView.Require<UiRect>().ScreenRect));
        Assert.Contains(game.Words(), words => words.Contains(PolicyLine, StringComparison.Ordinal));

        // The policy is longer than its window: the keys scroll it.
        game.Press(Key.Down).Press(Key.Down).Run(0.5f);
        Assert.True(policy.PolicyView.VerticalNormalizedPosition < 1);

        game.Press(Key.Escape).Run(0.2f);
        Assert.Equal((false, true, "AgePrivacy"), (policy.IsVisible, UIMobileAgePopup.Me.PopupContainerGo.IsActive,
            game.Focused()));
    }

    [Fact]
    public void TheOptionsShowTheSamePolicyAndBackLeavesItAlone()
    {
        using var game = GameRun.Boot();
        game.Click("Settings").Click("OpenPrivacy").Click("Policy").Run(0.5f);
        Assert.Contains(game.Words(), words => words.Contains(PolicyLine, StringComparison.Ordinal));

        game.Press(Key.Escape).Run(0.5f);
        Assert.Equal((false, UIScreen.Options), (UIPrivacyPolicyPopup.Me.IsVisible, game.Screen));
    }

    // The age gate covers the whole window, so a toast under it would be told to nobody.
    [Fact]
    public void AToastIsSeenOverTheAgeGate()
    {
        using var game = GameRun.Launch(new GameSetup { Age = null }).Run(3);
        var before = game.Host.Render();

        UIMessagePopupBar.Me.ShowMessageText("Seen");
        game.Run(0.5f);

        Assert.True(Differs(before, game.Host.Render(), UIMessagePopupBar.Me.MessageRectTransform.ScreenRect));
    }

    /// <summary>Whether most of the pixels in the area changed.</summary>
    private static bool Differs(Texture before, Texture after, Rect area)
    {
        var (changed, all) = (0, 0);
        for (var y = (int)area.Min.Y; y < (int)area.Max.Y; y++)
        {
            for (var x = (int)area.Min.X; x < (int)area.Max.X; x++, all++)
            {
                var at = ((y * before.Width) + x) * 4;
                changed += before.Pixels.AsSpan(at, 4).SequenceEqual(after.Pixels.AsSpan(at, 4)) ? 0 : 1;
            }
        }
        return changed > all / 4;
    }
}

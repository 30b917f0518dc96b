/*
 * Plays rewarded ads from request to answer and checks what the game does meanwhile: clock, sound,
 * payment and the order of the ad's events. Most tests first wait in WithAdReady until an ad has
 * loaded, then ask for one and let game time pass. The answers to AskForAd gather in one list, so
 * its length shows how often the callback ran and its values show whether it paid.
 */
using Tamberlow.Game.Tests.Data;

namespace Tamberlow.Game.Tests.Services;

public sealed class AdTests
{
    /// <summary>
    /// Empty means no answer yet, true a reward and false a failed request.
    /// </summary>
    private readonly List<bool> results = [];

    [Fact]
    public void ARewardedAdPausesAndMutesTheGamePaysOnceAndResumesIt()
    {
        using var game = WithAdReady(GameRun.Boot());
        AskForAd();
        game.Run(4);
        Assert.Equal((0, 0), (Clock.Scale, AudioListener.Volume));
        Assert.Empty(results);

        game.Run(3).Press(Key.Enter).Step();
        Assert.Equal([true], results);
        Assert.Equal((1, 1), (Clock.Scale, AudioListener.Volume));

        // The next ad is not ready 5.5 seconds after the first one closed, but it can be shown a
        // second later.
        game.Run(5.5f);
        Assert.False(AdNetworkManager.Me.IsRewardedAdReady());
        game.Run(1);
        // This one is shown past AdManager, with no callback of its own. The list must keep its
        // single entry, which proves that the first callback is not called again.
        AdNetworkManager.Me.ShowRewardedAd();
        game.Run(6).Click("AdDone");
        Assert.Equal([true], results);
    }

    [Fact]
    public void AnAdClosedEarlyPaysNothing()
    {
        using var game = WithAdReady(GameRun.Boot());
        AskForAd();
        // The six seconds after the skip leave room for a late payment to show itself.
        game.Run(1).Click("AdSkip").Run(6);
        Assert.Empty(results);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void TheHouseAdRaisesItsEventsInOrder()
    {
        using var game = WithAdReady(GameRun.Boot());
        var events = new List<AdEvent>();
        var ad = Device.Ads.CreateRewardedAd("unit");
        // Subscribed before Load, so that the Loaded event cannot be missed.
        ad.Happened += events.Add;
        ad.Load();
        game.Step();
        ad.Show();
        game.Run(6).Press(Key.Escape);
        Assert.Equal([AdEvent.Loaded, AdEvent.Displayed, AdEvent.Rewarded, AdEvent.Closed], events);
    }

    [Fact]
    public void WithoutAnAppKeyARequestFailsAtOnce()
    {
        using var computer = new Computer().WithSetting("AdAppKey", "");
        using var game = computer.Start().Run(5);
        AskForAd();
        // No step runs between the request and this check, so the answer must come within the call
        // itself.
        Assert.Equal([false], results);
        Assert.Equal("No Ads Available", UIMessagePopupBar.Me.MessageText.Value);
    }

    [Fact]
    public void ARestartedBreakDropsTheEarlierRequest()
    {
        using var game = WithAdReady(GameRun.Boot());
        // The first callback would record false whatever it is told, and the second records its
        // argument. A lone true therefore proves that only the second one ran.
        foreach (var callback in new Action<bool>[] { _ => results.Add(false), results.Add })
        {
            AdManager.Me.RewardedBreakWithAdIndicationBox(0.5f, callback, AdCategory.revive, "", AdPlacement.gameplay);
            game.Run(1);
        }
        Assert.Empty(game.FindAll<HouseAdCard>());
        game.Run(6);
        Assert.Equal([true], results);
    }

    [Theory]
    [InlineData(13, "true")]
    [InlineData(14, "false")]
    public void TheNetworkLearnsWhetherThePlayerIsAChild(int age, string isChild)
    {
        using var game = WithAdReady(GameRun.Boot(new GameSetup { Age = age }));
        // The two ages stand on either side of the limit: 13 still counts as a child, 14 does not.
        // Exactly nine entries are expected, all with the same value.
        Assert.Equal(Enumerable.Repeat(isChild, 9), Device.Ads.Metadata.Select(entry => entry.Value));
        Assert.True(Device.Ads.HasConsent);
    }

    private static GameRun WithAdReady(GameRun game) =>
        game.RunUntil(() => Device.Ads.PausesGame && AdNetworkManager.Me.IsRewardedAdReady(), "an ad to load");

    private void AskForAd() => AdManager.Me.ShowRewardedAd(results.Add, AdCategory.cosmetic, "", AdPlacement.shop);
}

/*
 * Checks which links the game offers and which pages reach the browser, for given settings and
 * flags files. The computer's device gets Open in place of a browser, so no page is really visited
 * and the tests read the recorded addresses instead. Settings must be written before the start,
 * since the game under test is started with them. A link without a usable address should end in a
 * notice, in silence or in no button at all, depending on where it is asked for.
 */
using Tamberlow.Game.Tests.Data;

namespace Tamberlow.Game.Tests.Services;

public sealed class LinkTests : IDisposable
{
    private readonly List<string> opened = [];
    /// <summary>
    /// Filled together with the list of pages, so the same index in both belongs to the same
    /// opening.
    /// </summary>
    private readonly List<bool> flowBusyWhenOpened = [];
    private readonly Computer computer;

    /// <summary>
    /// Done in a constructor because a field initializer cannot refer to the instance method Open.
    /// </summary>
    public LinkTests() => computer = new Computer { Configure = device => device with { Browser = Open } };

    public void Dispose() => computer.Dispose();

    // A settings file's address that is not a web page's is left out as it is read, and the links refuse one besides.
    [Theory]
    [InlineData("https://example.org/a b", "https://example.org/a%20b", "")]
    [InlineData("", null, "No address is set for this link")]
    [InlineData("file:///etc/passwd", null, "No address is set for this link")]
    [InlineData("--help; rm x", null, "No address is set for this link")]
    public void OnlyWebAddressesReachTheBrowser(string address, string? page, string notice)
    {
        // The empty address counts as well: it opens no page, but reading it causes no complaint
        // either. The other two rows must be complained about at the start.
        bool isWebAddress = page != null || address == "";
        using var game = computer.WithSetting("StoreUrl", address)
            .Start(isWebAddress ? [] : ["StoreUrl must be an http or https address"]);
        PlatformManager.Me.ShowStorePage();
        // SingleOrDefault gives null when nothing was opened and throws if there were two pages,
        // so one click cannot open a page twice unnoticed.
        Assert.Equal((page, notice), (opened.SingleOrDefault(), UIMessagePopupBar.Me.MessageText.Value));
        if (isWebAddress)
            return;

        game.Expect("is not a web address");
        // Goes straight to the device's links, past the settings, to show that they turn the
        // address down on their own.
        Assert.False(Device.Links.Open(address));
        Assert.Empty(opened);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("https://example.org/rate", 1)]
    public void TheRatingRequestOpensItsPageOnceAndIsSilentWithoutOne(string address, int pages)
    {
        using var game = computer.WithSetting("ReviewUrl", address).Start();
        // Asked twice, yet the page count stays at 1 where an address is set.
        for (int i = 0; i < 2; i++)
        {
            PlatformManager.Me.ShowNativeRatingPopup();
            game.Step(3);
        }
        Assert.Equal((pages, ""), (opened.Count, UIMessagePopupBar.Me.MessageText.Value));
    }

    [Fact]
    public void TheRatingIsAskedForAfterTheThirdLevelBeforeItsResultsUncover()
    {
        using var game = computer.WithSetting("ReviewUrl", "https://example.org/rate").Start();
        game.StartLevel(1, 2).FinishLevel();
        Assert.Empty(opened);

        game.StartLevel(1, 3).FinishLevel();
        Assert.Equal(["https://example.org/rate"], opened);
        // The flag was recorded at the moment of opening. Reading it here would only tell the
        // state after the level's end had run its course.
        Assert.Equal([true], flowBusyWhenOpened);
    }

    // A rating asked for with nowhere to give it would only end in a notice.
    [Theory]
    [InlineData("", false)]
    [InlineData("https://example.org/store", true)]
    public void TheGameAsksForARatingOnlyWithAStorePage(string address, bool asks)
    {
        using var game = computer.WithSetting("StoreUrl", address).Start();
        Assert.Equal(asks, game.Offers("Rate"));
        game.Open("GameOver").Run(3);
        Assert.Equal(asks, game.Offers("Rate"));
        // The popup is asked for directly too, so a caller that does not go through a button gets
        // the same answer.
        Assert.Equal(asks, UIRateMePopup.Me.ShowPopup());
    }

    // A button that could only say that it leads nowhere is not offered, in the main menu nor in the shop's rewards.
    [Theory]
    [InlineData("", "", "")]
    [InlineData("VideoChannelUrl", "Videos", "Videos")]
    [InlineData("PhotoProfileUrl", "Photos", "Photos")]
    [InlineData("ChatServerUrl", "Chat", "Chat")]
    [InlineData("SocialNetworkUrl", "News", "News")]
    [InlineData("StoreUrl", "", "Rate")]
    public void OnlyLinksWithAnAddressAreOffered(string setting, string menuButton, string shopButton)
    {
        // The settings file is written whole, with the target and at most one address, so a button
        // on offer can be traced to the row's setting.
        var address = setting == "" ? "" : $", \"{setting}\": \"https://example.org/page\"";
        using var game = computer.With("settings.json", $"{{ \"Target\": \"Phone\"{address} }}").Start();
        string[] links = ["Videos", "Photos", "Chat", "News"];
        // Compares yes and no for all four links in turn, so a wrongly offered button fails as
        // well as a missing one. In the store page's row all four are no, as that address only
        // serves the shop's Rate.
        Assert.Equal(links.Select(link => link == menuButton), links.Select(game.Offers));

        string[] rewards = [.. links, "Rate"];
        game.Click("Store").Run(0.5f);
        Assert.Equal(rewards.Select(link => link == shopButton), rewards.Select(game.Offers));
        if (shopButton != "")
        {
            game.Click(shopButton);
            Assert.Equal(["https://example.org/page"], opened);
        }
    }

    [Fact]
    public void AFlagsFileOverridesOnlyTheFlagsThatItNames()
    {
        computer.With("flags.json", """{"prop_show_qv3_button":true,"prop_qv3_link_free_android":true}""");
        using var game = computer.WithSetting("ThirdTitleUrl", "https://example.org/three").Start();
        // The file names the button's flag but not the news popup's, which therefore stays false.
        Assert.Equal((true, false), (PlatformManager.ShowTamberlow3Button, PlatformManager.ShowTamberlow3NewsPopup));

        PlatformManager.OpenTamberlow_3();
        // The second flag in the file shows in the address: the page opened is the one from the
        // settings with ".free" added.
        Assert.Equal(["https://example.org/three.free"], opened);
    }

    /// <summary>
    /// Stands in for the browser. It notes whether the game's flow is busy at that very moment and
    /// returns true to report that the page was opened.
    /// </summary>
    private bool Open(Uri page)
    {
        opened.Add(page.AbsoluteUri);
        flowBusyWhenOpened.Add(GameStateManager.Me.IsBusy);
        return true;
    }
}

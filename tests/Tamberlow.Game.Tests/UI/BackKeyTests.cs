/*
 * Describes what is open as a line of words, the screen first and then its layers, and compares
 * that line after each press of Escape or the pad's East button. Open turns a route's name into
 * the choices that lead there, Boot starts the game with a counter in place of the device's move
 * to the background, and Layers reads the live state back into words. A new layer needs its line
 * in Layers, at its place in the drawing order, and a route in Open.
 */
namespace Tamberlow.Game.Tests.UI;

/// <summary>Each press of the back key closes the popup or panel in front, as its X does, and none beneath.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// Raised by the callback that Boot installs. xUnit makes a new instance for each case, so the
    /// count starts at zero.
    /// </summary>
    private int timesSentAway;

    /// <param name="layers">The screen and then what is open over it, in the order in which they are drawn.</param>
    [Theory]
    [InlineData("privacy panel over the options", "Escape", "Options privacy")]
    [InlineData("policy over the privacy panel", "East", "Options privacy policy")]
    [InlineData("layout editor over the options", "Escape", "Options editor")]
    [InlineData("save files over the main menu", "East", "MainMenu saves")]
    [InlineData("leaderboards over the Adventure", "Escape", "MainMenu adventure leaderboards")]
    [InlineData("console over the Adventure", "Escape", "MainMenu adventure console")]
    [InlineData("ad over the console", "Escape", "MainMenu console ad")]
    [InlineData("description in the shop", "Escape", "Shop description")]
    [InlineData("description under the offer of coins", "East", "Shop description coins")]
    public void EachPressClosesOnlyTheLayerInFront(string route, string key, string layers)
    {
        using var game = Open(route).Run(0.5f);
        Assert.Equal(layers, Layers(game));

        var shown = layers.Split(' ');
        // For "Options privacy policy" open is 2 and then 1, and the expected lines are "Options
        // privacy" and "Options". The loop stops before 0, as a press with no layer left would act
        // on the screen itself.
        for (var open = shown.Length - 1; open > 0; open--)
        {
            (key == "Escape" ? game.Press(Key.Escape) : game.Press(PadButton.East)).Run(0.5f);
            Assert.Equal(string.Join(' ', shown[..open]), Layers(game));
        }

        Assert.Equal(0, timesSentAway);
    }

    [Fact]
    public void ThePrivacyPanelClosedByTheBackKeyLeavesTheKeysOnItsButton()
    {
        using var game = Boot().Click("Settings").Click("OpenPrivacy").Run(0.5f);
        game.Press(Key.Escape).Run(0.5f);
        Assert.Equal(("Options", "OpenPrivacy"), (Layers(game), game.Focused()));

        // Under no layer the flow's own rule stands: from the options, back to the main menu.
        Assert.Equal(UIScreen.MainMenu, game.Press(Key.Escape).Settle().Screen);
    }

    private static string Layers(GameRun game)
    {
        // The words come out in the order of the Add calls, so a case must list its layers in that
        // order: "description coins" can match, "coins description" cannot.
        List<string> open = [game.Screen.ToString()];
        void Add(string name, bool isOpen)
        {
            if (isOpen)
                open.Add(name);
        }

        Add("privacy", UIOptions.Me.PrivacyPanelGo.IsActive);
        Add("editor", TouchInputManager.Me.IsCustomizeMode);
        Add("saves", UISaveSlotSelectionPopup.Me.IsVisible);
        Add("adventure", UIGauntletModeSelectionPopup.Me.IsVisible);
        // Leaderboards and the ad are told by whether a search finds any, not by a flag on a known
        // instance.
        Add("leaderboards", game.FindAll<LeaderboardsView>().Count > 0);
        Add("policy", UIPrivacyPolicyPopup.Me.IsVisible);
        Add("console", DebugConsoleManager.Me!.ContainerGo.IsActive);
        Add("ad", game.FindAll<HouseAdCard>().Count > 0);
        // An item panel is no layer by itself; it counts only while its description is expanded.
        Add("description", game.FindAll<UISelectedItemPanel>().Exists(panel => panel.IsDescriptionExpanded));
        Add("coins", UIMoreCoinsCrownsPopup.Me.IsVisible);
        return string.Join(' ', open);
    }

    private static GameRun OpenConsole(GameRun game)
    {
        foreach (var key in DebugConsoleManager.Me!.UnlockKeys)
            game.Press(key);
        return game.Press(Key.I);
    }

    /// <summary>
    /// A route must match its case to the letter, or the last arm throws. The layout editor is
    /// reached on a phone, and the ad's route waits for a rewarded ad to be ready before it opens
    /// the console.
    /// </summary>
    private GameRun Open(string route) => route switch
    {
        "privacy panel over the options" => Boot().Click("Settings").Click("OpenPrivacy"),
        "policy over the privacy panel" => Boot().Click("Settings").Click("OpenPrivacy").Click("Policy"),
        "layout editor over the options" => Boot(DeviceTarget.Phone).Choose("Settings").Choose("EditControls"),
        "save files over the main menu" => Boot().Choose("SaveFile"),
        "leaderboards over the Adventure" => Boot().Choose("Adventure").Choose("Leaderboards"),
        "console over the Adventure" => OpenConsole(Boot().Choose("Adventure")),
        "ad over the console" => OpenConsole(Boot()
                .RunUntil(() => AdNetworkManager.Me.IsRewardedAdReady(), "an ad to load"))
            .Click("ToButtons").Click("OnShowVantrelRewardedAd"),
        "description in the shop" => Boot().Choose("Store").Choose("Description"),
        "description under the offer of coins" => Boot().Click("Store").Click("PetTab").Run(0.5f).Click("Description")
            .Click("BuyWithCrowns"),
        _ => throw new ArgumentException($"No route '{route}'."),
    };

    private GameRun Boot(DeviceTarget target = DeviceTarget.Desktop) => GameRun.Boot(new GameSetup
    {
        Target = target,
        ConfigureDevice = device => device with { MoveToBackground = () => timesSentAway++ },
    });
}

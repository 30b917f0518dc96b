/*
 * Drives the developers' console the way a developer does: by unlock keys, typed commands,
 * scrolling and the buttons of its panel. The unlock tests press real keys, while others show the
 * console directly, most of them through OpenConsole. Results are read from the console's log, the
 * panel's header, the player's progress and the files on the simulated computer. Command and
 * button tests run as one long script in a single game, so a row starts from what the rows before
 * it left.
 */
using Tamberlow.Game.Tests.Data;

namespace Tamberlow.Game.Tests.Services;

public sealed class DebugConsoleTests : IDisposable
{
    private readonly Computer computer = new();

    /// <summary>
    /// Looked up at each use rather than kept, because the manager exists only once a game has
    /// started.
    /// </summary>
    private static DebugConsoleManager Console => DebugConsoleManager.Me!;

    private static DataFunctionsManager Progress => DataFunctionsManager.Me;

    public void Dispose() => computer.Dispose();

    [Theory]
    [InlineData(null, "T O M B D2 D7", true)]
    [InlineData(null, "T O M T O M B D2 D7", false)]
    [InlineData("Ab3", "A B D3", true)]
    [InlineData("Ab3", "T O M B D2 D7", false)]
    [InlineData("", "K", false)]
    public void OnlyTheKeysOfTheSettingTypedInOrderUnlockIt(string? setting, string keys, bool opens)
    {
        // A null setting leaves the computer's own settings alone, so those rows try the default
        // keys. With Ab3 the keys are A, B and D3: case does not matter and a digit stands for its
        // number key. In the second row the T after T O M breaks the attempt and does not count as
        // the first key of a new one.
        using var game = (setting == null ? computer : computer.WithSetting("ConsoleKeys", setting)).Start();
        foreach (string key in keys.Split(' '))
            game.Press(Enum.Parse<Key>(key));
        Assert.False(Console.ContainerGo.ActiveSelf);

        game.Press(Key.I);
        Assert.Equal(opens, Console.ContainerGo.ActiveSelf);
    }

    // Typed in a level or over a menu, the unlock keys must not strike, throw, jump or move the selection.
    [Fact]
    public void NoUnlockKeyIsBoundToPlayOrToTheMenus()
    {
        using var game = computer.Start();
        var keys = Console.UnlockKeys;
        var bindings = Content.Find<InputBindings>(InputBindings.AssetKey)!.Actions;
        // Negative keys are the other half of a two-way action, so they are searched too.
        // Selecting the names makes a failure tell which actions clash.
        Assert.Empty(bindings.Where(action => action.Value.Keys.Concat(action.Value.NegativeKeys).Intersect(keys).Any())
            .Select(action => action.Key));

        // The table of bindings is not the whole proof, so the keys are also pressed, first over
        // an open menu and then in a level.
        game.Choose("Adventure");
        var chosen = Focus.Selected?.Name;
        foreach (var key in keys)
            game.Press(key);
        Assert.Equal((chosen, true), (Focus.Selected?.Name, UIGauntletModeSelectionPopup.Me.IsVisible));

        game.Press(Key.Escape).StartLevel("Fixtures/Corridor").Run(1);
        var (place, quorbs) = (game.Hero.Position, GameManager.Me.QuorbsCurrentLevel);
        // Emptied so that the count of 0 below speaks only for the unlock keys.
        game.Sounds.Clear();
        foreach (var key in keys)
            game.Press(key);
        // Half a second gives a jump, a throw or a pause set off by a key the time to show in
        // place, quorbs, sound or clock.
        game.Run(0.5f);
        Assert.Equal((place, quorbs, 0, 1f), (game.Hero.Position, GameManager.Me.QuorbsCurrentLevel, game.Sounds.Count,
            Clock.Scale));

        // The console opens now, so the keys were heard all along and the quiet above does not
        // come from lost input.
        game.Press(Key.I);
        Assert.True(Console.ContainerGo.IsActive);
    }

    [Fact]
    public void TypedCommandsAreMatchedByPrefixOrInFullAndBalancesAreClamped()
    {
        using var game = OpenConsole();
        (string Line, int Coins, string LastLine)[] script =
        [
            ("godmode", 200, "God mode: True"),
            ("God", 200, "Invalid command: God"),
            ("resetX", 200, "Invalid command: resetX"),
            ("hello", 200, "Hello!"),
            ("I", 200, "Hello!"),
            ("coins ten", 200, "Hello!"),
            ("coins  5", 200, "Hello!"),
            ("coins 25000", 10000, "Data.Coins: 10000"),
            ("coins -5", 1, "Data.Coins: 1"),
            ("coins 0", 0, "Data.Coins: 0"),
            ("lan fr", 0, "Data.Language: fr."),
            ("language", 0, "Data.Language: en."),
            ("resetwithlogs", 200, "Reset with log"),
        ];
        game.Run(3);
        // An unchanged last line means that the entry logged nothing, as for "coins ten" or the
        // doubled space. 25000 coins are cut to 10000 and -5 becomes 1, yet a plain 0 is accepted.
        // "lan fr" works by its prefix, while "God" and "resetX" are refused.
        foreach (var (line, coins, lastLine) in script)
        {
            game.Host.Input.Type(line);
            // The step lets the field take in the typed text before Enter sends it.
            game.Step().Press(Key.Enter);
            Assert.EndsWith(lastLine + "\n", Console.LogText);
            Assert.Equal(coins, Progress.Coins);
        }
    }

    [Fact]
    public void OrdinaryLinesAreKeptOnlyOnceItHasBeenShown()
    {
        using var game = computer.Start();
        // Clears what start-up has logged, so that the final comparison can be exact.
        Console.ClearConsoleText();
        Utils.ConsoleLog("dropped");
        Utils.ConsoleForceLog("forced");
        Console.Show(true);
        // An empty line is logged as "null|empty", so it still leaves a trace.
        Utils.ConsoleLog("");
        Assert.Equal("forced\nnull|empty\n", Console.LogText);
    }

    [Fact]
    public void ContentFaultsInPlayReachTheConsoleThatTheDevelopersRead()
    {
        using var game = computer.Start("FrostBuff: Target entity is not of type NpcEntity", "Negative buff duration");
        var hero = game.StartLevel(1, 2).Hero;
        Console.ClearConsoleText();

        // One call causes both faults: the duration is negative, and the hero is not the NpcEntity
        // that the buff asks for. The console is not shown in this test, so such faults are kept
        // where ordinary lines would be dropped.
        hero.Health.AddBuff(hero, -1, new IceBuff());
        game.Step();

        Assert.Contains("Negative buff duration provided, defaulting to 0\n", Console.LogText);
        Assert.Contains("FrostBuff: Target entity is not of type NpcEntity. Buff will be removed.\n", Console.LogText);
    }

    [Fact]
    public void ALongLogShowsOnlyOnePageKeepsItsLatestPartAndHoldsItsPlaceWhileItGrows()
    {
        using var game = OpenConsole().Run(3);
        // With their line ends these lines come to over a million characters, well past the
        // 400,000 allowed below, so the older part must be cut.
        for (int i = 0; i < 100_000; i++)
            Utils.ConsoleLog($"Line {i}");
        game.Step();
        Assert.EndsWith("Line 99999", Console.ConsoleText.Value);
        Assert.InRange(Console.ConsoleText.Lines.Count, 15, 30);
        Assert.InRange(Console.LogText.Length, 100_000, 400_000);
        // The cut falls between two lines: what is left starts with a whole one.
        Assert.Matches(@"^Line \d+\n", Console.LogText);

        // Two notches move the page up by six lines, from 99999 to 99993.
        game.Host.Input.Scroll(2);
        game.Step();
        // A long line arrives below while the page is scrolled up. The last visible line must stay
        // 99993 instead of moving with the growing log.
        Utils.ConsoleLog(new string('x', 500));
        game.Step();
        Assert.EndsWith("Line 99993", Console.ConsoleText.Value);
    }

    [Fact]
    public void EveryButtonOfThePanelDoesWhatItSays()
    {
        using var game = OpenConsole().Run(3).Click("ToButtons");
        var panel = game.Find<DebugConsoleDebugButtonsManager>();
        var items = ItemsManager.Me;
        // Gives back a condition instead of a result, so that ownership is looked up after the
        // click and not while the table is built.
        Func<bool> Owns(ItemSO item, bool owned) => () => Progress.HasUnlockedItem(item.ItemId) == owned;
        // For effects that take some frames: it runs the game for up to three seconds until the
        // condition holds.
        bool Soon(Func<bool> condition) => game.RunUntil(condition, "the button's effect", 3) != null;
        // The file must exist and hold slot 0 alone with this many coins, written as "0:10100".
        bool Holds(string file, int coins) =>
            computer.Has(file) && Computer.CoinsBySlot(computer.Read(file)) == $"0:{coins}";
        bool Logged(string text) => Console.LogText.Contains(text);
        // Set beforehand so that ResetSocialButtons has something to undo.
        Progress.SetSubscribedToDiscordForCoins();

        (string Button, string? Header, Func<bool>? Effect)[] presses =
        [
            ("GodMode", "God mode: True", () => SettingsManager.Me.EnableGodMode),
            ("UnlockLevels", null, () => SettingsManager.Me.UnlockAllLevels),
            ("ResetSocialButtons", null, () => !Progress.HasGotCoinsForDiscord()),
            ("UnlockWeapons", "Weapons unlocked.", Owns(items.Weapons[^1], true)),
            ("UnlockAbilities", "Abilities unlocked.", Owns(items.Abilities[^1], true)),
            ("UnlockSkins", "Skins unlocked.", Owns(items.Skins[^1], true)),
            ("UnlockPets", "Pets unlocked.", () => Progress.CurrentPet == C.PET_BASIC),
            ("ResetWeapons", "Weapons reset.", Owns(items.Weapons[^1], false)),
            ("ResetAbilities", "Abilities reset.", () => Progress.GetItemCount(C.ABILITY_BASIC) == 0),
            ("ResetSkins", "Skins reset.", () => !DataFunctionsManager.GetProperty_Bool("Item.Skin.Main", true)),
            ("ResetPets", "Pets reset.", () => Progress.CurrentPet == null),
            ("CrownsSetCommand1000", "Crowns = 1000", () => Progress.Crowns == 1000),
            ("CrownsSetCommand0", "Crowns = 0", () => Progress.Crowns == 0),
            ("CrownsAdd10", "Add 10 crowns. Crowns = 10", null),
            ("CrownsAdd100", "Add 100 crowns. Crowns = 110", null),
            ("CoinsSetCommand10000", "Coins = 10000", () => Progress.Coins == 10000),
            ("SaveData", "Data saved.", () => Soon(() => Holds(Computer.Cloud, 10000))),
            ("CoinsAdd100", "Add 100 coins. Coins = 10100", null),
            ("SaveDataWithoutCloud", "Data saved w/o cloud.", () => Soon(() => Holds(Computer.Save, 10100))),
            ("CoinsSetCommand0", "Coins = 0", () => Progress.Coins == 0 && Holds(Computer.Cloud, 10000)),
            ("LoadData", "Data loaded.", () => Progress.Coins == 10100),
            ("CloudSaveData", null, () => Holds(Computer.Cloud, 10100)),
            ("CoinsAdd1000", "Add 1000 coins. Coins = 11100", null),
            ("CloudSaveDataWithoutMergingAndSyncing", null, () => Holds(Computer.Cloud, 10100)),
            ("CloudSynchronizeData", null, () => Holds(Computer.Cloud, 11100)),
            ("Delete", "Data deleted.", () => !computer.Has(Computer.Save)),
            ("ResetData", "Data reset without log enabled.", () => Progress.Coins == 200),
            ("CloudLoadData", null, () => Progress.Coins == 11100),
            ("CloudDeleteLocalCache", null, () => GameServicesManager.Me.GetCloudJson() == null),
            ("ResetDataWithLog", "Data reset with log enabled.", () => Progress.Coins == 200),
            ("ToggleConsoleOn", "'DebugConsoleOn' was True, now False", () => !Progress.DebugConsoleOn),
            ("LogPersistentDataPath", "Persistent path: " + game.DataFolder, () => Logged(game.DataFolder)),
            ("TestNotificationIn10Seconds", "Test notification scheduled for 10 seconds. Close the app!", null),
            ("TestException", "Test Crash? 1/3", null),
            ("TestStackOverflowException", "Test Crash? 2/3", null),
            ("ShowPellomarConsent", "Pellomar GatherConsent() called.", null),
            ("ResetPellomarConsent", "Pellomar ResetConsent() called.", null),
            ("ShowPellomarPrivacyForm", "Pellomar ShowPrivacyForm() called.", null),
            ("ShowVantrelInfo", "Init: True, Load Ads: True, Inter: False, Rewrd: True", null),
            ("OnLoadVantrelInterstitialAd", "Vantrel Ads Load Intersitial: IsReady: False", null),
            ("OnShowVantrelInterstitialAd", "Vantrel Ads Intersitial: IsReady: False", null),
            ("OnLoadVantrelRewardedAd", "Vantrel Ads Load Rewarded: IsReady: True", null),
            ("OnShowVantrelRewardedAd", "Vantrel Ads Rewarded: IsReady: True", () => game.Find<HouseAdCard>().IsLive),
        ];
        // Sorted names are compared, so a button added to the panel without a row in the table
        // fails here, as does a row whose button is gone.
        Assert.Equal(
            panel.SceneObject.Child("Buttons")!.GetAllInChildren<Button>().Select(b => b.SceneObject.Name).Order(),
            presses.Select(press => press.Button).Order());

        // The order of rows matters. SaveData puts 10000 coins in the cloud, and the save without
        // cloud then stores 10100 on disk only. LoadData brings back those 10100 after the coins
        // were set to 0, and CloudSaveData sends them up. With 11100 coins in play, the save
        // without merging leaves the cloud at 10100 and only synchronizing raises it. After the
        // reset to 200, CloudLoadData restores 11100.
        foreach (var (button, header, effect) in presses)
        {
            string before = panel.HeaderText.Value;
            game.Click(button).Step();
            // A row without a header expects the text from before the click to stay.
            Assert.Equal(header ?? before, panel.HeaderText.Value);
            // A row without an effect is checked by its header alone.
            Assert.True(effect?.Invoke() ?? true, button + " had no effect.");
        }
    }

    [Fact]
    public void TheNotificationButtonOwnsUpWhenSchedulingFails()
    {
        using var game = OpenConsole().Click("ToButtons").Expect(FaultyFileStore.Complaint);
        // Set only after the game has started, so that just the writing caused by the click fails.
        computer.Disk.Fails = (_, path) => path.Contains("notifications");
        game.Click("TestNotificationIn10Seconds").Step();

        Assert.Equal(
            "Test notification could not be scheduled.", game.Find<DebugConsoleDebugButtonsManager>().HeaderText.Value);
        // Repeating notifications may be scheduled by the game itself. The test one does not
        // repeat, so none of that kind may be left behind.
        Assert.DoesNotContain(Device.Notifications.Scheduled, scheduled => !scheduled.Repeats);
    }

    private GameRun OpenConsole()
    {
        // The start must come first, as it creates the manager that is shown next.
        var game = computer.Start();
        Console.Show(true);
        return game.Step();
    }
}

namespace Tamberlow.Game.Tests.UI;

public sealed class ShopTests : IDisposable
{
    private const string SocialPages = """
        { "VideoChannelUrl": "https://example.org/v", "PhotoProfileUrl": "https://example.org/p",
          "ChatServerUrl": "https://example.org/c", "SocialNetworkUrl": "https://example.org/n" }
        """;

    private readonly ScratchFolder folder = new();
    private GameRun game;

    public ShopTests() => game = Start();

    private static DataFunctionsManager Saved => DataFunctionsManager.Me;

    private UISelectedItemPanel Panel => game.Find<UISelectedItemPanel>();

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void APadBuysAWeaponWithItsLastCoinAndCanChangeBack()
    {
        var weapon = ItemsManager.Me.Weapons[1];
        Saved.Coins = weapon.BuyCostCoins;

        game.Choose("Store").Press(PadButton.RightShoulder).Choose(weapon.ItemId).Choose("BuyWithCoins");

        Assert.Equal(("0", weapon.ItemId), (game.Read("Coins/Amount"), Saved.CurrentWeapon));
        Assert.Equal(("Equipped", weapon.ItemId), (game.Read("Status"), Focus.Selected?.Name));
        var framed = game.FindAll<UIShopItemBase>().Where(entry => entry.EquippedItemRectangle.IsLive);
        Assert.Equal(weapon.ItemId, Assert.Single(framed).ItemId);

        game.Choose(C.WEAPON_BASIC).Choose("Equip");
        Assert.Equal(C.WEAPON_BASIC, Saved.CurrentWeapon);
    }

    [Fact]
    public void ThePanelFollowsThePadAcrossTheShelfButNotThePointerAndThePadStaysOffTheCounters()
    {
        var skins = ItemsManager.Me.Skins;
        game.Choose("Store").Press(PadButton.RightShoulder).Press(PadButton.LeftShoulder).Press(PadButton.Down);
        Assert.Equal(C.SKIN_MAIN, Focus.Selected?.Name);

        List<(string?, string)> shown = [];
        foreach (var push in new[] { PadButton.Right, PadButton.Down, PadButton.Left })
            shown.Add((game.Press(push).Run(0.3f).Focused(), Panel.SelectedItemName.Value));

        var visited = new[] { skins[1], skins[5], skins[4] };
        Assert.Equal([.. visited.Select(skin => (skin.ItemId, skin.SkinDisplayName))], shown);
        Assert.Equal("BuyWithCrowns", game.Press(PadButton.South).Focused());

        game.Host.Input.MovePointer(game.Control(skins[2].ItemId).ScreenRect.Center);
        game.Step(2);
        Assert.Equal((skins[2].ItemId, skins[4].SkinDisplayName), (game.Focused(), Panel.SelectedItemName.Value));

        Assert.DoesNotContain(Routes.FromSelection().Keys, control => control.SceneObject.Name is "Coins" or "Crowns");
    }

    [Fact]
    public void OnlyCrownsUnlockAnItemAheadOfItsTurn()
    {
        var skin = ItemsManager.Me.Skins[2];
        game.Click("Store").Click(skin.ItemId);
        Assert.Equal(("Locked", false), (game.Read("Status"), game.Offers("BuyWithCoins")));
        Assert.StartsWith(
            "Unlock by purchasing previous Skins or unlock now using <color=yellow>Crowns</color>.\n\n",
            Panel.ItemDescriptionText.Value);

        game.Click("BuyWithCrowns").Run(0.2f);
        Assert.Contains("Not Enough Crowns!", game.Words());
        Assert.False(Saved.HasUnlockedItem(skin.ItemId));

        game.Press(Key.Escape).Settle();
        Assert.Equal((UIScreen.Shop, "BuyWithCrowns"), (game.Screen, Focus.Selected?.Name));

        Saved.AddCrowns(skin.BuyCostCrowns);
        game.Press(Key.Enter);
        Assert.Equal((0, 200, skin.ItemId), (Saved.Crowns, Saved.Coins, Saved.CurrentSkin));
        Assert.Contains(game.Step(2).FindAll<SpriteRenderer>(), part => part.Sprite?.Key == $"Hero/{skin.Name} Head");
    }

    [Fact]
    public void AnUpgradeIsSavedAndTheLastLevelEndsTheOffer()
    {
        var skin = ItemsManager.Me.Skins[0];
        Saved.SetItemLevel(skin.ItemId, skin.MaxLevel - 1);
        Saved.Coins = skin.GetUpgradeCost(skin.MaxLevel) + 1;
        game.Click("Store").Run(3);
        Assert.Contains($"Lvl {skin.MaxLevel}", game.Words());

        game.Click("UpgradeWithCoins");
        Assert.False(game.Offers("UpgradeWithCoins") || game.Offers("UpgradeWithCrowns"));

        Restart();
        Assert.Equal((skin.MaxLevel, 1), (Saved.GetItemLevel(skin.ItemId), Saved.Coins));
    }

    [Fact]
    public void EachSocialRewardIsPaidOnceHoweverThePlayerLeaves()
    {
        folder.Write("settings.json", SocialPages);
        Restart();
        game.Click("Store").Click("Videos").Run(1.5f);
        Assert.Equal((200, false), (Saved.Coins, game.Offers("Photos")));
        game.Run(1);
        Assert.Equal(350, Saved.Coins);

        game.Click("Photos").Click("Back").Click("Store").Run(3);
        Assert.Equal(500, Saved.Coins);

        game.Click("Chat");
        Restart();
        Assert.Equal(650, Saved.Coins);
        Assert.False(game.Click("Store").Click("News").Run(2.5f).Offers("Rate"));

        // After the last reward the row offers the store page, when there is one to rate the game on.
        folder.Write("settings.json", SocialPages.Replace("{", """{ "StoreUrl": "https://example.org/store","""));
        Restart();
        Assert.True(game.Click("Store").Run(2.5f).Offers("Rate"));
    }

    // The box that a player opened for one item stays open for the next, and takes the height of its words.
    [Fact]
    public void AnExpandedDescriptionHoldsTheWholeTextOfEachItemPickedWhileItIsOpen()
    {
        game.Click("Store").Run(0.6f).Click("Description").Run(1);
        var words = Panel.ItemDescriptionText;
        foreach (string item in (string[])["Skin.Roman", C.SKIN_MAIN, "Skin.Roman"])
        {
            game.Click(item).Run(1).Host.Stage.Service<DrawSystem>().Build();
            Assert.Equal(words.Lines, words.ShownLines);
        }
    }

    // A lit tile says "this is what you have", which no pet is until one is bought.
    [Fact]
    public void WithNoPetThePanelShowsTheFirstOneWithoutLightingItsTile()
    {
        game.Click("Store").Click("PetTab").Run(0.5f);

        Assert.Equal(ItemsManager.Me.GetPet(C.PET_BASIC)!.Name, Panel.SelectedItemName.Value);
        Assert.DoesNotContain(
            game.FindAll<UIShopItemPet>(),
            entry => entry.Toggle.IsOn || entry.EquippedItemRectangle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheFirstSpinWinsTheFirstLockedSkin()
    {
        var skin = ItemsManager.Me.Skins[1];

        game.Open("Prizes").Choose("Spin").Run(6);

        Assert.Equal((0, skin.ItemId), (Saved.Coins, Saved.CurrentSkin));
        Assert.Equal((skin.SkinDisplayName, false), (game.Read("Board/Name"), game.Offers("Spin")));
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(0.5f)]
    public void ADuplicatePaysOnceWhetherOrNotThePlayerWatchesTheReveal(float secondsWatched)
    {
        // One skin is left to win, so the odds of a duplicate are about fifteen to one.
        ItemsManager.Me.Skins[1..^1].ForEach(skin => Saved.AddSkin(skin.ItemId));

        game.Open("Prizes").Click("Spin").Run(secondsWatched).Click("Back").Open("Prizes").Run(6);

        Assert.Equal((C.SKIN_MAIN, 20), (Saved.CurrentSkin, Saved.Coins));
    }

    [Fact]
    public void AFullWardrobeHasNothingToSpinForAndEverySkinOnItsCards()
    {
        ItemsManager.Me.Skins[1..].ForEach(skin => Saved.AddSkin(skin.ItemId));
        Assert.False(game.Open("Prizes").Offers("Spin"));

        string last = ItemsManager.Me.Skins[^1].ItemId;
        game.Open("Skins").Choose($"{last}/Choose");

        Assert.Equal((last, true), (Saved.CurrentSkin, game.Offers($"{C.SKIN_MAIN}/Choose")));
    }

    private GameRun Start() => GameRun.Boot(new GameSetup { DataFolder = folder.Path, Target = DeviceTarget.Phone });

    private void Restart()
    {
        game.Dispose();
        game = Start();
    }
}

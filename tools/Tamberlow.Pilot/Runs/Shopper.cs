/*
 * Buys by clicking through the shop's own screen, which must already be open, and rereads the save
 * before each choice. Coins go first, then crowns, and both loops pay through Buy.
 */
namespace Tamberlow.Pilot.Runs;

/// <summary>Spends the pilot's earnings in the shop: coins on the next of its wishes, and crowns on upgrades.</summary>
internal sealed class Shopper(GameRun game)
{
    private const int CoinsPerCrown = 10;

    private static DataFunctionsManager Saved => DataFunctionsManager.Me;

    /// <summary>Returns what was bought.</summary>
    public List<string> Shop()
    {
        List<string> bought = [];
        // Stops at the first unowned wish that is too dear, so a cheaper one later in the list
        // never jumps ahead.
        while (Kit.Wishes.Where(id => !Saved.HasUnlockedItem(id)).Select(Item).FirstOrDefault() is { } wish
            && Saved.HasEnoughCoins(wish.BuyCostCoins))
        {
            Buy(wish, "BuyWithCoins", () => Saved.HasUnlockedItem(wish.ItemId));
            bought.Add((wish as ItemSkinSO)?.SkinDisplayName ?? wish.Name);
        }

        // The cheaper upgrade goes first, and the weapon on a tie.
        while (new[] { Item(Saved.CurrentWeapon), Item(Saved.CurrentSkin) }.MinBy(UpgradeCrowns) is { } worn
            && Saved.HasEnoughCrowns(UpgradeCrowns(worn)))
        {
            // Fixed before the click, since the check below runs again while the game steps.
            int level = worn.GetLevel() + 1;
            Buy(worn, "UpgradeWithCrowns", () => worn.GetLevel() == level);
            bought.Add($"{(worn is ItemSkinSO ? "skin" : "weapon")} {level}");
        }

        return bought;
    }

    private static ItemSO Item(string id) => Content.Get<ItemSO>(ItemSO.KeyPrefix + id);

    /// <summary>
    /// Whole division rounds down: a cost of 25 takes 2 crowns, and 5 takes 1, not 0. An item at
    /// its top level sorts last.
    /// </summary>
    private static int UpgradeCrowns(ItemSO item) =>
        item.GetLevel() < item.MaxLevel
            ? Math.Max(item.GetUpgradeCost(item.GetLevel() + 1) / CoinsPerCrown, 1)
            : int.MaxValue;

    private void Buy(ItemSO item, string button, Func<bool> isBought)
    {
        var shop = UIShop.Me;
        var tab = item.ItemType switch
        {
            ItemTypes.Skin => shop.Skin,
            ItemTypes.MeleeWeapon => shop.Weapons,
            ItemTypes.RangedAbility => shop.Abilities,
            _ => shop.Pets,
        };
        game.Click(tab.SceneObject.Name).Click(item.ItemId).Click(button)
            .RunUntil(isBought, $"{item.ItemId} to be paid for");
    }
}

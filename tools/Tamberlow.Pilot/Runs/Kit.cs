namespace Tamberlow.Pilot.Runs;

/// <summary>What a player buys, in order, and so the gear that he could own by a level.</summary>
public static class Kit
{
    /// <summary>What a level of each world pays a player who misses a quarter of its coins.</summary>
    private static readonly int[] CoinsPerLevel = [120, 180, 260, 340];

    // What the player saves up for, in order.
    private static readonly string[] Wanted =
    [
        "MeleeWeapon.HeavySword", "Skin.Zombie", "MeleeWeapon.Axe", "RangedAbility.Boomerang", "Pet.Red.Bird",
        "MeleeWeapon.Rapier", "MeleeWeapon.VenomFang", "Skin.Skelly", "Skin.Pirate", "RangedAbility.Quorb.Fire",
        "MeleeWeapon.EmberBlade", "Skin.Ninja", "Skin.Viking", "MeleeWeapon.FrostBrand", "Skin.Knight",
        "MeleeWeapon.WarHammer", "Pet.Dog", "Pet.Cat", "RangedAbility.FrostStar",
    ];

    /// <summary>What is bought, in order: the wanted items, each after those that the shop sells first.</summary>
    public static IReadOnlyList<string> Wishes => field ??= InBuyingOrder(Wanted, Catalogue());

    /// <summary>The wishes that the levels before this one pay for, with no upgrades and no crowns spent.</summary>
    public static GameSetup For(LevelName level)
    {
        var library = WorkingCopy.Library();
        int coins = DataFunctionsManager.StartingCoins
            + LevelName.Campaign.TakeWhile(earlier => earlier != level)
                .Sum(earlier => CoinsPerLevel[earlier.World - 1]);
        var owned = Wishes
            .TakeWhile(id => (coins -= library.Get<ItemSO>(ItemSO.KeyPrefix + id).BuyCostCoins) >= 0)
            .ToList();
        return new GameSetup
        {
            Weapon = Best("MeleeWeapon."),
            Ability = Best("RangedAbility."),
            Skin = Best("Skin."),
            Pet = Best("Pet."),
        };

        string? Best(string kind) => owned.FindLast(id => id.StartsWith(kind, StringComparison.Ordinal));
    }

    /// <summary>
    /// The shop sells a skin, weapon or pet only once every one before it in its list is owned, so an item that is added
    /// to the catalogue ahead of a wanted one is bought before it, as a player would have to.
    /// </summary>
    public static List<string> InBuyingOrder(IEnumerable<string> wanted, IReadOnlyList<ItemSO> items)
    {
        List<string> order = [];
        foreach (string id in wanted)
        {
            var wish = items.First(item => item.ItemId == id);
            if (wish.ItemType != ItemTypes.RangedAbility)
            {
                order.AddRange([.. items
                    .Where(item => item.ItemType == wish.ItemType && item.ShopOrder > 0 && item.ShopOrder < wish.ShopOrder)
                    .OrderBy(item => item.ShopOrder)
                    .Select(item => item.ItemId)
                    .Where(earlier => earlier is not (C.SKIN_MAIN or C.WEAPON_BASIC) && !order.Contains(earlier))]);
            }

            if (!order.Contains(id))
                order.Add(id);
        }

        return order;
    }

    private static List<ItemSO> Catalogue()
    {
        var library = WorkingCopy.Library();
        return [.. library.KeysStartingWith(ItemSO.KeyPrefix)
            .Where(library.IsAsset)
            .Select(library.Find<ItemSO>)
            .OfType<ItemSO>()];
    }
}

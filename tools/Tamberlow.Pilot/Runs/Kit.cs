namespace Tamberlow.Pilot.Runs;

/// <summary>What a player buys, in order, and so the gear that he could own by a level.</summary>
public static class Kit
{
    /// <summary>What a level of each world pays a player who misses a quarter of its coins.</summary>
    private static readonly int[] CoinsPerLevel = [120, 180, 260, 340];

    // The shop sells skins, weapons and pets only in their list's order, so each comes after the ones before it.
    public static IReadOnlyList<string> Wishes { get; } =
    [
        "MeleeWeapon.HeavySword", "Skin.Zombie", "MeleeWeapon.Axe", "RangedAbility.Boomerang", "Pet.Red.Bird",
        "MeleeWeapon.Rapier", "MeleeWeapon.VenomFang", "Skin.Skelly", "Skin.Pirate", "RangedAbility.Quorb.Fire",
        "MeleeWeapon.EmberBlade", "Skin.Ninja", "Skin.Viking", "MeleeWeapon.FrostBrand", "Skin.Knight",
        "MeleeWeapon.WarHammer", "Pet.Dog", "Pet.Cat", "RangedAbility.FrostStar",
    ];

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
}

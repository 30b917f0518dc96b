/*
 * Checks the prices, texts and ordering that item data yields. The two price tests need only a
 * bare item object, while the other two boot a game because levels and unlocks are read from the
 * current save slot. A booted game is reached through the static managers, so it has to be running
 * before they are used.
 */
namespace Tamberlow.Game.Tests.Data;

public sealed class ItemTests
{
    /// <summary>
    /// The price is a tenth of the coins without the fraction, but at least 10: 155 gives 15, while
    /// 99 would give 9 and is raised to 10.
    /// </summary>
    [Theory]
    [InlineData(99, 10)]
    [InlineData(155, 15)]
    [InlineData(1000, 100)]
    public void ACrownIsWorthTenCoinsButNothingCostsUnderTen(int coins, int crowns) =>
        Assert.Equal(crowns, new ItemPetSO { BuyCostCoins = coins }.BuyCostCrowns);

    /// <summary>
    /// Covers levels 2 to 10, each adding a quarter of the base. Level 2 is 187.5 and goes up to
    /// 188, level 4 is 262.5 and goes down to 262.
    /// </summary>
    [Fact]
    public void UpgradePricesRoundHalvesToEven() => Assert.Equal(
        [188, 225, 262, 300, 338, 375, 412, 450, 488],
        Enumerable.Range(2, 9).Select(new ItemPetSO { UpgradeBaseCost = 150 }.GetUpgradeCost));

    [Fact]
    public void ADescriptionListsTheStatsAtTheLevelOfTheSlotInUse()
    {
        using var game = GameRun.Boot();
        // Defense runs from 0.9 at level 1 to 0.45 at level 10, so level 5 gives 0.7, shown as
        // 30%. The zero ranged crit must produce no line.
        var sword = new ItemEquippableSO
        {
            ItemId = "Sword",
            ItemSecondarySO = new ItemEquippableSO { Name = "Whirl" },
            RangedAttackCrit = Vector2.Zero,
            DefenseMultiplier = new Vector2(0.9f, 0.45f),
            NumExtraJumps = new Vector2Int(1, 2),
            Description = "Sharp.",
        };
        DataFunctionsManager.Me.SetItemLevel("Sword", 5);
        Assert.StartsWith(
            """
            Special: Whirl
            Melee Power: <color=green>12</color>
            Melee Crit %: <color=green>5%</color>
            Melee Crit X: <color=green>1.68x</color>
            Defense %: <color=green>30</color>%
            Allows Triple Jump
            Sharp.

            Tip: Double press the melee button
            """,
            ItemSO.GetGeneratedDescription(sword));

        // The same sword now reads level 1, because slot 1 has no level stored for it.
        DataManager.Me.SwitchToSlot(1, save: false);
        Assert.Contains("Melee Power: <color=green>10</color>", ItemSO.GetGeneratedDescription(sword));
    }

    [Fact]
    public void TheCatalogueStartsWithTheDefaultItemsAndOffersWeaponsOneAfterAnother()
    {
        using var game = GameRun.Boot();
        var items = ItemsManager.Me;
        Assert.Equal(
            (C.SKIN_MAIN, C.WEAPON_BASIC, C.ABILITY_BASIC),
            (items.Skins[0].ItemId, items.Weapons[0].ItemId, items.Abilities[0].ItemId));

        // The first weapon is owned from the start, so only the second is on offer until it is
        // unlocked too.
        var (second, third) = (items.Weapons[1].ItemId, items.Weapons[2].ItemId);
        Assert.Equal((true, false), (items.IsPreviousWeaponUnlocked(second), items.IsPreviousWeaponUnlocked(third)));
        DataFunctionsManager.Me.UnlockItem(second);
        Assert.True(items.IsPreviousWeaponUnlocked(third));
    }
}

/*
 * Checks the order in which a wanted kit is bought, against a small catalogue whose ShopOrder
 * ranks the items within their type. Cheaper-ranked items of the same type that stand before a
 * wanted one are bought on the way to it.
 */
using Tamberlow.Game.Data;
using Tamberlow.Pilot.Runs;

namespace Tamberlow.Tools.Tests;

public sealed class KitTests
{
    private static readonly List<ItemSO> Catalogue =
    [
        Item<ItemEquippableSO>("MeleeWeapon.BasicSword", ItemTypes.MeleeWeapon, 10),
        Item<ItemEquippableSO>("MeleeWeapon.Heavy", ItemTypes.MeleeWeapon, 20),
        Item<ItemEquippableSO>("MeleeWeapon.Thorn", ItemTypes.MeleeWeapon, 35),
        Item<ItemEquippableSO>("MeleeWeapon.Rapier", ItemTypes.MeleeWeapon, 40),
        Item<ItemEquippableSO>("RangedAbility.Spark", ItemTypes.RangedAbility, 10),
        Item<ItemEquippableSO>("RangedAbility.Boomerang", ItemTypes.RangedAbility, 20),
        Item<ItemSkinSO>("Skin.Main", ItemTypes.Skin, 10),
        Item<ItemSkinSO>("Skin.Moss", ItemTypes.Skin, 20),
        Item<ItemSkinSO>("Skin.Zombie", ItemTypes.Skin, 30),
        Item<ItemPetSO>("Pet.Bird", ItemTypes.Pet, 10),
        Item<ItemPetSO>("Pet.Dog", ItemTypes.Pet, 20),
    ];

    /// <summary>
    /// Rapier at 40 draws in Thorn at 35, but the lowest-ranked sword, ability and skin are left
    /// out of the lists, while the lowest-ranked pet is bought. In the third row the types keep the
    /// order in which they were wanted, and Moss is not bought again on the way to Zombie.
    /// </summary>
    [Theory]
    [InlineData("MeleeWeapon.Heavy MeleeWeapon.Rapier", "MeleeWeapon.Heavy MeleeWeapon.Thorn MeleeWeapon.Rapier")]
    [InlineData("Skin.Zombie Pet.Dog", "Skin.Moss Skin.Zombie Pet.Bird Pet.Dog")]
    [InlineData("Skin.Moss MeleeWeapon.Rapier Skin.Zombie", "Skin.Moss MeleeWeapon.Heavy MeleeWeapon.Thorn MeleeWeapon.Rapier Skin.Zombie")]
    [InlineData("RangedAbility.Boomerang", "RangedAbility.Boomerang")]
    public void WhatTheShopSellsFirstIsBoughtFirst(string wanted, string bought) =>
        Assert.Equal(bought.Split(' '), Kit.InBuyingOrder(wanted.Split(' '), Catalogue));

    private static T Item<T>(string id, ItemTypes type, int order)
        where T : ItemSO, new() => new() { ItemId = id, ItemType = type, ShopOrder = order };
}

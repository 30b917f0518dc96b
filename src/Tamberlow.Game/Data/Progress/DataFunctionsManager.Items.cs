/*
 * Keeps the player's items as saved properties: which are owned, their levels and counts, and what
 * is equipped. Each property of an item has a key made of a prefix and the item's id, which
 * ItemKey builds and remembers. The Reset and Unlock methods for whole lists go through SetAll,
 * which also saves; the methods for single items do not call Save themselves.
 */
namespace Tamberlow.Game.Data;

public sealed partial class DataFunctionsManager
{
    /// <summary>
    /// These texts are part of the saved keys, so changing one cuts players off from what they
    /// saved under it. The level of an item with id Sword is under Item.Lvl.Sword. An id must not
    /// begin with Lvl. or Num., or its ownership key could equal another item's level or count key.
    /// </summary>
    public const string PREFIX_ITEM = "Item.";
    public const string PREFIX_ITEM_LEVEL = "Item.Lvl.";
    public const string PREFIX_ITEM_COUNT = "Item.Num.";
    public const string KEY_CURRENT_SKIN = "Current.Skin";
    public const string KEY_CURRENT_WEAPON = "Current.Weapon";
    public const string KEY_CURRENT_ABILITY = "Current.Ability.1";
    public const string KEY_CURRENT_PET = "Current.Pet";

    // Stats ask for their items' levels in every frame, so each key is built only once.
    private readonly Dictionary<(string Prefix, string ItemId), string> itemKeys = [];

    /// <summary>The skins that the player owns: in catalogue order, then those won since.</summary>
    public List<ItemSkinSO> OwnedSkins { get; } = [];

    public string CurrentSkin
    {
        // The basic skin stands in until one has been saved; the weapon and ability below work the
        // same way.
        get => GetProperty_String(KEY_CURRENT_SKIN, C.SKIN_MAIN);
        set => SetProperty_String(KEY_CURRENT_SKIN, value);
    }

    public string CurrentWeapon
    {
        get => GetProperty_String(KEY_CURRENT_WEAPON, C.WEAPON_BASIC);
        set => SetProperty_String(KEY_CURRENT_WEAPON, value);
    }

    public string CurrentAbilityPrimary
    {
        get => GetProperty_String(KEY_CURRENT_ABILITY, C.ABILITY_BASIC);
        set => SetProperty_String(KEY_CURRENT_ABILITY, value);
    }

    /// <summary>Null or empty when no pet is equipped.</summary>
    public string? CurrentPet
    {
        get => GetProperty_String(KEY_CURRENT_PET, null);
        set => SetProperty_String(KEY_CURRENT_PET, value);
    }

    public void UnlockItem(string itemId) => SetProperty_Bool(ItemKey(PREFIX_ITEM, itemId), true);

    public void LockItem(string itemId) => SetProperty_Bool(ItemKey(PREFIX_ITEM, itemId), false);

    /// <summary>
    /// The three basic items are owned without any saved entry, so LockItem has no effect on what
    /// this answers for them.
    /// </summary>
    public bool HasUnlockedItem(string itemId) =>
        itemId is C.SKIN_MAIN or C.WEAPON_BASIC or C.ABILITY_BASIC
        || GetProperty_Bool(ItemKey(PREFIX_ITEM, itemId), false);

    /// <summary>
    /// An item without a saved level is at level 1, where GetProperty gives the X of each range.
    /// </summary>
    public int GetItemLevel(string itemId) => GetProperty_Int(ItemKey(PREFIX_ITEM_LEVEL, itemId), 1);

    /// <summary>
    /// The shop's text is cached by id, so call ItemSO.ResetCache after a change, as SetAll does.
    /// </summary>
    public void SetItemLevel(string itemId, int level) => SetProperty_Int(ItemKey(PREFIX_ITEM_LEVEL, itemId), level);

    public int GetItemCount(string itemId) => GetProperty_Int(ItemKey(PREFIX_ITEM_COUNT, itemId), 1);

    public void SetItemCount(string itemId, int count) => SetProperty_Int(ItemKey(PREFIX_ITEM_COUNT, itemId), count);

    /// <summary>
    /// An id that is not in the catalogue changes nothing. Call it only for a skin not yet in
    /// OwnedSkins, since the list takes whatever it is given.
    /// </summary>
    public void AddSkin(string skinId)
    {
        if (ItemsManager.Me.GetSkin(skinId) is not { } skin)
            return;
        UnlockItem(skinId);
        OwnedSkins.Add(skin);
    }

    public void ResetAbilities() => SetAll(ShopItemTypes.Ability, owned: false, C.ABILITY_BASIC, count: 0);

    public void UnlockAllAbilities() =>
        SetAll(ShopItemTypes.Ability, owned: true, C.ABILITY_BASIC, C.NUM_ABILITIES_PER_PURCHASE);

    public void ResetWeapons() => SetAll(ShopItemTypes.Weapon, owned: false, C.WEAPON_BASIC);

    public void UnlockAllWeapons() => SetAll(ShopItemTypes.Weapon, owned: true, C.WEAPON_BASIC);

    public void ResetSkins() => SetAll(ShopItemTypes.Skin, owned: false, C.SKIN_MAIN);

    public void UnlockAllSkinsDebugCommand() => SetAll(ShopItemTypes.Skin, owned: true, C.SKIN_MAIN);

    public void ResetPets() => SetAll(ShopItemTypes.Pet, owned: false, equip: null);

    public void UnlockAllPets() => SetAll(ShopItemTypes.Pet, owned: true, C.PET_BASIC);

    /// <summary>
    /// Covers just the items in the catalogue, and puts each back to level 1 whether it is granted
    /// or taken away. A null count leaves the saved counts alone; only the two ability methods pass
    /// one.
    /// </summary>
    private void SetAll(ShopItemTypes type, bool owned, string? equip, int? count = null)
    {
        foreach (var item in ItemsManager.Me.GetItems(type))
        {
            SetProperty_Bool(ItemKey(PREFIX_ITEM, item.ItemId), owned);
            SetItemLevel(item.ItemId, 1);
            ItemSO.ResetCache(item);
            if (count != null)
                SetItemCount(item.ItemId, count.Value);
        }
        // Equipping and saving come after the loop, so one save covers all the changes. Only pets
        // pass null here, which takes the pet off.
        ItemsManager.Me.SetCurrentItem(type, equip);
        Save();
    }

    private string ItemKey(string prefix, string itemId)
    {
        // Looking up the pair needs no joined text, so a string is built only the first time.
        if (!itemKeys.TryGetValue((prefix, itemId), out var key))
            itemKeys[(prefix, itemId)] = key = prefix + itemId;
        return key;
    }
}

/*
 * Sorts the shop's items into four lists when the component is created, and answers questions
 * about them by id and shop type. The lists hold the shared assets, while what is equipped or
 * owned is read from and written to DataFunctionsManager. OnCreate must have run before Me or the
 * lists are used.
 */
namespace Tamberlow.Game.Data;

/// <summary>The catalogue of all that the shop sells: every item with a shop order, in that order.</summary>
public sealed class ItemsManager : Component
{
    public static ItemsManager Me { get; private set; } = null!;

    public List<ItemSkinSO> Skins { get; } = [];
    public List<ItemEquippableSO> Weapons { get; } = [];
    public List<ItemEquippableSO> Abilities { get; } = [];
    public List<ItemPetSO> PetList { get; } = [];

    /// <summary>
    /// A type outside the four gives an empty list, so callers can loop or search without a null
    /// check.
    /// </summary>
    public IReadOnlyList<ItemSO> GetItems(ShopItemTypes type) => type switch
    {
        ShopItemTypes.Skin => Skins,
        ShopItemTypes.Weapon => Weapons,
        ShopItemTypes.Ability => Abilities,
        ShopItemTypes.Pet => PetList,
        _ => [],
    };

    public ItemSkinSO? GetSkin(string? skinId) => Find(Skins, skinId);

    public ItemEquippableSO? GetWeapon(string? weaponId) => Find(Weapons, weaponId);

    public ItemEquippableSO? GetAbility(string? abilityId) => Find(Abilities, abilityId);

    public ItemPetSO? GetPet(string? petId) => Find(PetList, petId);

    public ItemSO? GetItem(string? itemId, ShopItemTypes type) => Find(GetItems(type), itemId);

    /// <summary>
    /// Gives the saved id, not the item; for a pet it can be null or empty.
    /// </summary>
    public string? GetCurrentItem(ShopItemTypes type) => type switch
    {
        ShopItemTypes.Skin => DataFunctionsManager.Me.CurrentSkin,
        ShopItemTypes.Weapon => DataFunctionsManager.Me.CurrentWeapon,
        ShopItemTypes.Ability => DataFunctionsManager.Me.CurrentAbilityPrimary,
        ShopItemTypes.Pet => DataFunctionsManager.Me.CurrentPet,
        _ => null,
    };

    /// <summary>Equips the item; the caller saves. Only the pet can be taken off, with a null id.</summary>
    public void SetCurrentItem(ShopItemTypes type, string? itemId)
    {
        // For a skin, weapon or ability a null id falls back to the basic one, so those three
        // slots are never left without an id. The pet's null is stored as it is and means that
        // none is equipped.
        switch (type)
        {
            case ShopItemTypes.Skin:
                DataFunctionsManager.Me.CurrentSkin = itemId ?? C.SKIN_MAIN;
                break;
            case ShopItemTypes.Weapon:
                DataFunctionsManager.Me.CurrentWeapon = itemId ?? C.WEAPON_BASIC;
                break;
            case ShopItemTypes.Ability:
                DataFunctionsManager.Me.CurrentAbilityPrimary = itemId ?? C.ABILITY_BASIC;
                break;
            case ShopItemTypes.Pet:
                DataFunctionsManager.Me.CurrentPet = itemId;
                break;
        }
    }

    /// <summary>Whether the item is in the list and every item before it is owned.</summary>
    public bool IsPreviousItemUnlocked(string itemId, ShopItemTypes type)
    {
        foreach (var item in GetItems(type))
        {
            // The item is compared before its own ownership is checked, so it need not be owned
            // itself. With A owned and B and C not, B gives true, but C gives false because the
            // loop stops at B. The first item in a list always gives true.
            if (item.ItemId == itemId)
                return true;
            if (!DataFunctionsManager.Me.HasUnlockedItem(item.ItemId))
                return false;
        }
        // The id is not in the list, even though all that is in it is owned.
        return false;
    }

    public bool IsPreviousSkinUnlocked(string id) => IsPreviousItemUnlocked(id, ShopItemTypes.Skin);

    public bool IsPreviousWeaponUnlocked(string id) => IsPreviousItemUnlocked(id, ShopItemTypes.Weapon);

    public bool IsPreviousAbilityUnlocked(string id) => IsPreviousItemUnlocked(id, ShopItemTypes.Ability);

    public bool IsPreviousPetUnlocked(string id) => IsPreviousItemUnlocked(id, ShopItemTypes.Pet);

    protected override void OnCreate()
    {
        Me = this;
        // The items are sorted once, before they are split, and OfType and Where keep that order
        // in each list. OfType also drops any key for which no item was found. Items with equal
        // shop orders stay in the order of their keys.
        var items = Content.Keys(ItemSO.KeyPrefix)
            .Select(Content.Find<ItemSO>)
            .OfType<ItemSO>()
            .Where(item => item.ShopOrder > 0)
            .OrderBy(item => item.ShopOrder)
            .ToList();
        Skins.AddRange(items.OfType<ItemSkinSO>());
        // Weapons and abilities share one class, so ItemType tells them apart. An equippable item
        // of another type lands in neither list.
        Weapons.AddRange(items.OfType<ItemEquippableSO>().Where(item => item.ItemType == ItemTypes.MeleeWeapon));
        Abilities.AddRange(items.OfType<ItemEquippableSO>().Where(item => item.ItemType == ItemTypes.RangedAbility));
        PetList.AddRange(items.OfType<ItemPetSO>());
    }

    protected override void OnStart()
    {
        // This only logs; the skin stays in the list.
        foreach (var skin in Skins.Where(skin => string.IsNullOrWhiteSpace(skin.ItemId)))
            Utils.ConsoleLogError("Skin has null Id: " + skin.ItemId);
    }

    /// <summary>
    /// Compares ids exactly, including case, and returns the first match. An unknown id gives null.
    /// </summary>
    private static T? Find<T>(IReadOnlyList<T> items, string? itemId) where T : ItemSO
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].ItemId == itemId)
                return items[i];
        }
        return null;
    }
}

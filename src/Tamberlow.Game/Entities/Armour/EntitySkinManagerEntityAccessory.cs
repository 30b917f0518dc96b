namespace Tamberlow.Game.Entities;

/// <summary>Dresses an entity: its skin, and one piece of armour for each body slot.</summary>
public class EntitySkinManagerEntityAccessory : EntityComponentBase
{
    private const float DefenseTextClearance = 1f;

    private static readonly Slots[] slots = Enum.GetValues<Slots>();

    public SkinHelper? SkinHelper;

    private readonly Dictionary<Slots, EntityAccessory> accessories = [];

    // Counts undressings, so that armour asked for before one can be told from armour asked for after it.
    private int outfitNumber;

    /// <summary>Where armour is worn; each is also the name of an object in the wearer's rig.</summary>
    public enum Slots
    {
        Armor_Head,
    }

    public ItemSkinSO? ItemSO { get; private set; }

    /// <summary>The id of the skin to wear: the developer's override, or else the saved one.</summary>
    public static string? GetSkin()
    {
        var settings = SettingsManager.Me;
        return settings.Exists() && settings.UseOverrideSkin && !string.IsNullOrWhiteSpace(settings.OverrideSkin)
            ? settings.OverrideSkin
            : DataFunctionsManager.Me.CurrentSkin;
    }

    protected override void OnCreate() => SkinHelper?.Initialize();

    public override void ResetState()
    {
        DestroyAccessories(spawnPickableItem: false);
        ChangeSkin(GetSkin());
    }

    /// <summary>Wears a skin of the catalogue; a blank or unknown id gives the default one.</summary>
    public void ChangeSkin(string? skinId)
    {
        if (SkinHelper is null)
            return;

        ItemSO = ItemsManager.Me.GetSkin(skinId ?? "") ?? ItemsManager.Me.GetSkin(C.SKIN_MAIN);
        Entity.Stats.SetSkinSO(ItemSO);
        if (ItemSO is not null)
            SkinHelper.ChangeSkin(ItemSO.Name);
    }

    /// <summary>Starts putting armour on; false when that very piece is already worn.</summary>
    public bool Equip(ItemEquippableArmorSO? armor, bool spawnPickableItem)
    {
        if (armor is null || string.IsNullOrWhiteSpace(armor.ItemGoAddressable))
            return true;

        if (IsArmorAlreadyEquipped(armor.ItemGoAddressable))
            return false;

        var askedFor = outfitNumber;
        Content.Load<Template>(armor.ItemGoAddressable, template =>
        {
            if (template is not null && this.Exists() && askedFor == outfitNumber)
                Wear(template.Instantiate(SceneObject, Position).Require<EntityAccessory>(), armor, spawnPickableItem);
        });
        return true;
    }

    public bool IsArmorAlreadyEquipped(string? newArmorAddressable)
    {
        foreach (var accessory in accessories.Values)
        {
            if (accessory.AccessoryAddressable == newArmorAddressable)
                return true;
        }

        return false;
    }

    public SceneObject? GetArmorSlotGo(Slots skinArmorSlot) =>
        Utils.FindRecursive(Entity.View.SpriteHolder, skinArmorSlot.ToString());

    public void DestroyExistingAccessory(Slots slot, bool spawnPickableItem)
    {
        if (!accessories.Remove(slot, out var accessory) || !accessory.Exists())
            return;

        accessory.Unequip(spawnPickableItem);
        accessory.SceneObject.Destroy();
    }

    public void DestroyAccessories(bool spawnPickableItem)
    {
        outfitNumber++;
        foreach (var slot in slots)
            DestroyExistingAccessory(slot, spawnPickableItem);
    }

    public void UnequipAllAndSpawnItems() => DestroyAccessories(spawnPickableItem: true);

    private void Wear(EntityAccessory accessory, ItemEquippableArmorSO armor, bool spawnPickableItem)
    {
        DestroyExistingAccessory(accessory.Slot, spawnPickableItem);
        accessories[accessory.Slot] = accessory;
        accessory.Equip(armor);
        if (accessory.DefensePercent <= 0)
            return;

        var percentBlocked = Mathx.RoundToInt((1 - accessory.DefensePercent) * 100);
        Utils.ShowInfoText(Entity.AboveHead(DefenseTextClearance), $"+{percentBlocked}% defense");
    }
}

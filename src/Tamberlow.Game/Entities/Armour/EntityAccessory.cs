namespace Tamberlow.Game.Entities;

/// <summary>A piece of armour shown on its wearer's body, which sets the wearer's defence.</summary>
public class EntityAccessory : EntityComponentBase
{
    private const string EquipVfx = "Particles/Explosion_Smoke_Crate";

    public Vector2 PositionOffset;
    public float RotationOffsetZ;

    /// <summary>The share of each hit that the wearer still takes.</summary>
    public float DefensePercent;
    public EntitySkinManagerEntityAccessory.Slots Slot;

    protected SceneObject? SpriteHolder;

    public SceneObject? SlotTransform { get; private set; }
    public ItemEquippableArmorSO? ItemSO { get; private set; }
    public string? AccessoryAddressable { get; private set; }

    public virtual void Equip(ItemEquippableArmorSO armor)
    {
        if (!Entity.Exists())
            return;

        ItemSO = armor;
        AccessoryAddressable = armor.ItemGoAddressable;
        Entity.Health.DefensePercent = DefensePercent;

        SpriteHolder = SceneObject.Child(SimpleEntityView.SpriteHolderName);
        SlotTransform = Entity.Skin?.GetArmorSlotGo(Slot);
        if (SpriteHolder == null || SlotTransform == null)
            return;

        Gear.Attach(SpriteHolder, SlotTransform, PositionOffset, RotationOffsetZ);
        Utils.PlayVfx(EquipVfx, SpriteHolder.Position);
    }

    public virtual void Unequip(bool spawnPickableItem)
    {
        if (!Entity.Exists())
            return;

        Entity.Health.DefensePercent = 0;

        // Back under this object, so that it is destroyed with it.
        SpriteHolder?.SetParent(SceneObject);
        if (spawnPickableItem)
            Gear.Drop(ItemSO, Entity);
    }
}

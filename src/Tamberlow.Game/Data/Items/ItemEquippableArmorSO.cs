namespace Tamberlow.Game.Data;

/// <summary>A piece of armour, worn in one of an entity's slots.</summary>
public sealed class ItemEquippableArmorSO : ItemSO
{
    public override bool PerformAction(Entity entity) => entity.Skin?.Equip(this, true) ?? false;
}

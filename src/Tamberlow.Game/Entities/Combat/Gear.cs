namespace Tamberlow.Game.Entities;

/// <summary>What weapons and armour have in common: they hang on their wearer's rig, and may be left behind.</summary>
internal static class Gear
{
    public static void Attach(SceneObject sprite, SceneObject bone, Vector2 offset, float rotation)
    {
        sprite.SetParent(bone, keepWorld: false);
        sprite.LocalPosition = offset;
        sprite.LocalRotation = rotation;
        sprite.LocalScale = Vector2.One;
    }

    /// <summary>Throws out the item's pickup, if it has one.</summary>
    public static void Drop(ItemSO? item, Entity wearer)
    {
        if (!string.IsNullOrWhiteSpace(item?.PickableItemAddressable) && ItemSpawnerManager.Me.Exists())
            ItemSpawnerManager.Me.SpawnExternalLootItem(item.PickableItemAddressable, wearer.Position);
    }
}

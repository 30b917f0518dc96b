/*
 * Installs, replaces and removes the melee, ranged and special abilities. EquipAbility asks
 * LoadAbility for the item's template, and the component found on the new instance decides between
 * InstallMeleeWeapon and InstallRangedAbility. The old ability goes only when the new instance has
 * arrived, so a load that yields no template leaves it in place. A melee weapon may start a second
 * load for its special ability, which is removed together with that weapon. The Equipped
 * properties are the state that these callbacks share.
 */
namespace Tamberlow.Game.Entities;

// Abilities are child objects made from an item's template. Templates load in a later frame, so an entity may act
// for a moment with none installed.
public partial class EntityCombat
{
    public ItemEquippableSO? DefaultMeleeAbility;
    public ItemEquippableSO? DefaultRangedAbility;
    /// <summary>
    /// EntityAbilityBase.Unequip asks for this whenever a pickup is wanted, so it also governs an
    /// ability that is replaced, not just one lost on death.
    /// </summary>
    public bool DropAbilitiesOnDeath;

    public EntityAbilityMeleeWeapon? EquippedMeleeAbility { get; private set; }

    public EntityAbilityProjectile? EquippedRangedAbility { get; private set; }

    /// <summary>The projectile ability that the melee weapon brings along.</summary>
    public EntityAbilityProjectile? EquippedMeleeSpecialAbility { get; private set; }

    public virtual void EquipDefaultAbilities()
    {
        EquipAbility(DefaultMeleeAbility, spawnPickableItem: false);
        EquipDefaultRangedAbility();
    }

    public void EquipDefaultRangedAbility() => EquipAbility(DefaultRangedAbility, spawnPickableItem: false);

    /// <summary>Starts installing an item's ability; false when it is installed already.</summary>
    public virtual bool EquipAbility(ItemEquippableSO? itemSO, bool spawnPickableItem)
    {
        // True does not promise an ability: an item without a template path gets it too, though
        // nothing is loaded.
        if (itemSO is null || string.IsNullOrWhiteSpace(itemSO.ItemGoAddressable))
            return true;

        // Compares with what is installed, not with what is still loading; it keeps a repeat, such
        // as the defaults at ResetState, from rebuilding the ability.
        if (IsInstalledFrom(EquippedMeleeAbility, itemSO) || IsInstalledFrom(EquippedRangedAbility, itemSO))
            return false;

        LoadAbility(itemSO, instance =>
        {
            switch (instance.Get<EntityAbilityBase>())
            {
                case EntityAbilityMeleeWeapon weapon:
                    InstallMeleeWeapon(weapon, itemSO, spawnPickableItem);
                    break;
                case EntityAbilityProjectile ranged:
                    InstallRangedAbility(ranged, itemSO, spawnPickableItem);
                    break;
            }
        });
        return true;
    }

    public void UnequipAllAndSpawnItems()
    {
        DestroyMeleeAbility(spawnPickableItem: true);
        DestroyRangedAbility(spawnPickableItem: true);
    }

    private static bool IsInstalledFrom(EntityAbilityBase? ability, ItemSO item) =>
        ability.Exists() && ability.AbilityId == item.ItemId;

    private static void Remove(EntityAbilityBase? ability, bool spawnPickableItem)
    {
        if (!ability.Exists())
            return;

        // Has to come before Destroy, since a melee weapon fetches its sprite back from the
        // wearer's hand here.
        ability.Unequip(spawnPickableItem);
        ability.SceneObject.Destroy();
    }

    private void LoadAbility(ItemSO item, Action<SceneObject> install)
    {
        if (string.IsNullOrWhiteSpace(item.ItemGoAddressable))
            return;

        Content.Load<Template>(item.ItemGoAddressable, template =>
        {
            // The entity may have been destroyed while the template loaded.
            if (template is not null && this.Exists())
                install(template.Instantiate(SceneObject, Position));
        });
    }

    private void InstallMeleeWeapon(EntityAbilityMeleeWeapon weapon, ItemEquippableSO item, bool spawnPickableItem)
    {
        weapon.SceneObject.Name = "MeleeAbility";
        // The flag is about the outgoing weapon's pickup, not the new item's. The outgoing special
        // ability goes as well.
        DestroyMeleeAbility(spawnPickableItem);
        // Set before the special ability is requested, because InstallSpecialAbility compares its
        // weapon with this property.
        EquippedMeleeAbility = weapon;
        MeleeAttackCooldownTime = item.MeleeAttackCooldown.X;

        // Set now, so that the last weapon's special ability does not count toward this weapon's power.
        Entity.Stats.SetMeleeSpecialItemSO(item.ItemSecondarySO as ItemEquippableSO);
        if (item.ItemSecondarySO is { } special)
        {
            // Only reported: the special ability is still loaded, but its own secondary is not, as
            // InstallSpecialAbility does not look at it.
            if (special.ItemSecondarySO is not null)
            {
                Utils.ConsoleLogError(
                    $"Item {item.ItemId} has a secondary SO with a secondary SO. This is not supported.\n"
                    + "                        This might result in cyclic references.");
            }

            LoadAbility(special, instance => InstallSpecialAbility(instance, special, weapon));
        }

        weapon.Equip(item);
    }

    private void InstallSpecialAbility(SceneObject instance, ItemSO item, EntityAbilityMeleeWeapon weapon)
    {
        instance.Name = "MeleeSpecialAbility";
        // The weapon may have been replaced during the load; a special ability that belongs to an
        // earlier one is thrown away.
        if (weapon != EquippedMeleeAbility || instance.Get<EntityAbilityProjectile>() is not { } special)
        {
            instance.Destroy();
            return;
        }

        DestroyMeleeSpecialAbility();
        EquippedMeleeSpecialAbility = special;
        // In EntityAbilityBase.CanActivate this flag waives the Quorb cost.
        special.IsMeleeSpecialAbility = true;
        special.Equip(item);
    }

    private void InstallRangedAbility(EntityAbilityProjectile ranged, ItemEquippableSO item, bool spawnPickableItem)
    {
        ranged.SceneObject.Name = "RangedAbility";
        DestroyRangedAbility(spawnPickableItem);
        EquippedRangedAbility = ranged;
        RangedAttackCooldownTime = item.RangedAttackCooldown.X;
        ranged.Equip(item);
    }

    private void DestroyMeleeAbility(bool spawnPickableItem)
    {
        Remove(EquippedMeleeAbility, spawnPickableItem);
        EquippedMeleeAbility = null;
        DestroyMeleeSpecialAbility();
    }

    private void DestroyRangedAbility(bool spawnPickableItem)
    {
        Remove(EquippedRangedAbility, spawnPickableItem);
        EquippedRangedAbility = null;
    }

    private void DestroyMeleeSpecialAbility()
    {
        // Leaves no pickup; equipping the weapon's item again brings the special ability back.
        Remove(EquippedMeleeSpecialAbility, spawnPickableItem: false);
        EquippedMeleeSpecialAbility = null;
    }
}

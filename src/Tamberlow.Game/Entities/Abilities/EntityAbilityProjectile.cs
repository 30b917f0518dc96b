/*
 * Equip prepares the ability: it settles which projectile to use, preloads it, reads the attack
 * stats and builds the contact filter. Activate then asks for a projectile and pays for it, and
 * OnProjectileLoaded arms the projectile when it is delivered. Subclasses replace Activate and
 * reuse the protected steps. Only a player's ranged ability costs quorbs and shows on the HUD; a
 * melee special or another entity's ability does neither.
 */
namespace Tamberlow.Game.Entities;

/// <summary>A ranged ability, or a weapon's special ability, that launches one pooled projectile.</summary>
public class EntityAbilityProjectile : EntityAbilityBase
{
    /// <summary>When blank, the projectile of the item is used.</summary>
    [TemplateKey] public string? ProjectileAddressable;
    public ContactFilter ContactFilter;

    /// <summary>
    /// Made on the first shot and kept, so that later shots do not allocate a new delegate.
    /// </summary>
    private Action<SceneObject?>? onProjectileLoaded;

    public int NumUses { get; private set; }

    private bool IsHeroRangedAbility => SimpleEntity.IsPlayer && !IsMeleeSpecialAbility;

    public override void Equip(ItemSO itemSO)
    {
        base.Equip(itemSO);
        if (!Entity.Exists())
            return;

        if (string.IsNullOrWhiteSpace(ProjectileAddressable))
            ProjectileAddressable = ItemSO.ProjectileGoAddressable;
        // Comes after the blank key has been filled in, so that what is preloaded is what Activate
        // launches.
        Utils.Preload(ProjectileAddressable);

        TakeStats();
        ContactFilter = new ContactFilter(Entity.IsPlayer
            ? ProjectileEntity.GetDamageLayerMask()
            : ProjectileEntity.GetDamageLayerMaskWithoutEnemy());

        NumUses = ItemSO.IsDefaultAbility ? 0 : 1;
        if (ItemSO.ItemSprite != null && IsHeroRangedAbility)
            UIGameHUD.Me.OnRangedAbilityEquipped(ItemSO.ItemSprite, NumUses);
    }

    public override void Activate(Vector2 position)
    {
        PlayCastSound();
        Utils.LaunchProjectile(ProjectileAddressable, onProjectileLoaded ??= go => OnProjectileLoaded(go),
            GetLaunchPosWithOffset(position));
        // The sideways shake follows the facing, while the vertical part stays the same.
        impulseSource?.Generate(new Vector2(CameraShakeVelocity.X * SimpleEntity.Facing, CameraShakeVelocity.Y));
        DecrementQuorbs();
    }

    protected void PlayCastSound() => Utils.PlaySfx("CastSpell", SimpleEntity);

    /// <summary>
    /// The offset is mirrored with the facing: from (100, 50), an offset of (10, 4) gives (110, 54)
    /// with a Facing of 1 and (90, 54) with -1.
    /// </summary>
    protected Vector2 GetLaunchPosWithOffset(Vector2 launchPos)
    {
        var offset = ItemSO.LaunchPosOffset;
        return launchPos + new Vector2(offset.X * SimpleEntity.Facing, offset.Y);
    }

    protected void DecrementQuorbs()
    {
        if (IsHeroRangedAbility)
            GameManager.Me.DecrementQuorbs(ItemSO.QuorbCost);
    }

    /// <summary>Arms and launches a projectile that the pool delivered; null when there is none to launch.</summary>
    protected ProjectileEntity? OnProjectileLoaded(SceneObject? projectileGo)
    {
        if (!LevelManager.Me.Adopt(projectileGo) || !projectileGo.TryGet(out ProjectileEntity? projectile))
            return null;

        var owner = SimpleEntity;
        projectileGo.LocalScale = new Vector2(owner.Facing, 1);
        projectile.DamageAmount = RollDamage();
        // Zero or less leaves the projectile's own value alone. Speed is set before its multiplier
        // is applied, so a Speed of 200 and a multiplier of 1.5 give 300.
        if (ItemSO.Speed > 0)
            projectile.LaunchSpeed = ItemSO.Speed;
        if (ItemSO.SpeedMultiplier > 0)
            projectile.LaunchSpeed *= ItemSO.SpeedMultiplier;
        if (ItemSO.LifetimeMultiplier > 0)
            projectile.LifeInSecs *= ItemSO.LifetimeMultiplier;
        // A player's projectile keeps the filter it came with; the one built in Equip is used for
        // other owners.
        if (!owner.IsPlayer)
            projectile.ContactFilter = ContactFilter;
        // Comes last, when damage, speed, lifetime and filter are already set on the projectile.
        projectile.Initialize(owner, this);
        return projectile;
    }

    private void TakeStats()
    {
        if (IsMeleeSpecialAbility)
        {
            Entity.Stats.SetMeleeSpecialItemSO(ItemSO);
            ReadAttackStats(EntityStatTypes.MeleeSpecialAttackPower, EntityStatTypes.MeleeSpecialAttackPowerMultiplier,
                EntityStatTypes.MeleeSpecialAttackCrit, EntityStatTypes.MeleeSpecialAttackCritMultiplier);
        }
        else
        {
            Entity.Stats.SetRangedItemSO(ItemSO);
            ReadAttackStats(EntityStatTypes.RangedAttackPower, EntityStatTypes.RangedAttackPowerMultiplier,
                EntityStatTypes.RangedAttackCrit, EntityStatTypes.RangedAttackCritMultiplier);
        }
    }
}

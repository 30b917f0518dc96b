namespace Tamberlow.Game.Entities;

/// <summary>A ranged ability, or a weapon's special ability, that launches one pooled projectile.</summary>
public class EntityAbilityProjectile : EntityAbilityBase
{
    /// <summary>When blank, the projectile of the item is used.</summary>
    [TemplateKey] public string? ProjectileAddressable;
    public ContactFilter ContactFilter;

    private float AttackPower;
    private float Crit;
    private float CritMultiplier;
    private Action<SceneObject?>? onProjectileLoaded;

    public int NumUses { get; private set; }

    private bool IsHeroRangedAbility => SimpleEntity.IsPlayer && !IsMeleeSpecialAbility;

    public override void Equip(ItemSO itemSO)
    {
        base.Equip(itemSO);
        if (ItemSO is not { } item || !Entity.Exists())
            return;

        if (string.IsNullOrWhiteSpace(ProjectileAddressable))
            ProjectileAddressable = item.ProjectileGoAddressable;
        Utils.Preload(ProjectileAddressable);

        TakeStats(item);
        ContactFilter = new ContactFilter(Entity.IsPlayer
            ? ProjectileEntity.GetDamageLayerMask()
            : ProjectileEntity.GetDamageLayerMaskWithoutEnemy());

        NumUses = item.IsDefaultAbility ? 0 : 1;
        if (item.ItemSprite != null && IsHeroRangedAbility)
            UIGameHUD.Me.OnRangedAbilityEquipped(item.ItemSprite, NumUses);
    }

    public override void Activate(Vector2 position)
    {
        PlayCastSound();
        Utils.LaunchProjectile(ProjectileAddressable, onProjectileLoaded ??= go => OnProjectileLoaded(go),
            GetLaunchPosWithOffset(position));
        impulseSource?.Generate(new Vector2(CameraShakeVelocity.X * SimpleEntity.Facing, CameraShakeVelocity.Y));
        DecrementQuorbs();
    }

    protected void PlayCastSound() => Utils.PlaySfx("CastSpell", SimpleEntity);

    protected Vector2 GetLaunchPosWithOffset(Vector2 launchPos)
    {
        Vector2 offset = ItemSO?.LaunchPosOffset ?? Vector2.Zero;
        return launchPos + new Vector2(offset.X * SimpleEntity.Facing, offset.Y);
    }

    protected void DecrementQuorbs()
    {
        if (IsHeroRangedAbility && ItemSO != null)
            GameManager.Me.DecrementQuorbs(ItemSO.QuorbCost);
    }

    /// <summary>Arms and launches a projectile that the pool delivered; null when there is none to launch.</summary>
    protected ProjectileEntity? OnProjectileLoaded(SceneObject? projectileGo)
    {
        if (!LevelManager.Me.Adopt(projectileGo) || !projectileGo.TryGet(out ProjectileEntity? projectile))
            return null;

        SimpleEntity owner = SimpleEntity;
        projectileGo.LocalScale = new Vector2(owner.Facing, 1);
        projectile.DamageAmount = RollDamage(AttackPower, Crit, CritMultiplier);
        if (ItemSO is { } item)
        {
            if (item.Speed > 0)
                projectile.LaunchSpeed = item.Speed;
            if (item.SpeedMultiplier > 0)
                projectile.LaunchSpeed *= item.SpeedMultiplier;
            if (item.LifetimeMultiplier > 0)
                projectile.LifeInSecs *= item.LifetimeMultiplier;
        }

        if (!owner.IsPlayer)
            projectile.ContactFilter = ContactFilter;
        projectile.Initialize(owner, this);
        return projectile;
    }

    private void TakeStats(ItemEquippableSO item)
    {
        EntityStats stats = Entity.Stats;
        float multiplier;
        if (IsMeleeSpecialAbility)
        {
            stats.SetMeleeSpecialItemSO(item);
            AttackPower = stats.GetStat(EntityStatTypes.MeleeSpecialAttackPower);
            multiplier = stats.GetStat(EntityStatTypes.MeleeSpecialAttackPowerMultiplier);
            Crit = stats.GetStat(EntityStatTypes.MeleeSpecialAttackCrit);
            CritMultiplier = stats.GetStat(EntityStatTypes.MeleeSpecialAttackCritMultiplier);
        }
        else
        {
            stats.SetRangedItemSO(item);
            AttackPower = stats.GetStat(EntityStatTypes.RangedAttackPower);
            multiplier = stats.GetStat(EntityStatTypes.RangedAttackPowerMultiplier);
            Crit = stats.GetStat(EntityStatTypes.RangedAttackCrit);
            CritMultiplier = stats.GetStat(EntityStatTypes.RangedAttackCritMultiplier);
        }

        if (multiplier > 0)
            AttackPower = MathF.Round(multiplier * AttackPower);
    }
}

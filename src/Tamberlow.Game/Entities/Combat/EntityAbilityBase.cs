namespace Tamberlow.Game.Entities;

/// <summary>A way to attack that an item gives: knows its item, its cost, its damage and the buffs it causes.</summary>
public class EntityAbilityBase : EntityComponentBase
{
    public Vector2 CameraShakeVelocity = new(0.1f, 0);

    protected ImpulseSource? impulseSource;

    public ItemEquippableSO ItemSO { get; private set; } = null!;

    public bool IsMeleeSpecialAbility { get; set; }

    public string? AbilityId { get; private set; }

    protected float AttackPower { get; private set; }

    protected float Crit { get; private set; }

    protected float CritMultiplier { get; private set; }

    public virtual void Equip(ItemSO itemSO)
    {
        ItemSO = itemSO as ItemEquippableSO ?? Blank(itemSO);
        AbilityId = itemSO.ItemId;
        impulseSource = Get<ImpulseSource>();
    }

    /// <summary>False, with a word to the player, when the hero cannot pay the Quorbs.</summary>
    public virtual bool CanActivate()
    {
        var isFree = !SimpleEntity.IsPlayer || IsMeleeSpecialAbility || ItemSO.QuorbCost <= 0;
        if (isFree || GameManager.Me.HasEnoughQuorbs(ItemSO.QuorbCost))
            return true;

        UIMessagePopupBar.ShowMessageTextStatic(LocalizationManager.Me.GetLocalizedText("collect_more_quorbs"));
        return false;
    }

    public virtual void Activate(Vector2 position)
    {
    }

    public virtual void Unequip(bool spawnPickableItem)
    {
        if (spawnPickableItem && Entity.Exists() && Entity.Combat.DropAbilitiesOnDeath)
            Gear.Drop(ItemSO, Entity);
    }

    /// <summary>Rolls for one buff on an NPC: poison wins over fire, fire over ice.</summary>
    public void ApplyBuffs(SimpleEntityHealth targetEntityHealth, float attackPower)
    {
        if (targetEntityHealth.SimpleEntity is not NpcEntity npc)
            return;

        var level = ItemSO.GetLevel();
        var (poisonRoll, fireRoll, iceRoll) = (Rng.Value, Rng.Value, Rng.Value);

        // The victim stands as the attacker of its own ticks, which keeps them clear of the striker's cool-down.
        if (poisonRoll < AtLevel(ItemSO.PoisonBuffChance))
        {
            var poison = new PoisonBuff();
            poison.SetProperties(
                AtLevel(ItemSO.PoisonBuffDamagePercentOfAttackPower) * attackPower,
                AtLevel(ItemSO.PoisonBuffSpeedReduction));
            targetEntityHealth.AddBuff(npc, AtLevel(ItemSO.PoisonBuffDuration), poison);
        }
        else if (fireRoll < AtLevel(ItemSO.FireBuffChance))
        {
            var fire = new FireBuff();
            fire.SetProperties(AtLevel(ItemSO.FireBuffDamagePercentOfAttackPower) * attackPower);
            targetEntityHealth.AddBuff(npc, AtLevel(ItemSO.FireBuffDuration), fire);
        }
        else if (iceRoll < AtLevel(ItemSO.IceBuffChance))
        {
            var ice = new IceBuff();
            ice.SetProperties(AtLevel(ItemSO.IceBuffDamagePercentOfAttackPower) * attackPower);
            targetEntityHealth.AddBuff(npc, AtLevel(ItemSO.IceBuffDuration), ice);
        }

        float AtLevel(Vector2 range) => ItemSO.GetProperty(level, range);
    }

    /// <summary>Takes the attack values from the owner's stats; call it once the item is in its slot.</summary>
    protected void ReadAttackStats(
        EntityStatTypes power, EntityStatTypes powerMultiplier, EntityStatTypes crit, EntityStatTypes critMultiplier)
    {
        var stats = Entity.Stats;
        var multiplier = stats.GetStat(powerMultiplier);
        AttackPower = multiplier > 0 ? MathF.Round(multiplier * stats.GetStat(power)) : stats.GetStat(power);
        Crit = stats.GetStat(crit);
        CritMultiplier = stats.GetStat(critMultiplier);
    }

    // Only an equippable item has the numbers that an ability reads; any other one gives it a blank set.
    private ItemEquippableSO Blank(ItemSO itemSO)
    {
        Utils.ConsoleLogError($"EntityAbilityBase: {SceneObject.Name} was given {itemSO.ItemId}, "
            + $"which is of kind {itemSO.GetType().Name}, not an equippable item");
        return new ItemEquippableSO
        {
            ItemId = itemSO.ItemId,
            Name = itemSO.Name,
            ItemType = itemSO.ItemType,
            ItemSprite = itemSO.ItemSprite,
            ProjectileGoAddressable = itemSO.ProjectileGoAddressable,
        };
    }

    /// <summary>The damage of one hit: scaled by the difficulty for an NPC, and now and then critical.</summary>
    public int RollDamage()
    {
        var difficulty = SimpleEntity.IsNpc ? GameManager.Me.GetDifficultyAttackPowerMultiplier() : 1;
        var damage = Mathx.RoundToInt(AttackPower * difficulty);
        var isCritical = Crit > 0 && CritMultiplier > 0 && Rng.Value < Crit;
        return isCritical ? Mathx.RoundToInt(CritMultiplier * damage) : damage;
    }
}

/*
 * Holds the five equipped items and works out a stat from them on request. GetStat sends a
 * non-player straight to GetMaxStat, while the player goes through statsCache. The setters and
 * OnEnable only raise resetCache; the cache is emptied at the next cached read. GetMaxStat turns
 * each item's range into a number for its current level by way of GetStatVector and GetProperty,
 * and keeps the largest.
 */
namespace Tamberlow.Game.Entities;

/// <summary>Answers a stat as the largest value that any equipped item grants; values never add up.</summary>
public class EntityStats : EntityComponentBase
{
    private readonly Dictionary<EntityStatTypes, float> statsCache = [];
    /// <summary>
    /// Anything new that changes a slot must raise this flag, or the player keeps reading old
    /// values.
    /// </summary>
    private bool resetCache;

    public ItemEquippableSO? MeleeItemSO { get; private set; }

    public ItemEquippableSO? MeleeSpecialItemSO { get; private set; }

    public ItemEquippableSO? RangedItemSO { get; private set; }

    public ItemSkinSO? SkinItemSO { get; private set; }

    public ItemPetSO? PetItemSO { get; private set; }

    /// <summary>The range of an item that a stat reads: its value at level 1 and at the highest level.</summary>
    public static Vector2 GetStatVector(EntityStatTypes type, ItemSO? item) => item is null ? Vector2.Zero : type switch
    {
        EntityStatTypes.MeleeAttackPower => item.MeleeAttackPower,
        EntityStatTypes.MeleeAttackPowerMultiplier => item.MeleeAttackPowerMultiplier,
        EntityStatTypes.MeleeAttackCrit => item.MeleeAttackCrit,
        EntityStatTypes.MeleeAttackCritMultiplier => item.MeleeAttackCritMultiplier,
        EntityStatTypes.RangedAttackPower or EntityStatTypes.MeleeSpecialAttackPower => item.RangedAttackPower,
        EntityStatTypes.RangedAttackPowerMultiplier or EntityStatTypes.MeleeSpecialAttackPowerMultiplier =>
            item.RangedAttackPowerMultiplier,
        EntityStatTypes.RangedAttackCrit or EntityStatTypes.MeleeSpecialAttackCrit => item.RangedAttackCrit,
        EntityStatTypes.RangedAttackCritMultiplier or EntityStatTypes.MeleeSpecialAttackCritMultiplier =>
            item.RangedAttackCritMultiplier,
        EntityStatTypes.MoveSpeedMultiplier => item.MoveSpeedMultiplier,
        EntityStatTypes.HitPointsExtra => item.HitPointsExtra,
        EntityStatTypes.DefensePercent => item.DefenseMultiplier,
        EntityStatTypes.DodgeChance => item.DodgeChance,
        EntityStatTypes.ObstacleDamageReduction => item.ObstacleDamageMultiplier,
        EntityStatTypes.NumExtraJumps => new Vector2(item.NumExtraJumps.X, item.NumExtraJumps.Y),
        EntityStatTypes.ManaAtStart => item.ManaAtStart,
        EntityStatTypes.MaxMana => item.MaxMana,
        _ => Vector2.Zero,
    };

    protected override void OnEnable() => resetCache = true;

    /// <summary>
    /// Each setter raises the flag even when the same item is set again or the slot is emptied with
    /// null.
    /// </summary>
    public void SetMeleeItemSO(ItemEquippableSO? item) => (MeleeItemSO, resetCache) = (item, true);

    public void SetMeleeSpecialItemSO(ItemEquippableSO? item) => (MeleeSpecialItemSO, resetCache) = (item, true);

    public void SetRangedItemSO(ItemEquippableSO? item) => (RangedItemSO, resetCache) = (item, true);

    public void SetSkinSO(ItemSkinSO? item) => (SkinItemSO, resetCache) = (item, true);

    public void SetPetItemSO(ItemPetSO? item) => (PetItemSO, resetCache) = (item, true);

    public void ResetCache()
    {
        // Does nothing unless a change is pending, so GetStat can call it on each cached read
        // without losing stored values.
        if (!resetCache)
            return;

        resetCache = false;
        statsCache.Clear();
    }

    /// <summary>The hero's answers are kept until a slot changes or he is enabled again.</summary>
    public float GetStat(EntityStatTypes type)
    {
        if (!SimpleEntity.IsPlayer)
            return GetMaxStat(type);

        // Has to come before the lookup, otherwise a value from the previous equipment could be
        // returned.
        ResetCache();
        if (!statsCache.TryGetValue(type, out var value))
            statsCache[type] = value = GetMaxStat(type);

        return value;
    }

    private float GetMaxStat(EntityStatTypes type)
    {
        // Each slot is asked for each stat, so a skin or pet can supply an attack value, and a
        // ranged item also counts for the MeleeSpecial stats.
        ReadOnlySpan<ItemSO?> items = [MeleeItemSO, MeleeSpecialItemSO, RangedItemSO, SkinItemSO, PetItemSO];
        var largest = float.MinValue;
        // An empty slot counts as 0. Values of 5 and 8 with three empty slots give 8, and a lone
        // -2 gives 0; the result can be negative only when all five slots are filled with negative
        // values.
        foreach (var item in items)
            largest = MathF.Max(largest, item?.GetProperty(item.GetLevel(), GetStatVector(type, item)) ?? 0);

        return largest;
    }
}

/*
 * Holds the stat ranges that every kind of item carries as plain data. GetProperty turns a range
 * and a level into a value, and the description lists many of them when their X is above 0. A
 * range that is not set stays at 0, 0.
 */
namespace Tamberlow.Game.Data;

// Each stat is a range: X at level 1, Y at MaxLevel. Chances and percentages are fractions; durations are seconds.
public abstract partial class ItemSO
{
    public Vector2 HitPointsExtra;
    public Vector2 HealingRate;

    /// <summary>
    /// Starts above 0, so an item that does not set it is still described as having melee power.
    /// </summary>
    public Vector2 MeleeAttackPower = new(10, 15);
    public Vector2 MeleeAttackPowerMultiplier;
    /// <summary>
    /// With the default range the chance is 1% at level 1 and 10% at the last level.
    /// </summary>
    public Vector2 MeleeAttackCrit = new(0.01f, 0.1f);
    public Vector2 MeleeAttackCritMultiplier = new(1.5f, 1.9f);
    /// <summary>
    /// Both ends are equal, so by default the level makes no difference.
    /// </summary>
    public Vector2 MeleeAttackCooldown = new(0.3f, 0.3f);
    public Vector2 MeleeAttackCooldownMultiplier;
    public Vector2 MeleeAttackDefense;

    public Vector2 RangedAttackPower;
    public Vector2 RangedAttackPowerMultiplier;
    public Vector2 RangedAttackCrit = new(0.01f, 0.1f);
    public Vector2 RangedAttackCritMultiplier = new(1.5f, 1.9f);
    public Vector2 RangedAttackCooldown = new(0.3f, 0.3f);
    public Vector2 RangedAttackCooldownMultiplier;
    public Vector2 RangedAttackDefense;

    public Vector2 KnockbackRate;
    public Vector2 KnockbackPower;
    public Vector2 MoveSpeedMultiplier;
    public Vector2 ManaAtStart;
    public Vector2 MaxMana;
    public Vector2 DashDistanceMultiplier;
    public Vector2 DashAttackMultiplier;
    public Vector2 InvincibilityDurationAfterHitMultiplier;
    public Vector2 CoinMultiplier;
    /// <summary>
    /// Whole numbers at both ends, yet values between them are fractional until the reader cuts
    /// them.
    /// </summary>
    public Vector2Int NumExtraJumps;

    /// <summary>The factor on damage taken, so lower is better.</summary>
    public Vector2 DefenseMultiplier;

    public Vector2 DodgeChance;

    /// <summary>The factor on damage from spikes, so lower is better.</summary>
    public Vector2 ObstacleDamageMultiplier;

    public Vector2 WaterDamageMultiplier;
    public Vector2 SpikesDamageMultiplier;

    public Vector2 PoisonBuffChance;
    public Vector2 PoisonBuffDamagePercentOfAttackPower;
    public Vector2 PoisonBuffSpeedReduction;
    public Vector2 PoisonBuffDuration;

    public Vector2 FireBuffChance;
    public Vector2 FireBuffDamagePercentOfAttackPower;
    public Vector2 FireBuffDuration;

    public Vector2 IceBuffChance;
    public Vector2 IceBuffDamagePercentOfAttackPower;
    public Vector2 IceBuffDuration;
}

/*
 * Names the values that EntityStats looks up and caches. GetStatVector there maps each one to an
 * item property, and the MeleeSpecial entries read the same properties as the Ranged ones.
 */
namespace Tamberlow.Game.Entities;

/// <summary>The numbers that equipped items grant.</summary>
public enum EntityStatTypes
{
    MeleeAttackPower,
    MeleeAttackPowerMultiplier,
    MeleeAttackCrit,
    MeleeAttackCritMultiplier,
    MeleeSpecialAttackPower,
    MeleeSpecialAttackPowerMultiplier,
    MeleeSpecialAttackCrit,
    MeleeSpecialAttackCritMultiplier,
    RangedAttackPower,
    RangedAttackPowerMultiplier,
    RangedAttackCrit,
    RangedAttackCritMultiplier,
    MoveSpeedMultiplier,
    HitPointsExtra,
    DefensePercent,
    DodgeChance,
    ObstacleDamageReduction,
    NumExtraJumps,
    ManaAtStart,
    MaxMana,
}

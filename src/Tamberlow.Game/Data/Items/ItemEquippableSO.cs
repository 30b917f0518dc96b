namespace Tamberlow.Game.Data;

/// <summary>A melee weapon, a ranged ability or a weapon's special ability.</summary>
public sealed class ItemEquippableSO : ItemSO
{
    // Weapons are drawn pointing up and to the right.
    private const float DrawnAngle = 45;

    /// <summary>The projectile's launch speed. This and the two multipliers apply only when above 0.</summary>
    public float Speed;

    public float SpeedMultiplier;
    public float LifetimeMultiplier;

    /// <summary>From the ability's launch point, for an entity that faces right.</summary>
    public Vector2 LaunchPosOffset;

    public int QuorbCost = 1;

    /// <summary>Degrees by which the sprite is turned in the hand.</summary>
    public float RotationOffsetZ = -DrawnAngle;

    public float ShopSelectedPanelRotationOffsetZ => RotationOffsetZ + DrawnAngle;

    public override bool PerformAction(Entity entity) => entity.Combat?.EquipAbility(this, true) ?? false;
}

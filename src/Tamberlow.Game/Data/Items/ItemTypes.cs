namespace Tamberlow.Game.Data;

/// <summary>What kind of thing an item is.</summary>
public enum ItemTypes
{
    None,
    Health,
    RangedAbility,
    MeleeWeapon,
    Armor,
    Coin,
    Quorb,
    Skin,
    Pet,
    Crown,
    Mana,
}

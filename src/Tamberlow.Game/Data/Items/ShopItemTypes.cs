namespace Tamberlow.Game.Data;

/// <summary>The four lists of the shop.</summary>
public enum ShopItemTypes
{
    Skin,
    Weapon,
    Ability,
    Pet,
}

namespace Tamberlow.Game.UI;

/// <summary>A weapon in the shop's list.</summary>
public sealed class UIShopItemWeapon : UIShopItemBase
{
    protected override ShopItemTypes Kind => ShopItemTypes.Weapon;
}

namespace Tamberlow.Game.UI;

/// <summary>A skin in the shop's list.</summary>
public sealed class UIShopItemSkin : UIShopItemBase
{
    protected override ShopItemTypes Kind => ShopItemTypes.Skin;
}

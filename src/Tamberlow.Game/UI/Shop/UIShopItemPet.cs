namespace Tamberlow.Game.UI;

/// <summary>A pet in the shop's list.</summary>
public sealed class UIShopItemPet : UIShopItemBase
{
    protected override ShopItemTypes Kind => ShopItemTypes.Pet;
}

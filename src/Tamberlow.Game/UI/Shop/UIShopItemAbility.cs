namespace Tamberlow.Game.UI;

/// <summary>A ranged ability in the shop's list. Abilities are never used up, so its count stays blank.</summary>
public sealed class UIShopItemAbility : UIShopItemBase
{
    public required Text ItemCountText;

    protected override ShopItemTypes Kind => ShopItemTypes.Ability;

    public override void Initialize()
    {
        base.Initialize();
        ItemCountText.Value = "";
    }

    public override void BoughtItem() => ItemCountText.Value = "";
}

/*
 * Fills the base list with the catalogue's skins and opens the tab on the current one.
 */
namespace Tamberlow.Game.UI;

/// <summary>The shop's list of skins.</summary>
public sealed class UIShopItemSkinsContainer : UIShopItemsContainerBase
{
    protected override IEnumerable<ItemSO> Stock => ItemsManager.Me.Skins;

    public override ItemSO? GetCurrentItem() => ItemsManager.Me.GetSkin(DataFunctionsManager.Me.CurrentSkin);
}

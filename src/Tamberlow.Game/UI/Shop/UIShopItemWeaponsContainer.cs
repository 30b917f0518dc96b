/*
 * Fills the base list with the catalogue's weapons and opens the tab on the one now in use.
 */
namespace Tamberlow.Game.UI;

/// <summary>The shop's list of melee weapons.</summary>
public sealed class UIShopItemWeaponsContainer : UIShopItemsContainerBase
{
    protected override IEnumerable<ItemSO> Stock => ItemsManager.Me.Weapons;

    public override ItemSO? GetCurrentItem() => ItemsManager.Me.GetWeapon(DataFunctionsManager.Me.CurrentWeapon);
}

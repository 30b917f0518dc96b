/*
 * Fills the base list with the catalogue's abilities and opens the tab on the current primary one.
 */
namespace Tamberlow.Game.UI;

/// <summary>The shop's list of ranged abilities.</summary>
public sealed class UIShopItemAbilitiesContainer : UIShopItemsContainerBase
{
    protected override IEnumerable<ItemSO> Stock => ItemsManager.Me.Abilities;

    public override ItemSO? GetCurrentItem() =>
        ItemsManager.Me.GetAbility(DataFunctionsManager.Me.CurrentAbilityPrimary);
}

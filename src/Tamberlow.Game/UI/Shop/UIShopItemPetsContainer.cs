namespace Tamberlow.Game.UI;

/// <summary>The shop's list of pets, which opens on the first pet while the hero has none.</summary>
public sealed class UIShopItemPetsContainer : UIShopItemsContainerBase
{
    protected override IEnumerable<ItemSO> Stock => ItemsManager.Me.PetList;

    public override ItemSO? GetCurrentItem() =>
        ItemsManager.Me.GetPet(DataFunctionsManager.Me.CurrentPet) ?? ItemsManager.Me.GetPet(C.PET_BASIC);
}

/*
 * Creates a card for each catalogue skin on the first Initialize and refreshes the same cards on
 * later ones. A click on a card saves its skin and then calls OnCharacterSelected, which redraws
 * all cards, since the old choice must lose its mark as well.
 */
namespace Tamberlow.Game.UI;

/// <summary>One player's character cards, one for each skin of the catalogue.</summary>
public sealed class UICharacterContainer : Component
{
    public int PlayerNumber = 1;
    public required Template CardTemplate;

    public UICharacterObject[] CharacterObjects { get; private set; } = [];

    public void Initialize()
    {
        if (CharacterObjects.Length == 0)
            CharacterObjects = [.. ItemsManager.Me.Skins.Select(AddCard)];

        RefreshCards(DataFunctionsManager.Me.CurrentSkin);
    }

    public void OnCharacterSelected(string skinName)
    {
        RefreshCards(skinName);
        MainMenuManager.Me.Refresh();
        // Comes after the refresh, which has just made the chosen card's own button not
        // interactable.
        UISkins.Me.SelectDefaultButton();
    }

    private UICharacterObject AddCard(ItemSkinSO skin)
    {
        var card = CardTemplate.Instantiate(SceneObject).Require<UICharacterObject>();
        card.SceneObject.Name = card.CharacterSkinId = skin.ItemId;
        card.PlayerNumber = PlayerNumber;
        card.SelectedCallback = OnCharacterSelected;
        return card;
    }

    private void RefreshCards(string selectedSkin)
    {
        foreach (var card in CharacterObjects)
            card.Refresh(selectedSkin);
    }
}

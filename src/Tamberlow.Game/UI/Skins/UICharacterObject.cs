/*
 * Draws a card from two facts, whether its skin is unlocked and whether it is the chosen one. The
 * container sets the id, player number and callback, then calls Refresh. Choosing a skin goes back
 * through the callback, and the container refreshes every card in turn.
 */
namespace Tamberlow.Game.UI;

/// <summary>One skin's card; a locked skin shows as a silhouette.</summary>
public sealed class UICharacterObject : Component
{
    private const float ButtonY = -20.4f;
    private const float ChosenButtonY = -24.4f;

    public string CharacterSkinId = "";
    public required SceneObject ButtonSelect;
    public required SceneObject ButtonWatchAd;
    public required SceneObject SelectionRectangle;
    public required Text SelectedText;
    public required Text SelectButtonText;
    public required Image CharacterImage;

    public int PlayerNumber { get; set; }

    public Action<string>? SelectedCallback { get; set; }

    public bool IsSkinUnlocked() => DataFunctionsManager.Me.HasUnlockedItem(CharacterSkinId);

    public void Refresh(string? selectedSkin)
    {
        // A blank choice or an id that the catalogue lacks leaves the card as it was.
        if (string.IsNullOrWhiteSpace(selectedSkin) || ItemsManager.Me.GetSkin(CharacterSkinId) is not { } skin)
            return;

        var isChosen = selectedSkin == CharacterSkinId;
        var isUnlocked = IsSkinUnlocked();
        SelectionRectangle.SetActive(isChosen);
        ButtonSelect.SetActive(isUnlocked);
        var selectButton = ButtonSelect.Require<Button>();
        // The chosen card keeps its button in view, 4 units lower and not clickable; another
        // unlocked card has it raised and clickable. A locked card has no button.
        selectButton.Interactable = isUnlocked && !isChosen;
        var rect = ButtonSelect.Require<UiRect>();
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = isChosen ? ChosenButtonY : ButtonY };
        SelectedText.SceneObject.SetActive(!isUnlocked);
        SelectedText.Value = SelectButtonText.Value = isUnlocked ? skin.SkinDisplayName : "LOCKED";
        CharacterImage.Sprite = skin.ItemSprite;
        CharacterImage.Color = isUnlocked ? Color.White : Color.Black;
        ButtonWatchAd.SetActive(false);
    }

    public void SelectButtonClicked()
    {
        // Stored before the callback, so that whatever refreshes in response already reads the new
        // skin.
        DataFunctionsManager.Me.CurrentSkin = CharacterSkinId;
        SelectedCallback?.Invoke(CharacterSkinId);
    }

    /// <summary>Only the web portal offers a skin for an ad.</summary>
    public void WatchAdClicked()
    {
    }

    public void WebPortalRewardedBreakComplete(bool rewarded)
    {
        if (rewarded)
            SelectButtonClicked();
    }
}

/*
 * Opens a popup whose ad button is left to UIShop, both for its state and for its click, so
 * changes to the shop's ad handling apply here too.
 */
namespace Tamberlow.Game.UI;

/// <summary>Tells the player where coins and crowns are to be had.</summary>
public sealed class UIMoreCoinsCrownsPopup : UIPopupBase<UIMoreCoinsCrownsPopup>
{
    public required SceneObject ButtonOkGo;
    public required SceneObject ButtonWatchAdCoins;
    public required Text ButtonWatchAdCoinsText;

    public void Initialize()
    {
        // Hidden first, so that only the update below can bring it back.
        ButtonWatchAdCoins.SetActive(false);
        UpdateWatchAdButton();
    }

    public void ShowPopup()
    {
        Initialize();
        Open();
        SelectSceneObject(ButtonOkGo);
    }

    public void ButtonOkClicked() => ClosePopup();

    public void UpdateWatchAdButton() => UIShop.UpdateWatchAdButton(ButtonWatchAdCoins, ButtonWatchAdCoinsText);

    public void WatchAdButtonClicked() => UIShop.Me.WatchAdButtonClicked();
}

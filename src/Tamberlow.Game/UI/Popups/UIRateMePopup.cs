namespace Tamberlow.Game.UI;

/// <summary>
/// Asks for a rating in the store, at most once a run and never again once declined for good. Without a store page
/// to send the player to, it never asks.
/// </summary>
public sealed class UIRateMePopup : UIRevealPopupBase<UIRateMePopup>
{
    public required SceneObject ButtonRateButton;
    public required SceneObject DontShowAgainButton;

    private bool hasShownOnceThisSession;

    protected override SceneObject[] RevealedButtons => [ButtonRateButton, DontShowAgainButton];

    protected override SceneObject DefaultButton => ButtonRateButton;

    /// <returns>Whether the popup opened.</returns>
    public bool ShowPopup()
    {
        if (!PlatformManager.HasStorePage || DataFunctionsManager.Me.DontShowRateMePopup || hasShownOnceThisSession)
            return false;

        hasShownOnceThisSession = true;
        OpenAndReveal();
        return true;
    }

    public void ButtonCloseClicked() => ClosePopup();

    public void ButtonRateClicked()
    {
        PlatformManager.Me.ShowStorePage();
        ClosePopup();
    }

    public void OnDontShowAgainButtonClicked()
    {
        DataFunctionsManager.Me.DontShowRateMePopup = true;
        DataFunctionsManager.Save();
        ClosePopup();
    }
}

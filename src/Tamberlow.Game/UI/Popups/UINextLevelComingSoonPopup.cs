namespace Tamberlow.Game.UI;

/// <summary>Says that the next level is not there yet and points to the first game of the series.</summary>
public sealed class UINextLevelComingSoonPopup : UIRevealPopupBase<UINextLevelComingSoonPopup>
{
    public required SceneObject ButtonOkGo;
    public required SceneObject TamberlowButton;

    protected override SceneObject[] RevealedButtons => [TamberlowButton];

    protected override SceneObject DefaultButton => ButtonOkGo;

    protected override SceneObject[] OfferedButtons => PlatformManager.HasTamberlow1Page ? [TamberlowButton] : [];

    public void ShowPopup() => OpenAndReveal();

    public void ButtonOkClicked() => ClosePopup();

    public void OnTamberlowButtonClicked() => PlatformManager.OpenTamberlow_1();
}

namespace Tamberlow.Game.UI;

/// <summary>
/// Dresses the button on the same object as switched off, so that a setting's state shows on the whole button and
/// not only in its small icon.
/// </summary>
public sealed class UISwitchLook : Component
{
    public required Sprite Off;
    public required Sprite OffSelected;
    public required Sprite OffPressed;

    private (Sprite? Normal, Sprite? Selected, Sprite? Pressed)? onLook;

    public void Show(bool on)
    {
        var image = SceneObject.Require<Image>();
        var button = SceneObject.Require<Button>();
        onLook ??= (image.Sprite, button.SelectedSprite, button.PressedSprite);
        (image.Sprite, button.SelectedSprite, button.PressedSprite) = on ? onLook.Value : (Off, OffSelected, OffPressed);
    }
}

namespace Tamberlow.Game.UI;

/// <summary>
/// A key cap naming the key or pad button that does an action, from the bindings in use and the device last played
/// with. On a phone it shows the picture of the touch button instead, and no key.
/// </summary>
public sealed class UIBindingHint : Component
{
    public required string Action;
    public required Text Label;
    public required Image Cap;
    public required SceneObject TouchIcon;
    public Color PadColor = Color.White;

    private Color? keyColor;
    private InputDevice? shownDevice;

    private static InputDevice DeviceInUse => Utils.IsMobileDevice() ? InputDevice.Touch
        : Actions.LastDevice == InputDevice.Pad ? InputDevice.Pad
        : InputDevice.Keyboard;

    protected override void OnEnable()
    {
        shownDevice = null;
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var device = DeviceInUse;
        if (device == shownDevice)
            return;

        shownDevice = device;
        var binding = BindingNames.Of(Action);
        if (binding is null)
        {
            Utils.ConsoleLogError($"UIBindingHint: There is no input action '{Action}' to name.");
            SceneObject.SetActive(false);
            return;
        }

        TouchIcon.SetActive(device == InputDevice.Touch);
        Label.SceneObject.SetActive(device != InputDevice.Touch);
        Label.Value = BindingNames.First(binding, device);
        keyColor ??= Cap.Color;
        Cap.Color = device == InputDevice.Pad ? PadColor : keyColor.Value;
        Cap.Enabled = device != InputDevice.Touch;
    }
}

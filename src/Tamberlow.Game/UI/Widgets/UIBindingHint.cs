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

    /// <summary>
    /// What the cap says for the first key or pad button of the action, as the controls chart writes it. An action that
    /// goes two ways names both keys, the negative one first, and the stick when a pad steers it.
    /// </summary>
    public static string NameOf(ActionBinding binding, InputDevice device)
    {
        if (device == InputDevice.Pad)
        {
            return binding.Axes.Length > 0 ? "Stick"
                : Both(binding.NegativeButtons.Select(PadButtonName), binding.Buttons.Select(PadButtonName));
        }

        return Both(binding.NegativeKeys.Select(KeyName), binding.Keys.Select(KeyName));
    }

    private static string Both(IEnumerable<string> negative, IEnumerable<string> positive) =>
        string.Join(" ", new[] { negative.FirstOrDefault(), positive.FirstOrDefault() }.OfType<string>());

    protected override void OnEnable()
    {
        shownDevice = null;
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private static string KeyName(Key key) => key switch
    {
        Key.LeftShift or Key.RightShift => "Shift",
        Key.Escape => "Esc",
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        _ => key.ToString(),
    };

    private static string PadButtonName(PadButton button) => button switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        _ => button.ToString(),
    };

    private void Refresh()
    {
        var device = DeviceInUse;
        if (device == shownDevice)
            return;

        shownDevice = device;
        var binding = Content.Find<InputBindings>(InputBindings.AssetKey)?.Actions.GetValueOrDefault(Action);
        if (binding is null)
        {
            Utils.ConsoleLogError($"UIBindingHint: There is no input action '{Action}' to name.");
            SceneObject.SetActive(false);
            return;
        }

        TouchIcon.SetActive(device == InputDevice.Touch);
        Label.SceneObject.SetActive(device != InputDevice.Touch);
        Label.Value = NameOf(binding, device);
        keyColor ??= Cap.Color;
        Cap.Color = device == InputDevice.Pad ? PadColor : keyColor.Value;
        Cap.Enabled = device != InputDevice.Touch;
    }
}

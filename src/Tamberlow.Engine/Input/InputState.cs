namespace Tamberlow.Engine.Input;

/// <summary>
/// What the player is doing. Hosts and tests feed it at any time; the game sees it change only as a frame begins,
/// through <see cref="Actions"/>, <see cref="Keyboard"/>, <see cref="Pad"/> and <see cref="Pointers"/>.
/// </summary>
public sealed partial class InputState
{
    private readonly Latch[] keys = new Latch[Enum.GetValues<Key>().Length];
    private readonly Latch[] padButtons = new Latch[Enum.GetValues<PadButton>().Length];
    private readonly float[] padAxes = new float[Enum.GetValues<PadAxis>().Length];
    private readonly Dictionary<string, ActionState> actions = [];
    private readonly InputBindings? bindings = Content.Find<InputBindings>(InputBindings.AssetKey);

    // Keys that went into a text field drive no action until let go, or the Enter that ends typing would also submit.
    private readonly bool[] swallowed = new bool[Enum.GetValues<Key>().Length];
    private string typing = "";

    public InputState()
    {
        foreach (var (name, binding) in bindings?.Actions ?? [])
            actions[name] = new ActionState(binding);
    }

    public bool IsPadConnected { get; set; }

    internal static InputState Current => Stage.Current.Service<InputState>();

    internal InputDevice LastDevice { get; private set; }

    internal bool IsKeyboardCaptured { get; set; }

    internal bool AnyKeyPressed { get; private set; }

    internal string TypedText { get; private set; } = "";

    public void SetKey(Key key, bool down) => keys[(int)key].Set(down);

    public void Type(string text) => typing += text;

    public void SetPadButton(PadButton button, bool down) => padButtons[(int)button].Set(down);

    public void SetPadAxis(PadAxis axis, float value)
    {
        value = MathF.Abs(value) > (bindings?.DeadZone ?? 0) ? value : 0;
        if (value != 0 && padAxes[(int)axis] == 0)
            LastDevice = InputDevice.Pad;
        padAxes[(int)axis] = value;
    }

    /// <summary>Drives an action directly, as on-screen controls and bots do, until it is set to 0.</summary>
    public void SetAction(string name, float value) => Action(name).SetVirtual(value);

    public void BeginFrame()
    {
        AnyKeyPressed = Advance(keys, InputDevice.Keyboard);
        Advance(padButtons, InputDevice.Pad);
        BeginPointerFrame();
        (TypedText, typing) = (typing, "");

        for (int i = 0; i < keys.Length; i++)
            swallowed[i] = keys[i].Held && (swallowed[i] || IsKeyboardCaptured);
        foreach (var action in actions.Values)
            action.BeginFrame(ValueOf(action.Binding));
    }

    internal Latch StateOf(Key key) => keys[(int)key];

    internal ActionState Action(string name)
    {
        if (actions.TryGetValue(name, out var action))
            return action;
        if (bindings is not null)
            throw new ArgumentException($"{InputBindings.AssetKey} has no action '{name}'.");
        return actions[name] = new ActionState(new ActionBinding());
    }

    /// <summary>Moves a device's buttons on by a frame, and says whether one of them went down.</summary>
    private bool Advance(Span<Latch> buttons, InputDevice device)
    {
        bool pressed = false;
        foreach (ref var button in buttons)
        {
            button.BeginFrame();
            pressed |= button.Pressed;
        }

        if (pressed)
            LastDevice = device;
        return pressed;
    }

    private float ValueOf(ActionBinding binding)
    {
        float value = Push(binding.Keys, binding.Buttons) - Push(binding.NegativeKeys, binding.NegativeButtons);
        foreach (var axis in binding.Axes)
            value += padAxes[(int)axis];
        return value;
    }

    private float Push(Key[] boundKeys, PadButton[] boundButtons)
    {
        bool held = false;
        foreach (var key in boundKeys)
            held |= keys[(int)key].Held && !swallowed[(int)key];
        foreach (var button in boundButtons)
            held |= padButtons[(int)button].Held;
        return held ? 1 : 0;
    }
}

namespace Tamberlow.Harness;

public sealed partial class GameRun
{
    private const float ScrollSeconds = 0.3f;

    // A popup that has just opened picks its first control within a fade.
    private const int FramesToSettleFocus = 60;

    private readonly HashSet<string> heldActions = [];

    /// <summary>Holds a named action, such as "Jump", or pushes an axis, such as "Move Horizontal".</summary>
    public GameRun Hold(string action, float value = 1)
    {
        heldActions.Add(action);
        Host.Input.SetAction(action, value);
        return this;
    }

    public GameRun Release(string action) => Hold(action, 0);

    public GameRun ReleaseAll()
    {
        foreach (var action in heldActions)
            Host.Input.SetAction(action, 0);
        return this;
    }

    public GameRun HoldFor(string action, float seconds, float value = 1) =>
        Hold(action, value).Run(seconds).Release(action);

    /// <summary>Holds an action for one frame and lets go for one.</summary>
    public GameRun Tap(string action, float value = 1) => Hold(action, value).Step().Release(action).Step();

    public GameRun Press(Key key) => Pulse(down => Host.Input.SetKey(key, down));

    public GameRun Press(PadButton button) => Pulse(down => Host.Input.SetPadButton(button, down));

    /// <summary>The usable control with that object name, or whose path ends with "Parent/Name".</summary>
    public Selectable Control(string name)
    {
        var usable = UiSystem.Current.UsableControls.ToList();
        return usable.Find(control => IsCalled(control, name))
            ?? throw new InvalidOperationException(
                $"No usable control is called '{name}'. There are: "
                + string.Join(", ", usable.Select(control => control.SceneObject.Name)));
    }

    /// <summary>Clicks a control with the mouse, and waits for any change of screen that follows.</summary>
    public GameRun Click(string name)
    {
        var control = Control(name);
        if (control.GetInParents<ScrollView>() is not null)
        {
            control.Select();
            Run(ScrollSeconds);
        }

        Host.Input.MovePointer(control.ScreenRect.Center);
        Step().Pulse(down => Host.Input.SetPointerButton(MouseButton.Left, down));
        return UIMobileAgePopup.Me.IsReady ? Settle() : this;
    }

    public bool Offers(string name) => UiSystem.Current.UsableControls.Any(control => IsCalled(control, name));

    /// <summary>Walks to a control with the pad and confirms it.</summary>
    public GameRun Choose(string name)
    {
        RunUntil(() => Offers(name) && HasFocus(), name + " to be on offer");
        return TryChoose(name)
            ? this
            : throw new InvalidOperationException($"'{name}' went away on the pad's way to it.");
    }

    /// <summary>Walks to a control with the pad and confirms it, unless the game takes it away first.</summary>
    public bool TryChoose(string name)
    {
        for (int frame = 0; frame < FramesToSettleFocus && Offers(name) && !HasFocus(); frame++)
            Step();

        while (Offers(name) && HasFocus())
        {
            if (Routes.FromSelection()[Control(name)] is not [var push, ..])
            {
                Press(PadButton.South).Settle();
                return true;
            }

            Press(push).Run(ScrollSeconds);
        }

        return false;
    }

    /// <summary>Puts the mouse on a place and drags it some way.</summary>
    public GameRun Drag(Vector2 from, Vector2 by)
    {
        Host.Input.MovePointer(from);
        Step().Host.Input.SetPointerButton(MouseButton.Left, true);
        Step().Host.Input.MovePointer(from + by);
        Step(2).Host.Input.SetPointerButton(MouseButton.Left, false);
        return Step();
    }

    private static bool HasFocus() => Focus.Selected is { IsActive: true };

    private static bool IsCalled(Selectable control, string name) =>
        control.SceneObject.Path.EndsWith("/" + name, StringComparison.Ordinal);

    private GameRun Pulse(Action<bool> setDown)
    {
        setDown(true);
        Step();
        setDown(false);
        return Step();
    }
}

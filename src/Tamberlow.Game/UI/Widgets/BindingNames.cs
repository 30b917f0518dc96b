namespace Tamberlow.Game.UI;

/// <summary>What key caps call the keys and pad buttons that the input settings give to an action.</summary>
public static class BindingNames
{
    private const string Separator = " / ";
    private const string Stick = "Stick";
    private const string DirectionPad = "D-pad";

    /// <summary>The bindings of an action, or null when the input settings have no such action.</summary>
    public static ActionBinding? Of(string action) =>
        Content.Find<InputBindings>(InputBindings.AssetKey)?.Actions.GetValueOrDefault(action);

    /// <summary>
    /// The first key or pad button of the action, as a sign's cap says it. An action that goes two ways names both
    /// keys, the negative one first, and the stick when a pad steers it.
    /// </summary>
    public static string First(ActionBinding binding, InputDevice device)
    {
        if (device == InputDevice.Pad)
            return binding.Axes.Length > 0 ? Stick : Join(" ", Set([binding], PadSides, 0).Select(PadButtonName));

        return Join(" ", Set([binding], KeySides, 0).Select(KeyName));
    }

    /// <summary>
    /// Every key, or every pad button, of one action, or of a horizontal and a vertical axis together: each set of them
    /// in turn, so that "Space / Z" says that either jumps and "← → / A D" that either pair steers.
    /// </summary>
    public static string All(IReadOnlyList<ActionBinding> bindings, InputDevice device)
    {
        if (device != InputDevice.Pad)
            return Join(Separator, Sets(bindings, KeySides).Select(set => Join(" ", set.Select(KeyName))));

        var sets = Sets(bindings, PadSides).Select(set => set.All(IsDirection) ? DirectionPad
            : Join(" ", set.Select(PadButtonName)));
        return Join(Separator, bindings.Any(binding => binding.Axes.Length > 0) ? sets.Prepend(Stick) : sets);
    }

    private static (Key[] Negative, Key[] Positive) KeySides(ActionBinding binding) =>
        (binding.NegativeKeys, binding.Keys);

    private static (PadButton[] Negative, PadButton[] Positive) PadSides(ActionBinding binding) =>
        (binding.NegativeButtons, binding.Buttons);

    private static IEnumerable<T[]> Sets<T>(IReadOnlyList<ActionBinding> bindings,
        Func<ActionBinding, (T[] Negative, T[] Positive)> sides)
    {
        int count = bindings.Max(binding => Math.Max(sides(binding).Negative.Length, sides(binding).Positive.Length));
        return Enumerable.Range(0, count).Select(index => Set(bindings, sides, index));
    }

    private static T[] Set<T>(IReadOnlyList<ActionBinding> bindings,
        Func<ActionBinding, (T[] Negative, T[] Positive)> sides, int index)
    {
        // Two axes are read as their keys lie: the top one, then the row beneath from left to right (W, then A S D).
        T[][] order = bindings.Count == 2
            ? [sides(bindings[1]).Positive, sides(bindings[0]).Negative, sides(bindings[1]).Negative,
                sides(bindings[0]).Positive]
            : [.. bindings.SelectMany(binding => new[] { sides(binding).Negative, sides(binding).Positive })];
        return [.. order.Where(side => index < side.Length).Select(side => side[index])];
    }

    // Both shift keys are "Shift", so a name said once is not said again.
    private static string Join(string separator, IEnumerable<string> names) =>
        string.Join(separator, names.Where(name => name.Length > 0).Distinct());

    private static bool IsDirection(PadButton button) =>
        button is PadButton.Left or PadButton.Right or PadButton.Up or PadButton.Down;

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
}

namespace Tamberlow.Game.UI;

/// <summary>
/// A key cap of the controls chart, naming every key, or every pad button, that the input settings give to an action,
/// or to a horizontal and a vertical axis together (in that order), so that the chart says what the game answers to.
/// </summary>
public sealed class UIBindingNames : Component
{
    public required string[] Actions;
    public required InputDevice Device;
    public required Text Label;

    protected override void OnEnable()
    {
        List<ActionBinding> bindings = [];
        foreach (string action in Actions)
        {
            if (BindingNames.Of(action) is { } binding)
                bindings.Add(binding);
            else
                Utils.ConsoleLogError($"UIBindingNames: There is no input action '{action}' to name.");
        }

        Label.Value = bindings.Count > 0 ? BindingNames.All(bindings, Device) : "";
    }
}

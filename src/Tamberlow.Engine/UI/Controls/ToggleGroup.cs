namespace Tamberlow.Engine.UI;

/// <summary>Keeps at most one of the toggles that name it switched on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether clicking the toggle that is on switches it off.</summary>
    public bool AllowSwitchOff { get; set; }

    internal Toggle? Current { get; set; }
}

namespace Tamberlow.Game.Level;

/// <summary>Hides its object on the console.</summary>
public sealed class HideIfNintendoSwitch : PlatformGate
{
    protected override bool IsUnwanted => Utils.IsNintendoSwitch();
}

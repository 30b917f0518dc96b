namespace Tamberlow.Game.Level;

/// <summary>Shows its object only on the console.</summary>
public sealed class HideIfNotNintendoSwitch : PlatformGate
{
    protected override bool IsUnwanted => !Utils.IsNintendoSwitch();
}

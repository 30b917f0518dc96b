namespace Tamberlow.Game.Level;

/// <summary>Hides its object in an iOS build.</summary>
public sealed class HideIfIOSPlatform : PlatformGate
{
    protected override bool IsUnwanted => OperatingSystem.IsIOS();
}

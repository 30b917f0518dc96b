namespace Tamberlow.Game.Level;

/// <summary>Shows its object only on phones.</summary>
public sealed class HideIfNotMobilePlatform : PlatformGate
{
    protected override bool IsUnwanted => !Utils.IsMobileDevice();
}

namespace Tamberlow.Game.Level;

/// <summary>Hides its object on phones.</summary>
public sealed class HideIfMobilePlatform : PlatformGate
{
    protected override bool IsUnwanted => Utils.IsMobileDevice();
}

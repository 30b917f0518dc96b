namespace Tamberlow.Game.Level;

/// <summary>Hides its object in a build for the web.</summary>
public sealed class HideIfWebGLPlatform : PlatformGate
{
    protected override bool IsUnwanted => OperatingSystem.IsBrowser();
}

namespace Tamberlow.Window.Tests.Support;

/// <summary>A test that needs an X server of its own, which only Linux offers.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

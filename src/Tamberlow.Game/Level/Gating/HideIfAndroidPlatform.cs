namespace Tamberlow.Game.Level;

/// <summary>Hides its object in the Android build, which the phone target stands for.</summary>
public sealed class HideIfAndroidPlatform : PlatformGate
{
    protected override bool IsUnwanted => Device.Target == DeviceTarget.Phone;
}

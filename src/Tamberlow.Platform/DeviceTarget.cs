namespace Tamberlow.Platform;

/// <summary>The kind of device that the game presents itself for.</summary>
public enum DeviceTarget
{
    Desktop,
    Phone,
}

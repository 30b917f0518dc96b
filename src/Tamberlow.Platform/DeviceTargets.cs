namespace Tamberlow.Platform;

/// <summary>Names a target as the settings file and the command line both do: by its name, in any case.</summary>
public static class DeviceTargets
{
    public const string Choices = "Desktop or Phone";

    /// <summary>The target of that name, or null. Unlike the enum's own parser, it takes no numbers or lists.</summary>
    public static DeviceTarget? Parse(string text) => Enum.GetValues<DeviceTarget>()
        .Select(target => (DeviceTarget?)target)
        .FirstOrDefault(target => string.Equals(target.ToString(), text.Trim(), StringComparison.OrdinalIgnoreCase));
}

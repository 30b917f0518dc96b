using System.Globalization;

namespace Tamberlow.Desktop;

/// <summary>What the command line asks for. It is read by hand, as a parser library would slow the start.</summary>
public sealed record LaunchOptions
{
    public const string Usage = "Usage: Tamberlow [--data-dir DIR] [--target desktop|phone] [--size WxH]";

    public static readonly Vector2Int SmallestSize = new(512, 360);

    private const int LongestSide = 16384;

    public string? DataFolder { get; init; }

    public DeviceTarget? Target { get; init; }

    public Vector2Int Size { get; init; } = new(1280, 720);

    public static LaunchOptions Parse(IReadOnlyList<string> arguments)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < arguments.Count; i += 2)
        {
            string name = arguments[i];
            string Value() => arguments.ElementAtOrDefault(i + 1) is { Length: > 0 } value
                ? value
                : throw new LaunchException($"{name} needs a value. {Usage}");

            options = name switch
            {
                "--data-dir" => options with { DataFolder = Path.GetFullPath(Value()) },
                "--target" => options with { Target = ParseTarget(Value()) },
                "--size" => options with { Size = ParseSize(Value()) },
                _ => throw new LaunchException($"Unknown option '{name}'. {Usage}"),
            };
        }

        return options;
    }

    private static Vector2Int ParseSize(string text)
    {
        static int Side(string digits) =>
            int.TryParse(digits, CultureInfo.InvariantCulture, out int side) && side <= LongestSide ? side : 0;

        var size = text.Split('x') is [var width, var height] ? new Vector2Int(Side(width), Side(height)) : default;
        return size.X >= SmallestSize.X && size.Y >= SmallestSize.Y
            ? size
            : throw new LaunchException($"'{text}' is not a size of at least {SmallestSize.X}x{SmallestSize.Y}.");
    }

    private static DeviceTarget ParseTarget(string text) => text switch
    {
        "desktop" => DeviceTarget.Desktop,
        "phone" => DeviceTarget.Phone,
        _ => throw new LaunchException($"'{text}' is not a target; there are desktop and phone."),
    };
}

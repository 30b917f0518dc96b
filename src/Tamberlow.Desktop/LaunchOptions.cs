/*
 * Turns the command line into an immutable record, starting from the defaults and replacing one
 * property for each name and value pair. Parse walks the pairs and leaves sizes and targets to
 * helpers of their own. Input that these refuse ends in a LaunchException whose message is meant
 * for the player.
 */
using System.Globalization;

namespace Tamberlow.Desktop;

/// <summary>What the command line asks for. It is read by hand, as a parser library would slow the start.</summary>
public sealed record LaunchOptions
{
    public const string Usage = "Usage: Tamberlow [--data-dir DIR] [--target desktop|phone] [--size WxH]";

    public static readonly Vector2Int SmallestSize = new(512, 360);

    /// <summary>The widest and tallest back buffer that OpenGL drivers commonly grant.</summary>
    public static readonly Vector2Int LargestSize = new(16384, 16384);

    public string? DataFolder { get; init; }

    public DeviceTarget? Target { get; init; }

    public Vector2Int Size { get; init; } = new(1280, 720);

    public static LaunchOptions Parse(IReadOnlyList<string> arguments)
    {
        var options = new LaunchOptions();
        // Names stand at even places and their values right after them. An option given twice
        // keeps its last value.
        for (int i = 0; i < arguments.Count; i += 2)
        {
            string name = arguments[i];
            // Run only by the arms that know the name, so an unknown option is reported as such
            // even when nothing follows it. A missing value and an empty one fail alike.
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
        // Digits only: a sign, a space or an empty side gives null. A long lets 99999999999
        // through to the range check, which names the limits.
        static long? Side(string digits) =>
            long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long side) ? side : null;

        if (text.Split('x', 'X') is not [var across, var down] || Side(across) is not { } width
            || Side(down) is not { } height)
        {
            throw new LaunchException($"'{text}' is not a size: give the width and the height in pixels, as 1280x720.");
        }

        // Both limits are allowed themselves. Checking before the casts keeps them from
        // overflowing an int.
        return width >= SmallestSize.X && height >= SmallestSize.Y && width <= LargestSize.X && height <= LargestSize.Y
            ? new Vector2Int((int)width, (int)height)
            : throw new LaunchException(
                $"The window cannot be {width}x{height}: its size must be between {SmallestSize.X}x{SmallestSize.Y} "
                + $"and {LargestSize.X}x{LargestSize.Y}.");
    }

    private static DeviceTarget ParseTarget(string text) =>
        DeviceTargets.Parse(text)
        ?? throw new LaunchException($"'{text}' is not a target: --target takes desktop or phone, in any case.");
}

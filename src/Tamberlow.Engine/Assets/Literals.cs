/*
 * Turns content nodes into plain values of a requested type. Read chooses the conversion by target
 * type: single values go through Parse, while pairs, rectangles, enums and curves are built from
 * the node's items. A null from Read means only that the type is no literal, which MethodCall
 * reports as its own error; text that does not fit the type throws the node's error instead.
 */
using System.Globalization;

namespace Tamberlow.Engine.Assets;

/// <summary>
/// Reads the values that are the same for every instance: numbers, texts, vectors, colours and curves.
/// </summary>
public static class Literals
{
    public static float ToFloat(this DataNode node) => Parse<float>(node, "a number");

    public static int ToInt(this DataNode node) => Parse<int>(node, "a whole number");

    public static bool ToBool(this DataNode node) => Parse<bool>(node, "true or false");

    /// <summary>A pair, or one number for both.</summary>
    public static Vector2 ToVector2(this DataNode node) => node.AsItems() switch
    {
        [var both] => new Vector2(both.ToFloat()),
        [var x, var y] => new Vector2(x.ToFloat(), y.ToFloat()),
        _ => throw node.Error("expected [x, y]"),
    };

    /// <summary>The value as the given type, or null when that type is not a literal.</summary>
    internal static object? Read(DataNode node, Type type) => type switch
    {
        { IsEnum: true } => ReadEnum(node, type),
        _ when type == typeof(float) => node.ToFloat(),
        _ when type == typeof(int) => node.ToInt(),
        _ when type == typeof(bool) => node.ToBool(),
        _ when type == typeof(string) => node.Text,
        _ when type == typeof(double) => Parse<double>(node, "a number"),
        _ when type == typeof(long) => Parse<long>(node, "a whole number"),
        _ when type == typeof(char) => Parse<char>(node, "one character"),
        _ when type == typeof(Vector2) => node.ToVector2(),
        _ when type == typeof(Vector2Int) => node.AsItems() is { Count: 1 or 2 } pair
            ? new Vector2Int(pair[0].ToInt(), pair[^1].ToInt())
            : throw node.Error("expected [x, y]"),
        _ when type == typeof(Rect) => Numbers(node) is [var x, var y, var width, var height]
            ? new Rect(x, y, width, height)
            : throw node.Error("expected [x, y, width, height]"),
        _ when type == typeof(Color) => Color.TryParse((node as DataScalar)?.Value, out var color)
            ? color
            : throw node.Error("expected a colour in quotes, \"#rrggbb\" or \"#rrggbbaa\""),
        _ when type == typeof(Curve) => ReadCurve(node),
        _ => null,
    };

    /// <summary>
    /// Reads with the invariant culture, so that "1.5" means the same whatever the machine's
    /// regional settings. As an int, "1.5" fails with "expected a whole number, not '1.5'".
    /// </summary>
    private static T Parse<T>(DataNode node, string expected) where T : IParsable<T> =>
        T.TryParse(node.Text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw node.Error($"expected {expected}, not '{node.Text}'");

    /// <summary>
    /// Converts item by item, so a wrong entry is reported by its own node and not by the list's.
    /// </summary>
    private static float[] Numbers(DataNode node) => [.. node.AsItems().Select(ToFloat)];

    private static object ReadEnum(DataNode node, Type type)
    {
        // Enum.TryParse combines names parted by commas, so the items A and B become "A,B" and
        // give both flags. With no items the text is "0", the enum's zero value.
        string names = string.Join(',', node.AsItems().Select(item => item.Text).DefaultIfEmpty("0"));
        return Enum.TryParse(type, names, out object? value)
            ? value
            : throw node.Error($"'{names}' is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    // A key without tangents joins its neighbours with straight lines.
    private static Curve ReadCurve(DataNode node)
    {
        float[][] keys = [.. node.AsItems().Select(Numbers)];
        // Must come before the slopes are worked out, because Slope reads the time and value of
        // neighbouring keys without checking their length.
        if (keys.Any(key => key.Length is not (2 or 4)))
            throw node.Error("a curve's keys are [time, value] or [time, value, in, out]");

        // A short key enters with the slope of the segment before it and leaves with that of the
        // segment after. For [0, 0], [2, 4], [3, 4] the middle key gets 4 / 2 = 2 in and 0 / 1 = 0
        // out.
        return new Curve([.. keys.Select((key, i) => key.Length == 4
            ? new CurveKey(key[0], key[1], key[2], key[3])
            : new CurveKey(key[0], key[1], Slope(i - 1), Slope(i)))]);

        // The slope from key number "from" to the next. It is 0 before the first key and after the
        // last, and also between two keys of equal time, where the division would be by zero.
        float Slope(int from) => from < 0 || from + 1 >= keys.Length || keys[from + 1][0] == keys[from][0]
            ? 0
            : (keys[from + 1][1] - keys[from][1]) / (keys[from + 1][0] - keys[from][0]);
    }
}

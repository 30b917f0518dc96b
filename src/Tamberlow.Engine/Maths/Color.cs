/*
 * Holds a colour as four floats and reads it from bytes or hex text. Parse relies on TryParse,
 * which packs the digits into one number and hands its bytes to FromBytes.
 */
using System.Globalization;

namespace Tamberlow.Engine.Maths;

/// <summary>Red, green, blue and straight alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    /// <summary>
    /// The default sets alpha to 0 too, since it bypasses the constructor's default of 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>
    /// Tints channel by channel, alpha included, without clamping.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) => new(
        Mathx.Lerp(from.R, to.R, t), Mathx.Lerp(from.G, to.G, t),
        Mathx.Lerp(from.B, to.B, t), Mathx.Lerp(from.A, to.A, t));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The hex style admits no sign or spaces, so what follows the '#' must be six or eight
        // digits.
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
        {
            return false;
        }

        // Makes room for an opaque alpha, so that both forms unpack alike: "#ff8000" becomes
        // 0xff8000ff.
        if (text.Length == 7)
            bits = bits << 8 | 0xff;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };
}

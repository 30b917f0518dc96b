using System.Globalization;

namespace Tamberlow.Bake.Drawing;

/// <summary>A colour with straight alpha. A palette letter converts to one by itself.</summary>
public readonly record struct Ink(byte R, byte G, byte B, byte A = 255)
{
    public static Ink Clear => default;

    public bool IsClear => A == 0;

    public bool IsOpaque => A == byte.MaxValue;

    public static implicit operator Ink(char letter) => Palette.Find(letter);

    /// <summary>Reads <c>rrggbb</c> or <c>rrggbbaa</c>, with or without a leading hash.</summary>
    public static Ink Parse(string text)
    {
        string digits = text.TrimStart('#');
        if (digits.Length == 6)
            digits += "ff";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.HexNumber, null, out uint value))
            throw new BakeException($"'{text}' is not a colour; write rrggbb or rrggbbaa");
        return new Ink((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public static Ink Mix(Ink from, Ink to, float amount)
    {
        byte Channel(byte a, byte b) => (byte)MathF.Round(a + (b - a) * Math.Clamp(amount, 0, 1));
        return new Ink(Channel(from.R, to.R), Channel(from.G, to.G), Channel(from.B, to.B), Channel(from.A, to.A));
    }

    /// <summary>The colour at an opacity from 0 to 1.</summary>
    public static Ink Faded(Ink ink, float opacity) => Mix(ink with { A = 0 }, ink, opacity);

    /// <summary>What is seen when this colour is painted over another.</summary>
    public Ink Over(Ink below)
    {
        if (A == byte.MaxValue || below.IsClear)
            return IsClear ? Clear : this;
        float alpha = A + below.A * (1 - A / 255f);
        return Mix(below, this, A / alpha) with { A = (byte)MathF.Round(alpha) };
    }
}

using System.Globalization;

namespace Tamberlow.Dev.Benching;

/// <summary>One row of the benchmark's table: what was measured, and the most that it may be, or the least.</summary>
public sealed record Figure(string Name, double Measured, double Limit, string Unit)
{
    /// <summary>How the limit comes about, such as "6 x 0.26 s".</summary>
    public string Basis { get; init; } = "";

    public bool HigherIsBetter { get; init; }

    /// <summary>For a figure that must stay near a value, the least that it may be.</summary>
    public double? Least { get; init; }

    /// <summary>A figure that was not measured, as its run failed, misses.</summary>
    public bool Passes => !double.IsNaN(Measured) && (HigherIsBetter ? Measured >= Limit : Measured <= Limit)
        && Measured >= (Least ?? double.NegativeInfinity);

    /// <summary>What the limit says, such as "&lt;= 0.4 s".</summary>
    public string Bound => Least is { } least
        ? $"{Format(least)} to {Format(Limit)} {Unit}"
        : $"{(HigherIsBetter ? ">=" : "<=")} {Format(Limit)} {Unit}";

    /// <summary>At most <paramref name="factor"/> times what the empty window gave.</summary>
    public static Figure TimesBaseline(string name, double measured, double factor, double baseline, string unit) =>
        new(name, measured, factor * baseline, unit) { Basis = $"{Format(factor)} x {Format(baseline)} {unit}" };

    public static string Format(double value)
    {
        if (double.IsNaN(value))
            return "-";
        bool isWhole = Math.Abs(value) >= 100 || value == Math.Round(value);
        return value.ToString(isWhole ? "0" : "0.0##", CultureInfo.InvariantCulture);
    }
}

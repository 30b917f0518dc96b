namespace Tamberlow.Bake.Sound;

/// <summary>A state-variable filter, which stays stable while its frequency sweeps.</summary>
internal struct Filter
{
    /// <summary>The resonance at which a low or high pass has no bump at its edge.</summary>
    public const double FlatQ = 0.7;

    private double first;
    private double second;

    public (double Low, double Band, double High) Next(double input, double frequency, double q)
    {
        double g = Math.Tan(Math.PI * Math.Min(frequency / Samples.Rate, 0.45));
        double band = (first + g * (input - second)) / (1 + g * (g + 1 / q));
        double low = second + g * band;
        first = 2 * band - first;
        second = 2 * low - second;
        return (low, band / q, input - band / q - low);
    }
}

namespace Tamberlow.Dev.Benching;

/// <summary>Sums of repeated measurements, which are noisy while other work shares the machine.</summary>
public static class Sample
{
    /// <summary>The middle value, or the mean of the middle two; NaN for none.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0)
            return double.NaN;
        int middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    public static double Max(IEnumerable<double> values) => values.DefaultIfEmpty(double.NaN).Max();
}

namespace DoorGunner.Bench.Goals;

/// <summary>Medians and spreads of repeated measurements.</summary>
internal static class Stats
{
    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        if (sorted.Length == 0)
        {
            return double.NaN;
        }
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>"min–max" of the values, to show how noisy the machine was.</summary>
    public static string Spread(IEnumerable<double> values, string format)
    {
        double[] all = [.. values];
        return all.Length == 0 ? "-" : string.Format(System.Globalization.CultureInfo.InvariantCulture, $"{{0:{format}}}–{{1:{format}}}", all.Min(), all.Max());
    }
}

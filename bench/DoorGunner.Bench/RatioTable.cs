/*
 * Prints a compact console table from a BenchmarkDotNet summary, grouping results by their first
 * category and dividing each mean by that group's baseline mean.
 */
using System.Globalization;
using BenchmarkDotNet.Reports;

namespace DoorGunner.Bench;

/// <summary>A short table after the full report: each group's mean times and the ratio to its baseline.</summary>
internal static class RatioTable
{
    public static void Print(Summary summary)
    {
        // Benchmarks that produced no statistics are dropped here, which is what makes the later
        // use of their mean valid.
        var rows = summary.Reports
            .Where(r => r.ResultStatistics is not null)
            .Select(r => (Group: r.BenchmarkCase.Descriptor.Categories.FirstOrDefault() ?? "", Name: r.BenchmarkCase.Descriptor.WorkloadMethodDisplayInfo,
                Baseline: r.BenchmarkCase.Descriptor.Baseline, Mean: r.ResultStatistics!.Mean))
            .ToList();
        Console.WriteLine();
        Console.WriteLine($"{"benchmark",-26} {"variant",-8} {"mean",12} {"ratio",7}");
        foreach (var group in rows.GroupBy(r => r.Group))
        {
            // Without a baseline row this is the default tuple with mean 0, and the ratio column
            // shows a dash.
            double baseline = group.FirstOrDefault(r => r.Baseline).Mean;
            // False sorts before true, so the baseline comes first.
            foreach (var row in group.OrderBy(r => !r.Baseline))
            {
                string ratio = baseline > 0 ? (row.Mean / baseline).ToString("0.00", CultureInfo.InvariantCulture) + "x" : "-";
                Console.WriteLine($"{group.Key,-26} {row.Name,-8} {Format(row.Mean),12} {ratio,7}");
            }
        }
    }

    /// <summary>
    /// Means arrive in nanoseconds: 1,500,000 prints as 1.500 ms and 250,000 as 250.0 us.
    /// </summary>
    private static string Format(double nanoseconds) => nanoseconds >= 1e6
        ? (nanoseconds / 1e6).ToString("0.000", CultureInfo.InvariantCulture) + " ms"
        : (nanoseconds / 1e3).ToString("0.0", CultureInfo.InvariantCulture) + " us";
}

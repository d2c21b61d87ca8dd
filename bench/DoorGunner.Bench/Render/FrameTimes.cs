/*
 * Collects one time and one byte count per frame and turns them into a median, a 95th percentile
 * and a printable row.
 */
using System.Globalization;

namespace DoorGunner.Bench.Render;

/// <summary>Per-frame milliseconds and allocated bytes of one measured loop.</summary>
internal sealed class FrameTimes(string name)
{
    private readonly List<double> _ms = [];
    private long _bytes;

    public string Name { get; } = name;

    public int Count => _ms.Count;

    public void Add(double milliseconds, long allocatedBytes)
    {
        _ms.Add(milliseconds);
        _bytes += allocatedBytes;
    }

    public double Median => Percentile(0.5);

    public double P95 => Percentile(0.95);

    /// <summary>
    /// An average over all frames, so one large allocation is spread out and not shown as a peak.
    /// </summary>
    public double BytesPerFrame => _ms.Count == 0 ? 0 : _bytes / (double)_ms.Count;

    private double Percentile(double q)
    {
        if (_ms.Count == 0)
        {
            return 0;
        }
        // Sorts a copy, leaving the samples in the order they were added.
        double[] sorted = [.. _ms];
        Array.Sort(sorted);
        // Nearest rank, without interpolation: 20 samples at 0.95 give index 18, and 4 samples at
        // 0.5 give index 1, the lower middle one.
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public string Row() => string.Create(CultureInfo.InvariantCulture,
        $"{Name,-28} {Median,9:0.000} {P95,9:0.000} {1000.0 / Median,8:0} {BytesPerFrame,12:0}");
}

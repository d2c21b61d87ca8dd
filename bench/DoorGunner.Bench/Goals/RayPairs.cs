using System.Diagnostics;
using DoorGunner.Bench.Physics;

namespace DoorGunner.Bench.Goals;

/// <summary>
/// The ray-cast adapter against the physics library's own tree query on the same mission-sized world: 1,000 all-hit
/// rays a turn, the two in turn (the order swapped every pair), the ratio taken pair by pair.
/// </summary>
internal static class RayPairs
{
    private const int Pairs = 60;

    public static GoalRow AdapterOverLibrary()
    {
        // The physics suite's own two ray loops, on its world (its set-up checks both find the same hits).
        var rays = new PhysicsBenchmarks();
        rays.Setup();
        Func<int> Library = rays.RaysLibrary, Adapter = rays.RaysAdapter;
        for (int i = 0; i < 20; i++)
        {
            Library();
            Adapter();
        }
        var ratios = new List<double>(Pairs);
        for (int p = 0; p < Pairs; p++)
        {
            double a, l;
            if (p % 2 == 0)
            {
                a = Time(Adapter);
                l = Time(Library);
            }
            else
            {
                l = Time(Library);
                a = Time(Adapter);
            }
            ratios.Add(a / l);
        }
        return new GoalRow("ray-cast adapter / raw Jitter2 (interleaved)", "~0.95", Stats.Median(ratios), "{0:0.00}", "≤ 1.05", v => v <= 1.05,
            $"{Pairs} pairs of 1,000 all-hit rays on a terrain with 500 crates and 100 balls, median of the pair ratios; {Stats.Spread(ratios, "0.00")}");
    }

    private static double Time(Func<int> work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }
}

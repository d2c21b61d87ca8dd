using System.Diagnostics;
using DoorGunner.Bench.Physics;

namespace DoorGunner.Bench.Goals;

/// <summary>
/// The ray-cast adapter against the physics library's own tree query on the same mission-sized world: 1,000 all-hit
/// rays a turn, the two in turn (the order swapped every pair), the ratio taken pair by pair. The adapter casts as a
/// bullet does, into a list it keeps; the form that hands back a new array a ray is timed in the same turns, for the note.
/// </summary>
internal static class RayPairs
{
    private const int Pairs = 60;

    // Long enough for the runtime to have moved the busy methods to their final code before the first timed pair:
    // a warm-up shorter than its call-counting delay left one side or the other on first-compiled code for some pairs.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public static GoalRow AdapterOverLibrary()
    {
        // The physics suite's own ray loops, on its world (its set-up checks they all find the same hits).
        var rays = new PhysicsBenchmarks();
        rays.Setup();
        Func<int> library = rays.RaysLibrary, adapter = rays.RaysAdapter, arrays = rays.RaysAdapterArrays;
        long warmStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < 20 || Stopwatch.GetElapsedTime(warmStart) < WarmUp; i++)
        {
            library();
            adapter();
            arrays();
        }
        var ratios = new List<double>(Pairs);
        var arrayRatios = new List<double>(Pairs);
        for (int p = 0; p < Pairs; p++)
        {
            double a, l, r;
            if (p % 2 == 0)
            {
                a = Time(adapter);
                l = Time(library);
                r = Time(arrays);
            }
            else
            {
                r = Time(arrays);
                l = Time(library);
                a = Time(adapter);
            }
            ratios.Add(a / l);
            arrayRatios.Add(r / l);
        }
        return new GoalRow("ray-cast adapter / raw Jitter2 (interleaved)", "~0.95", Stats.Median(ratios), "{0:0.00}", "≤ 1.05", v => v <= 1.05,
            $"{Pairs} pairs of 1,000 all-hit rays on a terrain with 500 crates and 100 balls, hits into a kept list as a bullet casts, median of the pair ratios; {Stats.Spread(ratios, "0.00")}; a new array a ray: {Stats.Median(arrayRatios):0.00}");
    }

    private static double Time(Func<int> work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }
}

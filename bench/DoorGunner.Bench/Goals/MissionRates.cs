using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Bench.Goals;

/// <summary>
/// Every built mission played headless by the autopilot in this (warm) process, round after round so a busy moment on
/// the machine falls on every mission alike; the busiest is the one with the fewest game seconds per wall second.
/// </summary>
internal static class MissionRates
{
    private const int Missions = 15;
    private const int WarmupRuns = 30;
    private const int Rounds = 5;

    public static GoalRow BusiestWarm(TextWriter log)
    {
        // Warm the code up on mission 1, then find which missions are built (the rest leave the play scene at once).
        for (int i = 0; i < WarmupRuns; i++)
        {
            Play(1, seed: 100 + i);
        }
        var built = new List<int>();
        for (int m = 1; m <= Missions; m++)
        {
            if (Play(m, seed: 1).Played)
            {
                built.Add(m);
            }
        }
        var rates = built.ToDictionary(m => m, _ => new List<double>());
        for (int round = 0; round < Rounds; round++)
        {
            foreach (int m in built)
            {
                MissionReport r = Play(m, seed: 1 + round);
                rates[m].Add(r.GameSeconds / r.WallSeconds);
            }
        }
        var medians = rates.ToDictionary(kv => kv.Key, kv => Stats.Median(kv.Value));
        foreach ((int m, double rate) in medians)
        {
            log.WriteLine(FormattableString.Invariant($"  mission {m}: {rate:0} game s per wall s ({Stats.Spread(rates[m], "0")})"));
        }
        (int busiest, double slowest) = medians.Count == 0 ? (0, double.NaN) : (medians.MinBy(kv => kv.Value).Key, medians.Values.Min());
        return new GoalRow("headless, warm, busiest built mission", "~187x", slowest, "{0:0}x", "≥ 300x", v => v >= 300,
            FormattableString.Invariant($"built missions {string.Join(", ", built)}; the busiest is mission {busiest}; median of {Rounds} rounds after {WarmupRuns} warm-up runs"));
    }

    private static MissionReport Play(int mission, int seed)
    {
        using Scratch data = new();
        using GameHost host = GameHost.Open(new GameOptions { Headless = true, Autoplay = true, Level = mission, Seed = seed, DataDir = data.Path });
        return HeadlessAutoplay.Play(host);
    }
}

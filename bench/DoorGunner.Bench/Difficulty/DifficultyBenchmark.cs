using System.Globalization;
using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Content.Hud;
using DoorGunner.Game;
using CommandLineOptions = DoorGunner.Cli.CommandLine;

namespace DoorGunner.Bench.Difficulty;

/// <summary>
/// The difficulty yardstick: every built mission played headless by the autopilot with a person's hand
/// (<c>--human</c>) over a row of seeds, with its win rate and the health it had left, beside the plain
/// autopilot's for the same seeds; for the hand, how many of its rounds struck an enemy and what hit the helicopter
/// how often. A mission without a root in the play scene is left out.
/// <code>dotnet run -c Release --project bench/DoorGunner.Bench -- difficulty [--seeds 10] [--mission N]</code>
/// </summary>
internal static class DifficultyBenchmark
{
    public static int Run(string[] args)
    {
        int seeds = BenchArgs.Int(args, "--seeds", 10);
        int only = BenchArgs.Int(args, "--mission", 0);
        // The runs log as they go; the table comes after them, in one piece.
        var rows = new List<string>();
        for (int mission = CommandLineOptions.FirstLevel; mission <= CommandLineOptions.LastLevel; mission++)
        {
            if (only != 0 && mission != only)
            {
                continue;
            }
            var humanRuns = Play(mission, seeds, human: true);
            if (humanRuns.Count == 0)
            {
                continue;
            }
            List<MissionReport> human = [.. humanRuns.Select(r => r.Report)];
            List<MissionReport> plain = [.. Play(mission, seeds, human: false).Select(r => r.Report)];
            int shots = humanRuns.Sum(r => r.Tally.Shots), strikes = humanRuns.Sum(r => r.Tally.Strikes);
            string hits = string.Join(", ", Enum.GetValues<DamageCause>()
                .Select(k => (k, n: humanRuns.Sum(r => r.Tally.Hits.GetValueOrDefault(k))))
                .Where(x => x.n > 0)
                .Select(x => Invariant($"{HudView.Label(x.k).ToLowerInvariant()} {x.n / (double)humanRuns.Count:0.#}")));
            rows.Add(Invariant(
                $"{mission} | {Won(human)}/{human.Count} | {Mean(human, r => r.Health):0} ({Math.Max(0, human.Min(r => r.Health)):0}-{human.Max(r => r.Health):0}) | {Mean(human, r => r.GameSeconds):0} s | {100.0 * strikes / Math.Max(1, shots):0.#} % of {shots / (double)humanRuns.Count:0} | {hits} | {Won(plain)}/{plain.Count} | {Mean(plain, r => r.Health):0}"));
        }
        Console.WriteLine();
        Console.WriteLine($"difficulty: the autopilot with a person's hand (--human) and without, seeds 1 to {seeds}");
        Console.WriteLine();
        Console.WriteLine("mission | human: won | health left (mean, min-max) | game time (mean) | rounds on an enemy (of shots per run) | hits taken per run | autopilot: won | health left (mean)");
        Console.WriteLine("---: | ---: | ---: | ---: | ---: | --- | ---: | ---:");
        rows.ForEach(Console.WriteLine);
        return 0;
    }

    /// <summary>The mission over seeds 1..<paramref name="seeds"/>; empty when the play scene has no such mission.</summary>
    private static List<(MissionReport Report, FightTally Tally)> Play(int mission, int seeds, bool human)
    {
        var runs = new List<(MissionReport, FightTally)>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            using Scratch data = new();
            using GameHost host = GameHost.Open(new GameOptions { Headless = true, Autoplay = true, Human = human, Level = mission, Seed = seed, DataDir = data.Path });
            var tally = new FightTally();
            MissionReport report = PlayCounting(HeadlessAutoplay.Prepare(host, mission), mission, HeadlessAutoplay.FrameSeconds(host), tally);
            if (!report.Played)
            {
                if (seed == 1)
                {
                    return runs;
                }
                Console.WriteLine($"  {report.Line}");
                continue;
            }
            runs.Add((report, tally));
        }
        return runs;
    }

    private static MissionReport PlayCounting(Platform.Hosting.Engine engine, int mission, float frameSeconds, FightTally tally)
    {
        try
        {
            return AutoplayRun.Play(engine, mission, frameSeconds, tally.AfterFrame);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    private static int Won(List<MissionReport> reports) => reports.Count(r => r.Won);

    /// <summary>Health left is counted as 0 for a lost mission (it ran out).</summary>
    private static double Mean(List<MissionReport> reports, Func<MissionReport, double> value) =>
        reports.Count == 0 ? double.NaN : reports.Average(r => Math.Max(0, value(r)));

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

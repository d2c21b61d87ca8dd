using DoorGunner.Bench.Game;
using DoorGunner.Bench.Render;

namespace DoorGunner.Bench.Goals;

/// <summary>
/// Every performance goal measured in one run and printed as one table: the play build started cold as whole
/// processes, the missions warm, steady-frame allocations, spawning and removal, and in a window (when there is a
/// display) the frame time and the renderer against bare raylib; the two ratios against bare libraries are taken in
/// interleaved pairs.
/// <c>xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/DoorGunner.Bench -- goals [--only cold,missions,alloc,spawn,remove,window,render,rays,menu]</c>
/// </summary>
internal static class GoalsBenchmark
{
    public static int Run(string[] args)
    {
        bool window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        TextWriter log = Console.Out;
        var table = new GoalTable();
        log.WriteLine($"goals: the play build in {PlayBuild.Folder}");
        // Fresh processes first, before this one's own work loads the machine's caches differently.
        (string Key, Func<GoalRow> Measure)[] goals =
        [
            ("cold", ColdStarts.HeadlessMission),
            ("missions", () => MissionRates.BusiestWarm(log)),
            ("alloc", SteadyFrames.BytesPerFrame),
            ("spawn", SteadyFrames.BytesPerBulletSpawn),
            ("remove", () => SteadyFrames.RemovalInOneFrame(log)),
            ("window", () => window ? WindowP95() : NoWindow("window p95 frame / 33 ms, mission 1 autoplay", "~0.5", "≤ 0.4")),
            ("render", () => window ? RenderRatio(log) : NoWindow("engine / bare raylib, same meshes", "1.15", "≤ 1.10")),
            ("rays", RayPairs.AdapterOverLibrary),
            ("menu", () => ColdStarts.ToFirstMenuFrame(window)),
        ];
        // "--only spawn,remove" measures just those, while working on them; the table of record has them all.
        string[] only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault()?.Split(',') ?? [];
        foreach ((string key, Func<GoalRow> measure) in goals)
        {
            if (only.Length == 0 || only.Contains(key))
            {
                table.Add(measure());
            }
        }
        table.Print(log);
        return 0;
    }

    private static GoalRow WindowP95()
    {
        GameBenchmark.WindowFrames frames = GameBenchmark.MeasureWindow();
        return new GoalRow("window p95 frame / 33 ms, mission 1 autoplay", "~0.5", frames.P95OfBudget, "{0:0.00}", "≤ 0.4", v => v <= 0.4,
            FormattableString.Invariant($"{frames.Count} frames at {frames.Size}, p95 {frames.P95Ms:0.0} ms, median {frames.MedianMs:0.0} ms"));
    }

    private static GoalRow RenderRatio(TextWriter log) =>
        new("engine / bare raylib, same meshes", "1.15", RenderBenchmark.Measure(600, log), "{0:0.00}", "≤ 1.10", v => v <= 1.10,
            "the showcase frame by frame in turn with plain raylib drawing its visible meshes and the particles the engine has just drawn, ratio of medians");

    private static GoalRow NoWindow(string measure, string before, string goal) =>
        new(measure, before, double.NaN, "", goal, _ => false, "needs a display (run under xvfb-run)");
}

using System.Diagnostics;
using System.Globalization;
using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Content.Assets;
using DoorGunner.Desktop;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Bench.Game;

/// <summary>
/// The whole game under the autopilot: mission 1 headless (game seconds per wall second, bytes allocated
/// per frame) and, when a display is there, in a 1280x720 window (frame time against the 33 ms of a
/// 30-frames-per-second frame). Whole missions are too long for per-call statistics, so this measures
/// runs directly: a few warm-up runs, then the median of the measured runs.
/// </summary>
internal static class GameBenchmark
{
    private const int Mission = 1;
    private const int HeadlessWarmups = 12;
    private const int HeadlessRuns = 3;
    private const int WindowWarmupFrames = 90;
    private const double FrameBudgetMs = 1000.0 / 30.0;

    public static int Run()
    {
        int code = Headless();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("window: skipped (no DISPLAY; run under xvfb-run -s \"-screen 0 1280x720x24\")");
            return code;
        }
        return Math.Max(code, Window());
    }

    private static int Headless()
    {
        var rows = new List<(MissionReport Report, double StartSeconds, double BytesPerFrame)>();
        (MissionReport Report, double StartSeconds)? cold = null;
        for (int run = 0; run < HeadlessWarmups + HeadlessRuns; run++)
        {
            using Scratch data = new();
            using GameHost host = GameHost.Open(new GameOptions { Headless = true, Autoplay = true, Level = Mission, Seed = 1 + run, DataDir = data.Path });
            GC.Collect();
            // Building the scene and its first frame (colliders, terrain) are paid once per mission.
            long start = Stopwatch.GetTimestamp();
            Engine? engine = HeadlessAutoplay.Prepare(host, Mission);
            if (engine is null)
            {
                Console.WriteLine($"headless: mission {Mission} cannot be played: no play scene");
                return 1;
            }
            engine.Frame(GameHost.FrameSeconds);
            double startSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            long before = GC.GetTotalAllocatedBytes(precise: true);
            MissionReport report = AutoplayRun.Play(engine, Mission, GameHost.FrameSeconds);
            long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
            engine.Shutdown();
            if (!report.Played)
            {
                Console.WriteLine($"headless: {report.Line}");
                return 1;
            }
            // The first runs pay for the JIT: a mission is short, and methods are recompiled fully optimised
            // only once they have run a while.
            cold ??= (report, startSeconds);
            if (run >= HeadlessWarmups)
            {
                rows.Add((report, startSeconds, allocated / (double)Math.Max(1, report.Frames)));
            }
        }
        Console.WriteLine();
        Console.WriteLine($"headless autopilot, mission {Mission}, fixed 1/60 s frames:");
        if (cold is { } first)
        {
            Console.WriteLine(Invariant($"  first run of the process, cold JIT: {first.Report.GameSeconds / first.Report.WallSeconds:0} game s per wall s after a start of {first.StartSeconds * 1000:0} ms"));
        }
        Console.WriteLine($"  after {HeadlessWarmups} warm-up runs:");
        foreach ((MissionReport r, double startSeconds, double bytes) in rows)
        {
            Console.WriteLine(Invariant($"  {r.Line}; start {startSeconds * 1000:0} ms; {r.GameSeconds / r.WallSeconds:0} game s per wall s after the start, {Overall(r, startSeconds):0} with it; {bytes:0} bytes allocated per frame"));
        }
        double rate = Median(rows.Select(r => r.Report.GameSeconds / r.Report.WallSeconds));
        double overall = Median(rows.Select(r => Overall(r.Report, r.StartSeconds)));
        double perFrame = Median(rows.Select(r => r.BytesPerFrame));
        Console.WriteLine(Invariant($"  median: {rate:0} game seconds per wall second after the start (target >= 100), {overall:0} counting the start; {perFrame:0} bytes allocated per frame"));
        return 0;
    }

    private static double Overall(MissionReport r, double startSeconds) =>
        (r.GameSeconds + GameHost.FrameSeconds) / (r.WallSeconds + startSeconds);

    private static int Window()
    {
        WindowFrames result = MeasureWindow();
        Console.WriteLine();
        Console.WriteLine($"window {result.Size}, mission {Mission} under the autopilot ({(result.Won ? "won" : "not won")}), {result.Count} frames of 1/30 s after {WindowWarmupFrames} warm-up:");
        Console.WriteLine(Invariant($"  frame time median {result.MedianMs:0.00} ms = {result.MedianMs / FrameBudgetMs:0.00} of 33 ms, p95 {result.P95Ms:0.00} ms = {result.P95Ms / FrameBudgetMs:0.00} of 33 ms (target p95 < 0.6)"));
        return 0;
    }

    /// <summary>Frame times of mission 1 under the autopilot in a 1280x720 window; needs a display.</summary>
    internal static WindowFrames MeasureWindow()
    {
        using Scratch data = new();
        using GameHost host = GameHost.Open(new GameOptions { Autoplay = true, Level = Mission, Seed = 1, DataDir = data.Path });
        ClassWideState.Reset();
        var options = new DesktopOptions { Width = 1280, Height = 720, VSync = false, Resizable = false, Audio = false, FontBytes = Fonts.MainFontBytes() };
        using DesktopHost desktop = DesktopHost.Open(options);
        var engine = new Engine(host.BuildEngineOptions(desktop.Renderer, desktop.Audio, new DoorGunner.Autopilot.Autopilot { Next = desktop.Input }, desktop.Clipboard));
        engine.Start(host.PrepareStart(engine, Mission));
        // The game's own 30 fps cap is left unapplied, so a frame costs what it costs. Measured while the
        // mission is played, until its outcome is settled.
        var times = new List<double>(WindowFrames.Measured);
        var watch = new MissionWatch();
        for (int i = 0; i < WindowWarmupFrames + WindowFrames.Measured && !desktop.Window.CloseRequested && !watch.Settled; i++)
        {
            long start = Stopwatch.GetTimestamp();
            engine.Frame(1f / 30f);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            watch.Look(engine);
            if (i >= WindowWarmupFrames)
            {
                times.Add(ms);
            }
        }
        engine.Shutdown();
        times.Sort();
        double median = times[times.Count / 2];
        double p95 = times[(int)Math.Min(times.Count - 1, Math.Ceiling(times.Count * 0.95) - 1)];
        return new WindowFrames($"{desktop.Window.Width}x{desktop.Window.Height}", watch.Outcome == MissionOutcome.Won, times.Count, median, p95);
    }

    /// <summary>The window's frame times, in milliseconds, against the 33 ms of a frame at 30 frames per second.</summary>
    internal sealed record WindowFrames(string Size, bool Won, int Count, double MedianMs, double P95Ms)
    {
        public const int Measured = 900;

        public double P95OfBudget => P95Ms / FrameBudgetMs;
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

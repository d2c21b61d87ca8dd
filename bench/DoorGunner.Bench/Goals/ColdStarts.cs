using System.Globalization;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Bench.Goals;

/// <summary>Whole-process figures of the play build: a cold headless mission, and a windowed start up to the main menu's first frame.</summary>
internal static class ColdStarts
{
    private const int Runs = 5;

    public static GoalRow HeadlessMission()
    {
        const string measure = "headless mission 1, cold process, game s per wall s";
        if (!PlayBuild.Exists)
        {
            return Missing(measure, "~31x", "≥ 100x");
        }
        var rates = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            (string output, _, _) = PlayBuild.Run("--headless", "--autoplay", "--level", "1", "--seed", "1");
            rates.Add(PlayBuild.HeadlessRate(output));
        }
        return new GoalRow(measure, "~31x", Stats.Median(rates), "{0:0}x", "≥ 100x", v => v >= 100,
            $"{Runs} fresh processes of the play build, each its printed game time over wall time; {Stats.Spread(rates, "0")}x");
    }

    /// <summary>
    /// Start to the first frame in the window (the start-up screen), and in the note start to the menu's first frame in
    /// a run of fixed frames (the start-up screen's own wait, run as fast as the machine allows, included).
    /// </summary>
    public static GoalRow ToFirstMenuFrame(bool window)
    {
        const string measure = "process start to first frame (menu: see note)";
        if (!PlayBuild.Exists)
        {
            return Missing(measure, "~0.97 s", "≤ 0.8 s");
        }
        if (!window)
        {
            return new GoalRow(measure, "~0.97 s", double.NaN, "", "≤ 0.8 s", _ => false, "needs a display");
        }
        int frames = FramesToFirstMenuFrame();
        string count = frames.ToString(CultureInfo.InvariantCulture);
        var first = new List<double>();
        var menu = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            first.Add(PlayBuild.Run("--frames", "1", "--seed", "1").WallSeconds);
            menu.Add(PlayBuild.Run("--frames", count, "--seed", "1").WallSeconds);
        }
        return new GoalRow(measure, "~0.97 s", Stats.Median(first), "{0:0.00} s", "≤ 0.8 s", v => v <= 0.8,
            FormattableString.Invariant($"{Runs} fresh windowed processes of the play build run 1 frame and exit, start to exit, {Stats.Spread(first, "0.00")} s; run {frames} frames (the start-up screen's, then the menu's first): {Stats.Median(menu):0.00} s ({Stats.Spread(menu, "0.00")} s)"));
    }

    /// <summary>How many frames a run takes to show the main menu once: the start-up screen's frames, then the menu's first.</summary>
    private static int FramesToFirstMenuFrame()
    {
        var engine = new Engine(new EngineOptions { Seed = 1, Store = new KeptStore(null) });
        GameScenes.RegisterAll(engine);
        engine.Start(GameScenes.Loading);
        int frames = 0;
        while (engine.Scenes.ActiveName != GameScenes.MainMenu && frames < 10_000)
        {
            engine.Frame(DoorGunner.GameHost.FrameSeconds);
            frames++;
        }
        engine.Shutdown();
        return frames + 1;
    }

    private static GoalRow Missing(string measure, string before, string goal) =>
        new(measure, before, double.NaN, "", goal, _ => false, $"no play build at {PlayBuild.Exe}: build it first (dotnet build -c Release src/DoorGunner)");
}

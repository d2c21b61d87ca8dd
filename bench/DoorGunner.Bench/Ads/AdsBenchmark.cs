using System.Diagnostics;
using System.Globalization;
using DoorGunner.Bench.Alloc;
using DoorGunner.Content.Config;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Widgets;
using Talvorin;

namespace DoorGunner.Bench.Ads;

/// <summary>
/// A long run of mission ends with the game's own ads, headless: each mission is a scene load, some play, the
/// complete panel (banners, rectangle, an interstitial the player closes), and back to play with the banners
/// hidden. Every shown interstitial adds a whole set of wrappers that nobody removes, so the lists grow with the
/// run; the frame time of the first missions is set against that of the last ones in the same run.
/// <c>dotnet run -c Release --project bench/DoorGunner.Bench -- ads [--missions N]</c>
/// </summary>
internal static class AdsBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const string MissionScene = "Bench mission";
    private const int Sample = 10;

    public static int Run(string[] args)
    {
        int missions = BenchArgs.Int(args, "--missions", 100);
        string folder = Path.Combine(Path.GetTempPath(), "door-gunner-bench", Guid.NewGuid().ToString("N"));
        using SqliteStore store = SqliteStore.Open(Path.Combine(folder, "progress.db"));
        ClassWideState.Reset();
        var engine = new Engine(new EngineOptions { Seed = 7, Store = store, Renderer = new ReadingBackend() });
        GameScenes.RegisterAll(engine);
        engine.Scenes.Register(MissionScene, Build);
        engine.Start(MissionScene);
        WaitForAds(engine);

        var perMission = new List<(double Frame, double PanelFrame, int Wrappers)>();
        for (int m = 0; m < missions; m++)
        {
            perMission.Add(Mission(engine));
        }
        engine.Shutdown();

        Console.WriteLine($"ads benchmark: {missions} mission ends, {FrameSeconds * 1000f:0.0} ms frames, headless, the game's ad network and units");
        Console.WriteLine($"{"missions",-16} {"mean frame µs",14} {"panel frame µs",15} {"interstitial wrappers",22}");
        // The very first missions also pay for warming the code up, so the comparison starts with the next ones.
        Print($"1-{Sample} (warm-up)", perMission.Take(Sample).ToList());
        (double firstFrame, double firstPanel) = Print($"{Sample + 1}-{2 * Sample}", perMission.Skip(Sample).Take(Sample).ToList());
        (double lastFrame, double lastPanel) = Print($"{missions - Sample + 1}-{missions}", perMission.TakeLast(Sample).ToList());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"last / early: frame {lastFrame / firstFrame:0.00}, panel frame {lastPanel / firstPanel:0.00}; network answers kept: {AdSdk.Of(engine).Network.Decisions.Count}"));
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
        return 0;
    }

    private static (double Frame, double Panel) Print(string name, List<(double Frame, double PanelFrame, int Wrappers)> rows)
    {
        double frame = rows.Average(r => r.Frame), panel = rows.Average(r => r.PanelFrame);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-16} {frame,14:0.0} {panel,15:0.0} {rows[^1].Wrappers,22}"));
        return (frame, panel);
    }

    /// <summary>A light mission scene (so the ads' own cost shows), its complete panel waiting, inactive.</summary>
    private static void Build(Engine engine)
    {
        var scene = new SceneBuilder(engine);
        AdSetup.AddManager(scene);
        scene.Object("Complete Panel").With<LevelCompleteAd>().Object.SetActive(false);
    }

    /// <summary>One mission: load, 3 s of play, the end panel, the interstitial closed, 1 s of play with banners hidden.</summary>
    private static (double Frame, double PanelFrame, int Wrappers) Mission(Engine engine)
    {
        engine.Scenes.Load(MissionScene);
        var watch = new Stopwatch();
        int frames = 0;
        void Step(int n)
        {
            for (int i = 0; i < n; i++)
            {
                watch.Start();
                engine.Frame(FrameSeconds);
                watch.Stop();
                frames++;
            }
        }
        Step(180);
        GameObject panel = engine.World.Objects.First(o => o.Name == "Complete Panel");
        long before = Stopwatch.GetTimestamp();
        panel.SetActive(true);
        engine.Frame(FrameSeconds);
        double panelFrame = Stopwatch.GetElapsedTime(before).TotalMicroseconds;
        AdLayer layer = AdSdk.Of(engine).Layer;
        Step((int)(AdNetworkConfig.Settings.CloseButtonSeconds / FrameSeconds) + 2);
        if (layer.FullScreen?.CloseButton is { } close)
        {
            WidgetSystem.Of(engine).Click(close);
        }
        panel.SetActive(false);
        AdManager.HideBanner();
        AdManager.HideMediumBanner();
        Step(60);
        return (watch.Elapsed.TotalMicroseconds / frames, panelFrame, AdManager.arrayOfInititials.Count);
    }

    private static void WaitForAds(Engine engine)
    {
        AdSdk sdk = AdSdk.Of(engine);
        var wall = Stopwatch.StartNew();
        while (AdManager.arrayOfInititials.Count == 0 && wall.Elapsed < TimeSpan.FromSeconds(20))
        {
            engine.Frame(FrameSeconds);
            SpinWait.SpinUntil(() => sdk.Executor.PendingCount > 0, 2);
        }
        for (int i = 0; i < 120; i++)
        {
            engine.Frame(FrameSeconds);
        }
    }
}

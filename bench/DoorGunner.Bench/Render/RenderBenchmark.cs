using System.Diagnostics;
using System.Globalization;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Desktop;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Bench.Render;

/// <summary>
/// Frame time of the showcase at 1280x720 through the engine and its renderer, against plain raylib drawing the
/// same frame, alternating in one window so both see the same machine; and the bytes the engine allocates a frame.
/// <c>xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/DoorGunner.Bench -- render [--frames N]</c>
/// </summary>
internal static class RenderBenchmark
{
    private const int WarmupFrames = 120;
    private const float FrameSeconds = 1f / 60f;

    public static int Run(string[] args)
    {
        Measure(BenchArgs.Int(args, "--frames", 600), Console.Out);
        return 0;
    }

    /// <summary>Measures <paramref name="frames"/> frames of each loop in turn, prints them, and returns the engine's median over bare raylib's on the visible meshes.</summary>
    internal static double Measure(int frames, TextWriter output)
    {
        using DesktopHost host = DesktopHost.Open(new DesktopOptions { VSync = false, Audio = false, FontBytes = Fonts.MainFontBytes() });
        host.Window.ApplyTargetFrameRate(0);
        var engine = new Engine(new EngineOptions { Renderer = host.Renderer, Input = host.Input, AudioOutput = host.Audio });
        ShowcaseScene.Register(engine);
        engine.Start(ShowcaseScene.Name);
        // Hold the view still so both loops draw the same meshes; everything else keeps moving.
        if (engine.World.Find("CameraRig")?.GetComponent<Spinner>() is { } orbit)
        {
            orbit.Enabled = false;
        }
        for (int i = 0; i < WarmupFrames; i++)
        {
            engine.Frame(FrameSeconds);
        }
        using var bare = new BareScene(engine, visibleOnly: false, Fonts.MainFontBytes());
        using var bareCulled = new BareScene(engine, visibleOnly: true, Fonts.MainFontBytes());
        for (int i = 0; i < WarmupFrames / 4; i++)
        {
            bare.DrawFrame();
            bareCulled.DrawFrame();
        }

        var headless = new Engine();
        ShowcaseScene.Register(headless);
        headless.Start(ShowcaseScene.Name);
        for (int i = 0; i < WarmupFrames; i++)
        {
            headless.Frame(FrameSeconds);
        }

        var ours = new FrameTimes("engine + renderer");
        var simulation = new FrameTimes("engine alone, nothing drawn");
        var plain = new FrameTimes("bare raylib, every mesh");
        var plainCulled = new FrameTimes("bare raylib, visible meshes");
        var particles = new List<double>(frames);
        int gcBefore = GC.CollectionCount(0);
        // Frame by frame in turn, so a busy moment on the machine falls on every loop alike.
        for (int i = 0; i < frames; i++)
        {
            Measure(simulation, () => headless.Frame(FrameSeconds));
            Measure(ours, () => engine.Frame(FrameSeconds));
            // The particles the engine has just drawn, untimed: the plain frames draw the same squares.
            bare.TakeParticles();
            bareCulled.TakeParticles();
            particles.Add(host.Renderer.LastFrame.Particles);
            Measure(plain, bare.DrawFrame);
            Measure(plainCulled, bareCulled.DrawFrame);
        }
        int gcDuring = GC.CollectionCount(0) - gcBefore;

        RenderStats stats = host.Renderer.LastFrame;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render benchmark: {host.Window.Width}x{host.Window.Height}, {ours.Count} frames each, {stats.DrawCalls} mesh draws ({bare.DrawCount} and {bareCulled.DrawCount} in the bare frames), {stats.Triangles} triangles, {Goals.Stats.Median(particles):0} particles a frame ({Goals.Stats.Spread(particles, "0")}; {bareCulled.ParticleCount} in the last plain frame)"));
        output.WriteLine($"{"loop",-28} {"median ms",9} {"p95 ms",9} {"fps",8} {"bytes/frame",12}");
        output.WriteLine(ours.Row());
        output.WriteLine(simulation.Row());
        output.WriteLine(plain.Row());
        output.WriteLine(plainCulled.Row());
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio of medians to every mesh {ours.Median / plain.Median:0.00}x, to the visible meshes {ours.Median / plainCulled.Median:0.00}x (p95 {ours.P95 / plainCulled.P95:0.00}x); gen-0 collections during the run: {gcDuring}"));
        engine.Shutdown();
        headless.Shutdown();
        return ours.Median / plainCulled.Median;
    }

    private static void Measure(FrameTimes into, Action frame)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        frame();
        into.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }
}

using System.Globalization;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Bench.Alloc;

/// <summary>
/// Bytes the engine allocates per frame in steady state, headless: a busy scene with and without a squad of animated
/// soldiers (so a cost that grows with the soldiers shows up), and mission 1 of the play scene with nobody firing.
/// <c>dotnet run -c Release --project bench/DoorGunner.Bench -- alloc [--frames N] [--soldiers N] [--by-type]</c>
/// (<c>--by-type</c> also lists, per scene, the types the runtime's allocation samples caught in the measured frames).
/// </summary>
internal static class AllocBenchmark
{
    private const int WarmupFrames = 600;
    private const float FrameSeconds = 1f / 60f;

    public static int Run(string[] args)
    {
        int frames = BenchArgs.Int(args, "--frames", 3000);
        int squad = BenchArgs.Int(args, "--soldiers", 20);
        bool byType = args.Contains("--by-type");
        Console.WriteLine($"alloc benchmark: {frames} frames of {FrameSeconds * 1000f:0.0} ms after {WarmupFrames} frames of warm-up, headless");
        Console.WriteLine($"{"scene",-28} {"bytes/frame",12} {"max frame",10} {"gen-0 GCs",10}");
        using AllocationSampler? sampler = byType ? new AllocationSampler() : null;

        Engine plain = Scene(0);
        double without = Measure("no soldiers", plain, frames, sampler);
        plain.Shutdown();
        Engine squadScene = Scene(squad);
        double with = Measure($"{squad} soldiers", squadScene, frames, sampler);
        squadScene.Shutdown();
        using (var mission = new MissionRun(0, 7, new ReadingBackend()))
        {
            Measure("mission 1, guns silent", mission.Engine, frames, sampler);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"per soldier: {(squad > 0 ? (with - without) / squad : 0):0.0} bytes/frame"));
        return 0;
    }

    private static Engine Scene(int soldiers)
    {
        var engine = new Engine(new EngineOptions { Renderer = new ReadingBackend(), Seed = 7 });
        AllocScene.Register(engine, soldiers);
        engine.Start(AllocScene.Name);
        return engine;
    }

    private static double Measure(string name, Engine engine, int frames, AllocationSampler? sampler)
    {
        for (int i = 0; i < WarmupFrames; i++)
        {
            engine.Frame(FrameSeconds);
        }
        sampler?.Start();
        int gcBefore = GC.CollectionCount(0);
        long total = 0, worst = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.Frame(FrameSeconds);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            worst = Math.Max(worst, bytes);
        }
        int gcs = GC.CollectionCount(0) - gcBefore;
        double perFrame = total / (double)frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-28} {perFrame,12:0.0} {worst,10} {gcs,10}"));
        if (sampler is not null)
        {
            // The samples reach the listener a moment later, on its own thread: a real wait, outside any frame.
#pragma warning disable RS0030
            Thread.Sleep(500);
#pragma warning restore RS0030
            sampler.Stop();
            foreach ((string type, long bytes) in sampler.Top(12))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {bytes,12} {type}"));
            }
            sampler.Clear();
        }
        return perFrame;
    }
}

/*
 * Picks a benchmark by the first argument and passes it the remaining ones. Names in Loops run
 * their own measurement and supply the exit code; names in Suites go through BenchmarkDotNet,
 * followed by the short ratio table. An absent or unknown name prints the usage and returns 2.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using DoorGunner.Bench.Game;
using DoorGunner.Bench.Physics;

namespace DoorGunner.Bench;

/// <summary>Runs one benchmark suite by name: <c>dotnet run -c Release --project bench/DoorGunner.Bench -- physics</c>.</summary>
internal static class Program
{
    /// <summary>
    /// Add a BenchmarkDotNet class here to make it selectable; the usage text is built from the
    /// keys of both tables.
    /// </summary>
    private static readonly Dictionary<string, Type> Suites = new(StringComparer.OrdinalIgnoreCase)
    {
        ["physics"] = typeof(PhysicsBenchmarks),
    };

    // Suites that run their own measured loop instead of BenchmarkDotNet's (whole missions are measured run by run).
    private static readonly Dictionary<string, Func<string[], int>> Loops = new(StringComparer.OrdinalIgnoreCase)
    {
        ["game"] = _ => GameBenchmark.Run(),
        ["render"] = Render.RenderBenchmark.Run,
        ["alloc"] = Alloc.AllocBenchmark.Run,
        ["mix"] = Mix.MixBenchmark.Run,
        ["ads"] = Ads.AdsBenchmark.Run,
        ["difficulty"] = Difficulty.DifficultyBenchmark.Run,
        ["goals"] = Goals.GoalsBenchmark.Run,
    };

    private static int Main(string[] args)
    {
        if (args.Length > 0 && Loops.TryGetValue(args[0], out Func<string[], int>? loop))
        {
            return loop(args[1..]);
        }
        if (args.Length == 0 || !Suites.TryGetValue(args[0], out Type? suite))
        {
            Console.Error.WriteLine($"usage: DoorGunner.Bench <{string.Join('|', Suites.Keys.Concat(Loops.Keys))}> [BenchmarkDotNet options]");
            return 2;
        }
        // Turning the validator off lets a run proceed when a referenced assembly was built
        // without optimizations.
        IConfig config = DefaultConfig.Instance
            .AddJob(Job.Default.WithWarmupCount(3).WithIterationCount(10))
            .WithOptions(ConfigOptions.DisableOptimizationsValidator);
        // One type is passed in, so one summary is expected; Single throws on any other number.
        Summary summary = BenchmarkSwitcher.FromTypes([suite]).RunAll(config, args[1..]).Single();
        RatioTable.Print(summary);
        // A failed benchmark gives exit code 1, so a calling script can notice it.
        return summary.HasCriticalValidationErrors || summary.Reports.Any(r => !r.Success) ? 1 : 0;
    }
}

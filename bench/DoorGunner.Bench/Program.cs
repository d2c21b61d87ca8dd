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
    private static readonly Dictionary<string, Type> Suites = new(StringComparer.OrdinalIgnoreCase)
    {
        ["physics"] = typeof(PhysicsBenchmarks),
    };

    private static int Main(string[] args)
    {
        // Whole missions are measured run by run, not by BenchmarkDotNet.
        if (args.Length > 0 && string.Equals(args[0], "game", StringComparison.OrdinalIgnoreCase))
        {
            return GameBenchmark.Run();
        }
        if (args.Length > 0 && args[0].Equals("render", StringComparison.OrdinalIgnoreCase))
        {
            return Render.RenderBenchmark.Run(args[1..]);
        }
        if (args.Length == 0 || !Suites.TryGetValue(args[0], out Type? suite))
        {
            Console.Error.WriteLine($"usage: DoorGunner.Bench <{string.Join('|', Suites.Keys.Append("game").Append("render"))}> [BenchmarkDotNet options]");
            return 2;
        }
        IConfig config = DefaultConfig.Instance
            .AddJob(Job.Default.WithWarmupCount(3).WithIterationCount(10))
            .WithOptions(ConfigOptions.DisableOptimizationsValidator);
        Summary summary = BenchmarkSwitcher.FromTypes([suite]).RunAll(config, args[1..]).Single();
        RatioTable.Print(summary);
        return summary.HasCriticalValidationErrors || summary.Reports.Any(r => !r.Success) ? 1 : 0;
    }
}

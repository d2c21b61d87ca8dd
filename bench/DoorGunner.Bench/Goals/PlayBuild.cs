using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace DoorGunner.Bench.Goals;

/// <summary>
/// The game as the play command builds it (src/DoorGunner's own output for this configuration), started as fresh
/// processes: each run pays for the runtime's start and for compiling what it runs, as a player's start does.
/// </summary>
internal static partial class PlayBuild
{
    /// <summary>The exe's output folder, written into this assembly when the bench is built.</summary>
    public static string Folder { get; } = typeof(PlayBuild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "PlayBuild").Value!;

    public static string Exe => Path.Combine(Folder, OperatingSystem.IsWindows() ? "DoorGunner.exe" : "DoorGunner");

    public static bool Exists => File.Exists(Exe);

    /// <summary>Runs the exe once with a data folder of its own; its standard output and the wall time from start to exit.</summary>
    public static (string Output, double WallSeconds, int ExitCode) Run(params string[] args)
    {
        using Scratch data = new();
        var info = new ProcessStartInfo(Exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(data.Path);
        long start = Stopwatch.GetTimestamp();
        using Process process = Process.Start(info) ?? throw new InvalidOperationException($"cannot start {Exe}");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Task.WaitAll(output, errors);
        return (output.Result, wall, process.ExitCode);
    }

    /// <summary>Game seconds per wall second of a headless autopilot run, as the run itself prints them; NaN if it printed none.</summary>
    public static double HeadlessRate(string output)
    {
        Match m = OutcomeLine().Match(output);
        return m.Success
            ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) / Math.Max(1e-3, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))
            : double.NaN;
    }

    [GeneratedRegex(@"game time ([\d.]+) s, wall time ([\d.]+) s")]
    private static partial Regex OutcomeLine();
}

using System.Diagnostics;

namespace DoorGunner.Tests.Autopilot;

/// <summary>The exe's headless autopilot run as a player would start it: one outcome line and the exit code.</summary>
public sealed class AutoplayExeTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-autoplay-exe-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public async Task Mission_1_prints_its_won_line_last_and_exits_0()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "exec", typeof(GameHost).Assembly.Location, "--headless", "--autoplay", "--level", "1", "--seed", "3", "--data-dir", _data })
        {
            info.ArgumentList.Add(a);
        }
        using Process process = Process.Start(info)!;
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        Task<string> stderr = process.StandardError.ReadToEndAsync(timeout.Token);
        string stdout = await process.StandardOutput.ReadToEndAsync(timeout.Token);
        await process.WaitForExitAsync(timeout.Token);

        Assert.True(process.ExitCode == 0, await stderr + stdout);
        // The log shares standard output; the outcome is the one line of its kind, and the last.
        string[] lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string outcome = Assert.Single(lines, l => l.StartsWith("mission ", StringComparison.Ordinal));
        Assert.Matches(@"^mission 1: won, kills 3/3, health [\d.]+, game time [\d.]+ s, wall time [\d.]+ s$", outcome);
        Assert.Equal(outcome, lines[^1]);
    }
}

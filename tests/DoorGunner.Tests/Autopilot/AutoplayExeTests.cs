/*
 * Starts the game's assembly in a child dotnet process, headless and with a fixed seed, and judges
 * it by its exit code and printed lines. Each test goes through Run, which returns the code and
 * the non-empty lines of both streams. xUnit builds a new instance per test, so each run gets its
 * own temporary data folder, which Dispose deletes once the child has exited.
 */
using System.Diagnostics;

namespace DoorGunner.Tests.Autopilot;

/// <summary>The exe's headless autopilot runs as a player would start them: their outcome lines and the exit code.</summary>
public sealed class AutoplayExeTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-autoplay-exe-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public async Task Mission_1_prints_its_won_line_last_and_exits_0()
    {
        (int code, string[] lines) = await Run("--headless", "--autoplay", "--level", "1", "--seed", "3", "--data-dir", _data);

        // Passing the joined output as the message puts the child's log in the test result when
        // the code is not 0.
        Assert.True(code == 0, string.Join(Environment.NewLine, lines));
        // The log shares standard output; the outcome is the one line of its kind, and the last.
        string outcome = Assert.Single(lines, l => l.StartsWith("mission ", StringComparison.Ordinal));
        Assert.Matches(@"^mission 1: won, kills 3/3, health [\d.]+, game time [\d.]+ s, wall time [\d.]+ s$", outcome);
        Assert.Equal(outcome, lines[^1]);
    }

    [Fact]
    public async Task A_campaign_from_a_fresh_data_folder_plays_every_built_mission_and_prints_its_tally_last()
    {
        (int code, string[] lines) = await Run("--headless", "--autoplay", "--campaign", "--seed", "3", "--data-dir", _data);

        Assert.True(code == 0, string.Join(Environment.NewLine, lines));
        string[] missions = [.. lines.Where(l => l.StartsWith("mission ", StringComparison.Ordinal))];
        Assert.NotEmpty(missions);
        // Unlike the check for mission 1 alone, this pattern also accepts lost missions and a
        // health below zero.
        Assert.All(missions, l => Assert.Matches(@"^mission \d+: (won|lost), kills \d+/\d+, health -?[\d.]+, game time [\d.]+ s, wall time [\d.]+ s$", l));
        Assert.StartsWith("mission 1: won, ", missions[0], StringComparison.Ordinal);
        int won = missions.Count(l => l.Contains(": won,", StringComparison.Ordinal));
        // The expected tally is counted from the mission lines themselves: three lines with two
        // wins require "campaign: 2 won, 1 lost".
        Assert.Matches($@"^campaign: {won} won, {missions.Length - won} lost, game time [\d.]+ s, wall time [\d.]+ s$", lines[^1]);
    }

    [Fact]
    public async Task A_campaign_with_a_level_starts_there()
    {
        (int code, string[] lines) = await Run("--headless", "--autoplay", "--campaign", "--level", "15", "--seed", "3", "--data-dir", _data);

        Assert.True(code == 0, string.Join(Environment.NewLine, lines));
        // The last mission: Next after its win leads to the menu, where the campaign ends.
        Assert.StartsWith("mission 15: ", Assert.Single(lines, l => l.StartsWith("mission ", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    private static async Task<(int Code, string[] Lines)> Run(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(typeof(GameHost).Assembly.Location);
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        using Process process = Process.Start(info)!;
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        // Reading standard error starts before standard output is awaited; otherwise a child that
        // filled the error pipe would block while this side waited for its output to end.
        Task<string> stderr = process.StandardError.ReadToEndAsync(timeout.Token);
        string stdout = await process.StandardOutput.ReadToEndAsync(timeout.Token);
        await process.WaitForExitAsync(timeout.Token);
        // Standard error goes first so that lines[^1] is the end of standard output, where the
        // outcome is expected.
        return (process.ExitCode, [.. (await stderr + stdout).Split('\n', StringSplitOptions.RemoveEmptyEntries)]);
    }
}

using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Autopilot;

/// <summary>The autopilot plays the real mission 1 in the play scene, built and run as the exe does headless.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MissionAutoplayTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-autoplay-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(77)]
    public void The_autopilot_wins_mission_1_within_three_minutes(int seed)
    {
        MissionReport report = Play(new GameOptions { Headless = true, Autoplay = true, Level = 1, Seed = seed, DataDir = Path.Combine(_data, $"seed{seed}") });

        Assert.True(report.Played && report.Won, report.Line);
        Assert.True(report.GameSeconds <= 180, report.Line);
        Assert.Equal(3, report.Goal);
        Assert.True(report.Kills >= 3 && report.Health > 1f, report.Line);
        Assert.Matches(@"^mission 1: won, kills \d+/3, health [\d.]+, game time [\d.]+ s, wall time [\d.]+ s$", report.Line);
    }

    [Fact]
    public void With_a_persons_hand_the_autopilot_wins_mission_1_with_at_least_8_of_10_seeds()
    {
        MissionReport[] runs = [.. Enumerable.Range(1, 10).Select(seed =>
            Play(new GameOptions { Headless = true, Autoplay = true, Human = true, Level = 1, Seed = seed, DataDir = Path.Combine(_data, $"human{seed}") }))];

        Assert.All(runs, r => Assert.True(r.Played, r.Line));
        int won = runs.Count(r => r.Won);
        Assert.True(won >= 8, $"won {won} of 10:{Environment.NewLine}{string.Join(Environment.NewLine, runs.Select(r => r.Line))}");
    }

    private static MissionReport Play(GameOptions options)
    {
        using GameHost host = GameHost.Open(options);
        return HeadlessAutoplay.Play(host);
    }
}

using System.Collections.Concurrent;
using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Autopilot;

/// <summary>The autopilot plays the real missions in the play scene, built and run as the exe does headless.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MissionAutoplayTests : IDisposable
{
    /// <summary>Each mission with the seeds it is played with.</summary>
    private static readonly (int Mission, int[] Seeds)[] Table =
    [
        (1, [1, 2, 77]),
        (2, [1, 2, 3]),
        (3, [1, 2, 3]),
        (4, [1, 2, 3]),
        (5, [1, 2, 3]),
        (6, [1, 2, 3]),
        (7, [1, 2, 3]),
        (8, [1, 2, 3]),
        (9, [1, 2, 3]),
        (10, [1, 2, 3]),
        (11, [1, 2, 3]),
        (12, [1, 2, 3]),
        (13, [1, 2, 3]),
        (14, [1, 2, 3]),
        (15, [1, 2, 3]),
    ];

    /// <summary>Kills needed, by mission.</summary>
    private static readonly int[] Goals = [3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 9, 9, 10, 13];

    /// <summary>Runs already played in this test run, so the comparison across missions plays nothing twice.</summary>
    private static readonly ConcurrentDictionary<(int, int), MissionReport> Played = new();

    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-autoplay-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    public static TheoryData<int, int> Runs
    {
        get
        {
            var runs = new TheoryData<int, int>();
            foreach ((int mission, int[] seeds) in Table)
            {
                foreach (int seed in seeds)
                {
                    runs.Add(mission, seed);
                }
            }
            return runs;
        }
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_autopilot_wins_the_mission_by_fighting_within_three_minutes(int mission, int seed)
    {
        MissionReport report = Play(mission, seed);

        Assert.True(report.Played && report.Won, report.Line);
        // The opening shot and a fight: no mission falls to a few shots the moment the gunner takes over.
        Assert.True(report.GameSeconds >= 20 && report.GameSeconds <= 180, report.Line);
        Assert.Equal(Goals[mission - 1], report.Goal);
        Assert.True(report.Kills >= report.Goal && report.Health > 1f, report.Line);
        Assert.Matches($@"^mission {mission}: won, kills \d+/{report.Goal}, health [\d.]+, game time [\d.]+ s, wall time [\d.]+ s$", report.Line);
    }

    [Fact]
    public void The_health_left_falls_from_each_mission_to_the_next()
    {
        // Mission 1 is the easy opening; the campaign hardens from mission 2 on.
        (int Mission, double Health)[] averages =
            [.. Table.Where(row => row.Mission >= 2).Select(row => (row.Mission, row.Seeds.Average(seed => (double)Play(row.Mission, seed).Health)))];
        for (int i = 1; i < averages.Length; i++)
        {
            Assert.True(averages[i].Health < averages[i - 1].Health,
                $"mission {averages[i].Mission} leaves {averages[i].Health:0} health on average, mission {averages[i - 1].Mission} {averages[i - 1].Health:0}");
        }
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

    private MissionReport Play(int mission, int seed) => Played.GetOrAdd((mission, seed), _ =>
        Play(new GameOptions { Headless = true, Autoplay = true, Level = mission, Seed = seed, DataDir = Path.Combine(_data, $"mission{mission}-seed{seed}") }));
}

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
    private static readonly ConcurrentDictionary<(int, int, bool), MissionReport> Played = new();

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
    public void With_a_persons_hand_the_campaign_is_easiest_at_its_opening_and_hardest_at_its_end()
    {
        // The yardstick is the autopilot with a person's reaction and aim: mission 1 leaves it the most health, every
        // later mission less, and the last built mission the least of all.
        (int Mission, double Health)[] averages =
            [.. Table.Select(row => (row.Mission, new[] { 1, 2, 3 }.Average(seed => (double)MathF.Max(0f, Play(row.Mission, seed, human: true).Health))))];
        string table = string.Join(", ", averages.Select(a => $"mission {a.Mission}: {a.Health:0}"));
        Assert.All(averages.Skip(1), a => Assert.True(a.Health < averages[0].Health, table));
        Assert.All(averages.SkipLast(1), a => Assert.True(a.Health > averages[^1].Health, table));
    }

    [Fact]
    public void With_a_persons_hand_the_autopilot_wins_mission_1_with_at_least_8_of_10_seeds()
    {
        MissionReport[] runs = [.. Enumerable.Range(1, 10).Select(seed => Play(1, seed, human: true))];

        Assert.All(runs, r => Assert.True(r.Played, r.Line));
        int won = runs.Count(r => r.Won);
        Assert.True(won >= 8, $"won {won} of 10:{Environment.NewLine}{string.Join(Environment.NewLine, runs.Select(r => r.Line))}");
    }

    private MissionReport Play(int mission, int seed, bool human = false) => Played.GetOrAdd((mission, seed, human), _ =>
    {
        using GameHost host = GameHost.Open(new GameOptions
        {
            Headless = true, Autoplay = true, Human = human, Level = mission, Seed = seed,
            DataDir = Path.Combine(_data, $"mission{mission}-seed{seed}{(human ? "-human" : "")}"),
        });
        return HeadlessAutoplay.Play(host);
    });
}

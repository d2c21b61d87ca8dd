using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Autopilot;

/// <summary>
/// The missions whose levels set no attack distance of their own leave the soldiers' controllers at whatever an
/// earlier mission of the run set. Their fights are built not to depend on it: each plays the same as the first
/// mission of a run and after a mission that set the distances.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class CarriedOverDistanceTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-carried-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_mission_plays_the_same_after_a_mission_that_set_the_attack_distances(int mission)
    {
        MissionReport fresh = Play(mission, carriedOver: false);
        MissionReport after = Play(mission, carriedOver: true);

        Assert.True(fresh.Played && fresh.Won, fresh.Line);
        Assert.Equal((fresh.Won, fresh.Kills, fresh.Health, fresh.GameSeconds), (after.Won, after.Kills, after.Health, after.GameSeconds));
    }

    private MissionReport Play(int mission, bool carriedOver)
    {
        using GameHost host = GameHost.Open(new GameOptions
        {
            Headless = true, Autoplay = true, Level = mission, Seed = 1, DataDir = Path.Combine(_data, $"mission{mission}-{carriedOver}"),
        });
        Engine engine = HeadlessAutoplay.Prepare(host, mission)!;
        try
        {
            if (carriedOver)
            {
                // As mission 1 leaves them.
                EnemyAIVexil.attackDist = 1200f;
                LauncherEnemyAIVexil.attackDist = 1000f;
            }
            return AutoplayRun.Play(engine, mission, GameHost.FrameSeconds);
        }
        finally
        {
            engine.Shutdown();
        }
    }
}

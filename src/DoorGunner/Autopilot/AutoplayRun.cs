using System.Diagnostics;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Autopilot;

/// <summary>
/// Plays one mission headless with the autopilot as fast as the machine allows, in fixed frames, until
/// its outcome is settled; gives up when the mission never starts or nothing is decided in ten minutes
/// of game time.
/// </summary>
public static class AutoplayRun
{
    public const string PlayScene = GameScenes.GamePlay;

    /// <summary>Game time after which an undecided mission counts as not played.</summary>
    public const double GiveUpSeconds = 600;

    /// <summary>Frames allowed for the mission's referee to appear.</summary>
    private const int StartFrames = 120;

    /// <summary>
    /// Steps <paramref name="engine"/> (already started in the play scene, its input the autopilot) by
    /// frames of <paramref name="frameSeconds"/> until the mission is settled; <paramref name="afterFrame"/> sees
    /// every frame.
    /// </summary>
    public static MissionReport Play(Engine engine, int mission, float frameSeconds, Action<Engine>? afterFrame = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var wall = Stopwatch.StartNew();
        var watch = new MissionWatch();
        double start = engine.Clock.Time;
        long frames = 0;
        long frameCap = (long)(GiveUpSeconds * 2 / frameSeconds);
        while (!watch.Settled)
        {
            engine.Frame(frameSeconds);
            frames++;
            if (engine.Scenes.ActiveName != PlayScene)
            {
                return Failed(mission, wall, frames, $"the game left the play scene for \"{engine.Scenes.ActiveName}\" (no such mission?)");
            }
            watch.AfterFrame(engine);
            afterFrame?.Invoke(engine);
            if (watch.Score is null && frames >= StartFrames)
            {
                return Failed(mission, wall, frames, "no mission started in the play scene");
            }
            if (!watch.Decided && (engine.Clock.Time - start >= GiveUpSeconds || frames >= frameCap))
            {
                return Failed(mission, wall, frames, $"no outcome after {GiveUpSeconds:0} s of game time");
            }
            if (engine.Host.QuitRequested)
            {
                return Failed(mission, wall, frames, "the game quit");
            }
        }
        MissionScore score = watch.Score!.Value;
        return new MissionReport(mission, Played: true, watch.Won, score.Kills, score.Goal, score.Health,
            engine.Clock.Time - start, wall.Elapsed.TotalSeconds, frames);
    }

    private static MissionReport Failed(int mission, Stopwatch wall, long frames, string problem) =>
        MissionReport.NotPlayed(mission, problem, wall.Elapsed.TotalSeconds, frames);
}

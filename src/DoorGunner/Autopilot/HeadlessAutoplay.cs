using DoorGunner.Game;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Autopilot;

/// <summary>
/// The exe's headless autopilot run: one mission (the one asked for, else the first) played as fast as
/// the machine allows, its outcome printed as one line.
/// </summary>
internal static class HeadlessAutoplay
{
    /// <summary>Plays and prints; exit code 0 when the mission was decided, 1 when it could not be played.</summary>
    public static int Run(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        MissionReport report = Play(host);
        Console.Out.WriteLine(report.Line);
        return report.Played ? 0 : 1;
    }

    /// <summary>Builds the engine as the exe does, with the autopilot for input, and plays the mission.</summary>
    public static MissionReport Play(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        int mission = host.Options.Level ?? 1;
        if (Prepare(host, mission) is not { } engine)
        {
            return MissionReport.NotPlayed(mission, "there is no play scene");
        }
        try
        {
            return AutoplayRun.Play(engine, mission, GameHost.FrameSeconds);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>The engine with the autopilot for input, started in the play scene on <paramref name="mission"/>; null if the run would start elsewhere.</summary>
    public static Engine? Prepare(GameHost host, int mission)
    {
        ArgumentNullException.ThrowIfNull(host);
        // A run in a process that already played keeps no game state from before.
        ClassWideState.Reset();
        var engine = new Engine(host.BuildEngineOptions(input: Autopilot.For(host.Options, host.Seed)));
        string first = host.PrepareStart(engine, mission);
        if (first != AutoplayRun.PlayScene)
        {
            return null;
        }
        engine.Start(first);
        return engine;
    }
}

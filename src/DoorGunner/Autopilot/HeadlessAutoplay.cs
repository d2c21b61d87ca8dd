using DoorGunner.Game;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Autopilot;

/// <summary>
/// The exe's headless autopilot run, as fast as the machine allows: one mission (the one asked for, else the
/// first) to its outcome panel, its outcome printed as one line; or with --campaign mission after mission from
/// the one asked for (else the stored one), a line for each and the campaign's tally last.
/// </summary>
internal static class HeadlessAutoplay
{
    /// <summary>Plays and prints; exit code 0 when every mission played was decided, 1 when one could not be played.</summary>
    public static int Run(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Options.Campaign)
        {
            MissionReport report = Play(host);
            Console.Out.WriteLine(report.Line);
            return report.Played ? 0 : 1;
        }
        Engine engine = Prepare(host, host.Options.Level);
        try
        {
            Campaign campaign = AutoplayRun.Run(engine, CampaignRules.Campaign(host.FirstMission, Console.Out.WriteLine), FrameSeconds(host));
            Console.Out.WriteLine(campaign.Summary);
            return campaign.Problem is null ? 0 : 1;
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>Builds the engine as the exe does, with the autopilot for input, and plays the mission to its outcome panel.</summary>
    public static MissionReport Play(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        int mission = host.Options.Level ?? 1;
        Engine engine = Prepare(host, mission);
        try
        {
            return AutoplayRun.Play(engine, mission, FrameSeconds(host));
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>The frames a run steps: as fine as the machine allows, or with a person's hand the frames a player
    /// has in the window, where the game holds itself to <see cref="HumanFrameRate"/> (some enemies' fire is counted
    /// frame by frame, so the yardstick plays at the player's rate).</summary>
    public static float FrameSeconds(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Options.Human ? 1f / HumanFrameRate : GameHost.FrameSeconds;
    }

    /// <summary>The frame rate the play scene asks of the window.</summary>
    public const int HumanFrameRate = 30;

    /// <summary>The engine with the autopilot for input, started in the play scene on <paramref name="mission"/> (else the stored one).</summary>
    public static Engine Prepare(GameHost host, int? mission)
    {
        ArgumentNullException.ThrowIfNull(host);
        // A run in a process that already played keeps no game state from before.
        ClassWideState.Reset();
        var engine = new Engine(host.BuildEngineOptions(input: Autopilot.For(host.Options, host.Seed)));
        engine.Start(host.PrepareMission(engine, mission));
        return engine;
    }
}

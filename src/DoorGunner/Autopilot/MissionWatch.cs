using DoorGunner.Game;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Autopilot;

/// <summary>
/// Watches one run of a mission through the game's controls view, from the moment its referee starts to the
/// moment its outcome panel opens. The kills are those counted just before the panel (a lost mission's
/// referee zeroes them as it opens its panel); the health and the game time are taken as the panel opens.
/// </summary>
public sealed class MissionWatch
{
    /// <summary>The run watched, once its referee has started.</summary>
    public MissionRun? Run { get; private set; }

    /// <summary>The mission's score as last seen before its outcome panel opened.</summary>
    public MissionScore? Score { get; private set; }

    /// <summary>The outcome panel that opened, or null while none has.</summary>
    public MissionOutcome? Outcome { get; private set; }

    public bool Settled => Outcome is not null;

    /// <summary>The helicopter's health as the outcome panel opened.</summary>
    public float Health { get; private set; }

    /// <summary>Game seconds from the run's start to its outcome panel (or to now, while it plays).</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Call once a frame, after the game's steps; a new run (a restart, the next mission) starts the watch afresh.</summary>
    public void Look(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ControlsView view = ControlsView.Of(engine);
        if (view.Mission is not { } run)
        {
            return;
        }
        if (Run != run)
        {
            Run = run;
            Score = null;
            Outcome = null;
        }
        if (Settled)
        {
            return;
        }
        GameSeconds = engine.Clock.Time - run.StartedAt;
        if (view.Outcome is { } outcome)
        {
            Outcome = outcome;
            Health = view.Score?.Health ?? 0f;
            return;
        }
        Score = view.Score;
    }

    /// <summary>The settled run's report line, with its wall time.</summary>
    public MissionReport Report(double wallSeconds, long frames)
    {
        MissionScore score = Score ?? default;
        return new MissionReport(Run?.Number ?? 0, Played: true, Outcome == MissionOutcome.Won, score.Kills, score.Goal, Health, GameSeconds, wallSeconds, frames);
    }
}

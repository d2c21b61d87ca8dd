using System.Globalization;

namespace DoorGunner.Autopilot;

/// <summary>How an autopilot mission ended: decided (won or lost) or not played at all, and why.</summary>
public sealed record MissionReport(int Mission, bool Played, bool Won, int Kills, int Goal, float Health, double GameSeconds, double WallSeconds, long Frames, string? Problem = null)
{
    /// <summary>A mission that could not be played, and why.</summary>
    public static MissionReport NotPlayed(int mission, string problem, double wallSeconds = 0, long frames = 0) =>
        new(mission, Played: false, Won: false, 0, 0, 0f, 0, wallSeconds, frames, problem);

    /// <summary>The one line the headless run prints.</summary>
    public string Line => Played
        ? string.Create(CultureInfo.InvariantCulture,
            $"mission {Mission}: {(Won ? "won" : "lost")}, kills {Kills}/{Goal}, health {Health:0.#}, game time {GameSeconds:0.0} s, wall time {WallSeconds:0.00} s")
        : $"mission {Mission}: not played: {Problem}";
}

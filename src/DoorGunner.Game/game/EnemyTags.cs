namespace DoorGunner.Game;

/// <summary>
/// The tags of the soldiers the gunner's bullets can kill: said once here for the kill rules, the mission's tally,
/// the HUD's count of rounds on target and the autopilot's choice of targets.
/// </summary>
public static class EnemyTags
{
    /// <summary>A rifleman, at his post or on patrol.</summary>
    public const string Rifleman = "Enemy";

    /// <summary>A rifleman who runs his route.</summary>
    public const string Runner = "Enemyrun";

    /// <summary>A rocket soldier under his movement controller.</summary>
    public const string RocketSoldier = "Enemy1";

    /// <summary>A rocket launcher's crew.</summary>
    public const string LauncherCrew = "MRG1";

    private static readonly string[] Tags = [Rifleman, RocketSoldier, Runner, LauncherCrew];

    public static IReadOnlyList<string> All => Tags;

    /// <summary>Whether <paramref name="tag"/> is a soldier's tag the bullets can kill.</summary>
    public static bool Contains(string? tag) => Array.IndexOf(Tags, tag) >= 0;
}

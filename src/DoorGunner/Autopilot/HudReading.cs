using System.Numerics;
using DoorGunner.Content.Hud;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Autopilot;

/// <summary>
/// What a person playing takes from the HUD beside the view itself: which enemies are marked as firing at the
/// helicopter, and where the last hit came from. It reads the HUD's own record of the fight, as the screen shows it.
/// </summary>
public sealed class HudReading(Engine engine)
{
    /// <summary>How long a hit's arrow is worth turning to.</summary>
    public const float HitSeconds = DamageIndicator.ShowSeconds;

    private FightFeed Feed => FightFeed.Of(engine);

    /// <summary>The enemy carries the HUD's brackets: it is firing at the helicopter.</summary>
    public bool IsMarked(GameObject enemy)
    {
        foreach (Threat t in Feed.Threats)
        {
            if (t.Firing && t.Source.GameObject == enemy)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>An enemy the gunner can bring down without it counting toward the goal: a helicopter with a hull.</summary>
    public static bool CanBeShotDown(GameObject enemy) => enemy.GetComponent<HelicopterHull>() is not null;

    /// <summary>Where the newest hit still shown by an arrow came from, if any.</summary>
    public Vector3? LatestHitFrom()
    {
        IReadOnlyList<IncomingHit> hits = Feed.Hits;
        if (hits.Count == 0 || engine.Clock.Time - hits[^1].Time > HitSeconds)
        {
            return null;
        }
        return hits[^1].From;
    }
}

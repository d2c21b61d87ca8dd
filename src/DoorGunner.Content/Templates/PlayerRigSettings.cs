using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Templates;

/// <summary>What a mission gives the player's rig: its route and the few objects the rig's components point at.</summary>
public sealed class PlayerRigSettings
{
    /// <summary>The mission's place, shown after its number on the panels ("River Valley").</summary>
    public string PlaceName { get; init; } = "";

    /// <summary>What waits at the place, in a line for the brief over the intro ride; may be empty.</summary>
    public string Situation { get; init; } = "";

    /// <summary>The gunner also has the marksman's rifle, the last of his weapons.</summary>
    public bool MarksmanRifle { get; init; }

    /// <summary>The route the helicopter rides.</summary>
    public required WaypointRoute Route { get; init; }

    /// <summary>Seconds per lap at the start (the intro); speed changes are read against it.</summary>
    public float LapSeconds { get; init; } = PlayerRigTemplate.CruiseLapSeconds;

    /// <summary>
    /// The group of enemies woken when the helicopter comes near its marker, or, in level 3, by the in-game menu's skip
    /// step as the mission starts.
    /// </summary>
    public GameObject? FirstGroup { get; init; }

    public GameObject? FirstGroupMarker { get; init; }

    /// <summary>The player's own ship and the enemy ship hidden at the start of the harbour mission.</summary>
    public GameObject? MyShip { get; init; }

    public GameObject? EnemyShip { get; init; }
}

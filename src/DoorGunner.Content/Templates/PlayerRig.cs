using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Templates;

/// <summary>The player's rig placed in one level root: the objects a mission places its own parts by.</summary>
public sealed record PlayerRig(GameObject RouteHolder, GameObject Player)
{
    /// <summary>The mission's referee and camera switcher sit on this object.</summary>
    public GameObject? MissionControl { get; init; }

    /// <summary>The gunner's camera, switched on when the opening shot hands over; what it carries is in the gunner's view.</summary>
    public GameObject? GunnerCamera { get; init; }

    /// <summary>
    /// Has the helicopter's route send <paramref name="method"/> to <paramref name="receiver"/> (found by its name, so
    /// the name must be its own in the mission) each time it passes <paramref name="waypoint"/>.
    /// </summary>
    public void AtWaypoint(int waypoint, GameObject receiver, string method)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        RouteHolder.GetComponent<RouteFollower>()!.Messages.Add(new WaypointMessage { Waypoint = waypoint, Target = receiver.Name, Method = method });
    }
}

namespace DoorGunner.Platform.Routes;

/// <summary>What a follower does at the end of its route.</summary>
public enum RouteLoop
{
    /// <summary>Stops at the last waypoint.</summary>
    None,

    /// <summary>Starts the next lap from the first waypoint (seamlessly on a closed route).</summary>
    Loop,

    /// <summary>Turns round and travels the route backwards, and so on.</summary>
    PingPong,
}

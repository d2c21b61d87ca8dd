namespace DoorGunner.Platform.Routes;

/// <summary>A message by name sent when a follower passes one of its route's waypoints.</summary>
public sealed class WaypointMessage
{
    /// <summary>Index of the waypoint (0 = the first).</summary>
    public int Waypoint { get; set; }

    /// <summary>Name of the receiving object (the first active one of that name); "" is the follower's own object.</summary>
    public string Target { get; set; } = "";

    /// <summary>The method called on every component of the receiver that has it.</summary>
    public string Method { get; set; } = "";

    /// <summary>Optional argument (an int or a string, as designers bind them).</summary>
    public object? Argument { get; set; }
}

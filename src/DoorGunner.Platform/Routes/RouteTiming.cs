namespace DoorGunner.Platform.Routes;

/// <summary>How a follower's value times its motion.</summary>
public enum RouteTiming
{
    /// <summary>The value is a speed in world units per second.</summary>
    Speed,

    /// <summary>The value is the seconds one lap of the route takes (a larger value is slower).</summary>
    Duration,
}

namespace DoorGunner.Platform.Timing;

/// <summary>Yielded by a waiting routine to pause it for game seconds (frozen while the time scale is 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

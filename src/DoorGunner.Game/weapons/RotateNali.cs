namespace DoorGunner.Game;

/// <summary>
/// Spins one barrel of the machine gun about its own up axis. The gun kicks it to 2000°/s at each shot;
/// it loses 10°/s every frame (per frame, not per second), so it runs down between shots.
/// </summary>
public sealed class RotateNali : Component
{
    /// <summary>The spin a shot gives its barrel, degrees per second.</summary>
    public const float ShotSpeed = 2000f;

    /// <summary>Spin lost per frame, degrees per second.</summary>
    public const float DecayPerFrame = 10f;

    public float speed;

    /// <summary>Spin the other way.</summary>
    public bool reverse;

    protected override void OnStarted() => speed = 0f;

    protected override void OnFrame()
    {
        float turn = speed * Time.FrameTime;
        Transform.Rotate(new Vector3(0f, reverse ? -turn : turn, 0f), Space.Self);
        speed = MathF.Max(speed - DecayPerFrame, 0f);
    }
}

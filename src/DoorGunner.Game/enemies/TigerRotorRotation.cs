namespace DoorGunner.Game;

/// <summary>Spins a rotor about one of its own axes: z if set, else x, else y.</summary>
public sealed class TigerRotorRotation : Component
{
    /// <summary>Degrees per second.</summary>
    public int speed;

    public bool x;

    public bool y = true;

    public bool z;

    protected override void OnFrame()
    {
        float d = Time.FrameTime * speed;
        Vector3 turn = z ? new Vector3(0f, 0f, d) : x ? new Vector3(d, 0f, 0f) : new Vector3(0f, d, 0f);
        Transform.Rotate(turn, Space.Self);
    }
}

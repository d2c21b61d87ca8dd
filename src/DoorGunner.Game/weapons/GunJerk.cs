namespace DoorGunner.Game;

/// <summary>Recoil tuning carried by a weapon object as scene data; no weapon reads it.</summary>
public sealed class GunJerk : Component
{
    public float jerkOffset = 1f;
    public float speed = 0.1f;
}

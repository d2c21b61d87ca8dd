namespace DoorGunner.Game;

/// <summary>Recoil tuning carried by a weapon object; the weapons read nothing from it yet.</summary>
public sealed class GunJerk : Component
{
    public float jerkOffset = 1f;
    public float speed = 0.1f;
}

namespace DoorGunner.Game;

/// <summary>What a <see cref="Weapon"/>'s shot is: instant rays, or a projectile of its own.</summary>
public enum AmmoType
{
    Raycast = 0,
    Projectile = 1,
}

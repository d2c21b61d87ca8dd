namespace DoorGunner.Content.Assets;

/// <summary>What a soldier carries.</summary>
public enum SoldierWeapon
{
    Rifle,
    Launcher,
}

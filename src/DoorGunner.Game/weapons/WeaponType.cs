namespace DoorGunner.Game;

/// <summary>The kinds of <see cref="Weapon"/>: the kind decides whether it fires while held and how many pellets a shot throws.</summary>
public enum WeaponType
{
    Pistol = 0,
    Rifle = 1,
    Shotgun = 2,
    GatlingGun = 3,
    GrenadeLauncher = 4,
    MissileLauncher = 5,
}

namespace DoorGunner.Content.Hud;

/// <summary>What an enemy fires at the helicopter, as the HUD names it.</summary>
public enum ThreatKind
{
    Rifle,
    Rocket,
    Missile,
    Cannon,
    ShipGun,
}

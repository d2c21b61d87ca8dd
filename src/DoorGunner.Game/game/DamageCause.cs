namespace DoorGunner.Game;

/// <summary>What a hit on the helicopter came from, as the debrief sorts the damage.</summary>
public enum DamageCause
{
    Rifle,
    Rocket,
    Missile,
    Helicopter,
    ShipGun,

    /// <summary>A hit whose sender did not say (an enemy built without a <see cref="DamageSource"/>).</summary>
    Other,
}

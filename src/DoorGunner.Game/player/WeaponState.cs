namespace DoorGunner.Game;

/// <summary>
/// The player's weapons as the HUD shows them: which one is selected (0 the machine gun, 1 the rocket thrower, 2 the
/// marksman's rifle where there is one), whether that is an aimed weapon working its own buttons and, if so, whether
/// it may fire a round now (every press kicks its sight, round or not), and the seconds
/// until the rocket thrower may throw again (0 when it may now). The thrower's wait counts down only while it is
/// selected; before it has first been selected the whole first wait is still to come.
/// </summary>
public readonly record struct WeaponState(int Selected, float RocketWait, bool AimedSelected = false, bool AimedReady = false)
{
    public bool RocketsSelected => Selected == 1;

    public bool RocketReady => RocketWait <= 0f;

    public static WeaponState Of(GunContainer guns)
    {
        ArgumentNullException.ThrowIfNull(guns);
        float wait = BulletShoot.instance is { IsAlive: true } thrower ? MathF.Max(0f, thrower.timefire) : BulletShoot.Cooldown;
        Weapon? aimed = guns.gunIndex >= 0 && guns.gunIndex < guns.guns.Length ? guns.guns[guns.gunIndex]?.GetComponent<Weapon>() : null;
        return new WeaponState(guns.gunIndex, wait, aimed is not null, aimed is not null && aimed.Engine.Clock.Time > aimed.FireTimeStamp);
    }
}

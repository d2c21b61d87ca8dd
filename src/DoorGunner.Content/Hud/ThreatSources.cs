using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Hud;

/// <summary>
/// Which of the enemies' components fire at the helicopter, and how to tell that they are at it now, read from
/// their own state: an armed rifleman ticks his hits, a launcher keeps its shots called, a helicopter holds its
/// attack point, a truck has the helicopter in range.
/// </summary>
public static class ThreatSources
{
    /// <summary>What <paramref name="c"/> fires, or null when it is no enemy's firing component.</summary>
    public static DamageCause? KindOf(Component c) => c switch
    {
        EnemyFiring or PatrolBehavior or PatrolBehavior1 => DamageCause.Rifle,
        launcher_EnemyFiring or mrganimation => DamageCause.Rocket,
        enemyWeapon => DamageCause.Missile,
        HeliEnemy => DamageCause.Helicopter,
        ShipGunN19Script => DamageCause.ShipGun,
        _ => null,
    };

    /// <summary>Whether <paramref name="c"/> is firing at the helicopter this frame.</summary>
    public static bool IsFiring(Component c) => c switch
    {
        // Armed once, a rifleman's hits tick until he dies.
        EnemyFiring f => f.isAttackAnimationStart && f.IsCalling(nameof(EnemyFiring.Anim)),
        PatrolBehavior p => MachineGun.isShooting && Standing(p) && p.enemyMuzzle is { ActiveSelf: true },
        PatrolBehavior1 p => MachineGun.isShooting && Standing(p) && p.EnemyMuzzel is { ActiveSelf: true },
        launcher_EnemyFiring l => l.IsCalling(nameof(launcher_EnemyFiring.Anim)),
        mrganimation m => !m.model1_finish && m.IsCalling(nameof(mrganimation.EnemyFireanimation)),
        enemyWeapon w => w.Heli is { } heli && Vector3.Distance(heli.Position, w.Transform.Position) < w.range,
        HeliEnemy h => h.fakeTarget is { } point && Vector3.Distance(h.Transform.Position, point.Position) <= h.minDistance,
        ShipGunN19Script g => g.IsCalling(nameof(ShipGunN19Script.Anim)),
        _ => false,
    };

    /// <summary>
    /// Whether the gun can bring <paramref name="c"/>'s enemy down. A launcher truck's armour shrugs the rounds off:
    /// it is not bracketed, which would only draw the gunner's fire, but its missiles' arrows still point to it.
    /// </summary>
    public static bool CanBeBroughtDown(Component c) => c is not enemyWeapon;

    /// <summary>A soldier is down once his death has switched his collider off.</summary>
    private static bool Standing(Component soldier) => soldier.GetComponent<Collider>() is { Enabled: true };
}

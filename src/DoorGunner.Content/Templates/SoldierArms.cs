using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The firing components of the soldiers that fight under a controller or on their own: the rifleman's
/// <see cref="EnemyFiring"/> and the rocket man's <see cref="launcher_EnemyFiring"/> with the rocket shown in his launcher.
/// Switched off, they wait for a controller to arm them; armed, they fight from the moment the soldier wakes.
/// </summary>
internal static class SoldierArms
{
    /// <summary>The death clips rifle soldiers fall by, in turn, so neighbours fall differently.</summary>
    private static readonly string[] RifleDeaths =
        [InfantryClips.DyingOnBelt, InfantryClips.DyingOnBack, InfantryClips.KnockedBackward, InfantryClips.DyingSquat];

    /// <summary>The rifle's firing; <paramref name="variant"/> picks how the soldier falls.</summary>
    public static EnemyFiring Rifle(ObjectBuilder s, int variant, bool armed)
    {
        // Each burst of the firing clip is heard: the clip calls the soldier's attack sound as the rifle kicks.
        AnimationClip attack = SoldierKit.FiringClip(nameof(EnemyFiring.ZombieHitPlayer));
        s.With(out EnemyFiring firing, e =>
        {
            e.Enabled = armed;
            e.model = s.Transform;
            e.attackAnim = attack;
            e.dieAnim = SoldierKit.Clip(SoldierWeapon.Rifle, RifleDeaths[variant % RifleDeaths.Length]);
            e.zombieFootStep = GameSounds.Footstep;
            e.zombieAttack1 = GameSounds.GunBurst;
            e.zombieAttack2 = GameSounds.GunBurst;
            e.metalHitSound = GameSounds.MetalHit;
            e.death1 = GameSounds.DeathCry;
            e.death2 = GameSounds.DeathCry2;
        });
        return firing;
    }

    /// <summary>The launcher's firing, with the shown rocket its shots copy.</summary>
    public static launcher_EnemyFiring Launcher(ObjectBuilder s, EffectSet? fx, bool armed)
    {
        GameObject rocket = s.Transform.Find(SoldierRig.LauncherRocket)!.GameObject;
        // Fitted to the shown rocket's own small mesh: its copies fly at the shot scale.
        rocket.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.12f, 0.12f, 0.24f));
        // Copies fly by it. Its timer also runs on the shown rocket itself, so it outlasts a mission; the same
        // timer ends copies that missed everything, which would otherwise fly on ever faster.
        rocket.AddComponent<MissileTrajectory>(m => m.autodestroySec = Enemies.LauncherRocketLife);
        if (fx is not null)
        {
            rocket.AddComponent(MissileImpact.Showing(fx.GroundBlast, fx.WaterSplash));
        }
        s.With(out launcher_EnemyFiring firing, e =>
        {
            e.Enabled = armed;
            e.model = s.Transform;
            e.attackAnim = SoldierKit.Clip(SoldierWeapon.Launcher, LauncherClips.FireSquat);
            e.IDLE = SoldierKit.Clip(SoldierWeapon.Launcher, LauncherClips.Idle);
            e.dieAnim = SoldierKit.Clip(SoldierWeapon.Launcher, LauncherClips.DyingOnBack);
            e.rocketPostion = s.Transform.Find(SoldierRig.LauncherMuzzle)!.GameObject;
            e.zombieFootStep = GameSounds.Footstep;
            e.zombieAttack1 = GameSounds.RocketLaunch;
            e.zombieAttack2 = GameSounds.RocketLaunch;
            e.fireSound = GameSounds.RocketLaunch;
            e.deathSound = GameSounds.DeathCry2;
        });
        return firing;
    }
}

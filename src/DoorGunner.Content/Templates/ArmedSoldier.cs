using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>
/// Soldiers who fight without a movement controller: armed from the moment their group wakes, wherever the
/// helicopter is. For the missions that set no attack distance of their own (the controllers' distance is then
/// whatever an earlier mission of the run left, 0 in a fresh run), so the fight is the same whichever mission came
/// before. They stand at their posts.
/// </summary>
public static class ArmedSoldier
{
    /// <summary>
    /// A rifleman tagged "Enemy" under <see cref="EnemyFiring"/>, switched on: he turns to the helicopter and hits it
    /// every half second until he dies. Killed by bullets in the missions whose rule for "Enemy" calls his component
    /// (all but 3, 5, 6 and 7). His muzzle flashes all the while, so he shows in poor light.
    /// </summary>
    public static GameObject Rifleman(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, int variant, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ObjectBuilder s = SoldierKit.Body(scene, parent, name, at, yaw, SoldierWeapon.Rifle, "Enemy", route: null, idle: null, fx);
        SoldierKit.MuzzleFlash(s);
        SoldierArms.Rifle(s, variant, armed: true);
        return s;
    }

    /// <summary>
    /// A rocket man tagged "Enemy1" under <see cref="launcher_EnemyFiring"/>, switched on: he keeps his launcher on the
    /// helicopter and fires a rocket as he wakes, then every 7 s until he dies. Killed by bullets in every mission.
    /// </summary>
    public static GameObject RocketMan(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ObjectBuilder s = SoldierKit.Body(scene, parent, name, at, yaw, SoldierWeapon.Launcher, "Enemy1", route: null, idle: null, fx);
        SoldierArms.Launcher(s, fx, armed: true);
        return s;
    }
}

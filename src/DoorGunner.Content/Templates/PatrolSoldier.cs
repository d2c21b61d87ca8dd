using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A rifle soldier tagged "Enemy" under <see cref="PatrolBehavior"/>: he stands at his post and, whenever the
/// gunner opens fire, stands up to the helicopter and fires back, however far it is. Killed by bullets in the
/// missions whose rule for "Enemy" calls his component (3, 6, 7); those rules spray his blood themselves.
/// </summary>
public static class PatrolSoldier
{
    /// <summary>His own death clip, one of the five falls; the shared rotation then picks the fall he plays.</summary>
    private static readonly string[] DeathClips =
        [InfantryClips.DyingOnBelt, InfantryClips.DyingSquat, InfantryClips.KnockedBackward, InfantryClips.KnockedForward];

    public static GameObject Place(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, int variant = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ObjectBuilder s = SoldierKit.Body(scene, parent, name, at, yaw, SoldierWeapon.Rifle, "Enemy", route: null, idle: null, fx: null);
        GameObject muzzle = SoldierKit.MuzzleFlash(s);
        // His component shows the flash while he fires.
        muzzle.SetActive(false);
        AnimationClip attack = SoldierKit.FiringClip(nameof(GunReport.Report));
        s.With<GunReport>(g => g.Sound = GameSounds.GunBurst);
        s.With<PatrolBehavior>(p =>
        {
            p.model = s.Transform;
            p.runAnim = SoldierKit.Clip(SoldierWeapon.Rifle, InfantryClips.Run);
            p.attackAnim = attack;
            p.dieAnim = SoldierKit.Clip(SoldierWeapon.Rifle, DeathClips[variant % DeathClips.Length]);
            p.enemyMuzzle = muzzle;
        });
        return s;
    }
}

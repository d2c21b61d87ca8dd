using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A rifle soldier under <see cref="PatrolBehavior1"/>, tagged "Enemyrun" (or "Enemy" where that tag's rule calls
/// his component, as in mission 5): he walks his beat, if he has one, until the gunner opens fire, then halts and
/// fires back, hitting two seconds late; while he falls the gunner's guns fall silent. Killed by bullets in the
/// missions whose rules call his component (3, 5, 6, 8, 9, 11, 12 for "Enemyrun"); those rules spray his blood.
/// Each carries the "blood" pool his kind's deaths remove: it is laid where he falls, and the next such death
/// takes the first one away.
/// </summary>
public static class RunnerSoldier
{
    public const string Tag = EnemyTags.Runner;

    private static readonly Material PoolRed = new(Color.FromBytes(96, 12, 10));

    private static readonly string[] DeathClips =
        [InfantryClips.KnockedBackward, InfantryClips.DyingOnBelt, InfantryClips.KnockedForward, InfantryClips.DyingSquat];

    public static GameObject Place(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, int variant = 0,
        WaypointRoute? beat = null, string tag = Tag)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ObjectBuilder s = SoldierKit.Body(scene, parent, name, at, yaw, SoldierWeapon.Rifle, tag, beat, idle: null, fx: null);
        GameObject muzzle = SoldierKit.MuzzleFlash(s);
        muzzle.SetActive(false);
        AnimationClip attack = SoldierKit.FiringClip(nameof(GunReport.Report));
        s.Child(SoldierBleed.PoolName, out GameObject pool, p => p.Inactive().At(0f, 0.03f, 0f)
            .Drawn(MeshCache.Get("blood pool", () => Primitives.Cylinder(0.75f, 0.02f, 10)), PoolRed));
        s.With<SoldierBleed>(b => b.Pool = pool);
        s.With<GunReport>(g => g.Sound = GameSounds.GunBurst);
        if (beat is not null)
        {
            s.With<StandsToFire>();
        }
        s.With<PatrolBehavior1>(p =>
        {
            p.model = s.Transform;
            p.runAnim = SoldierKit.Clip(SoldierWeapon.Rifle, InfantryClips.Run);
            p.attackAnim = attack;
            p.dieAnim = SoldierKit.Clip(SoldierWeapon.Rifle, DeathClips[variant % DeathClips.Length]);
            p.EnemyMuzzel = muzzle;
            p.IsWalked = beat is not null;
        });
        return s;
    }
}

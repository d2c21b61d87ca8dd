using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A rocket soldier tagged "MRG1" under <see cref="mrganimation"/>: from the moment his group wakes he turns to the
/// helicopter and fires a rocket every five seconds, wherever it is; his rockets (<see cref="MrgRocket"/>) burn out
/// before they reach far. Killed by bullets only in missions 3, 11 and 12 (and by the rocket weapon).
/// </summary>
public static class MrgSoldier
{
    public const string Tag = EnemyTags.LauncherCrew;

    public static GameObject Place(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, GameObject rocket)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ObjectBuilder s = SoldierKit.Body(scene, parent, name, at, yaw, SoldierWeapon.Launcher, Tag, route: null, idle: null, fx: null);
        // Rockets leave a stride ahead of the tube's mouth, clear of his own body, which would knock them off course.
        GameObject exit = scene.Object("Rocket Exit", s.Transform.Find(SoldierRig.Launcher)!).At(0f, 0f, 1.5f);
        s.With<mrganimation>(m =>
        {
            m.model = s.Transform;
            m.attackAnim = SoldierKit.Clip(SoldierWeapon.Launcher, LauncherClips.FireSquat);
            m.dieAnim = SoldierKit.Clip(SoldierWeapon.Launcher, LauncherClips.DyingOnBelt);
            m.rocketObject = rocket;
            m.rocketPostion = exit;
            m.deathSound = GameSounds.DeathCry2;
        });
        return s;
    }
}

using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The enemies a mission places: rifle soldiers and launcher soldiers under their movement controllers, the
/// stationary launcher truck and the attack helicopter. Soldiers are drawn larger than life so the gunner can
/// pick them out from the air.
/// </summary>
public static class Enemies
{
    /// <summary>Soldiers are drawn and hit at this scale.</summary>
    public const float SoldierScale = 1.4f;

    /// <summary>Walking pace of a soldier on a route, units per second.</summary>
    public const float WalkSpeed = 1.6f;

    /// <summary>Rounds an attack helicopter takes before it goes down: a few seconds of a steady burst.</summary>
    public const int HelicopterRounds = 20;

    /// <summary>Seconds a launcher soldier's rocket (and every copy fired from it) lasts.</summary>
    public const float LauncherRocketLife = 240f;

    /// <summary>
    /// A rifle soldier tagged "Enemy": it stops and fires back once the player has opened fire in range.
    /// <paramref name="variant"/> picks how it falls.
    /// </summary>
    public static GameObject RifleSoldier(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, int variant, WaypointRoute? route = null, EffectSet? fx = null)
    {
        ObjectBuilder s = SoldierKit.Body(scene, parent, name, at, yaw, SoldierWeapon.Rifle, "Enemy", route, InfantryClips.Idle, fx);
        GameObject muzzle = SoldierKit.MuzzleFlash(s);
        // The controller switches it on when the soldier stops to fight.
        SoldierArms.Rifle(s, variant, armed: false);
        s.With<EnemyAIVexil>(c =>
        {
            c.Enemymodel = s.Transform;
            c.EnemyMuzzel = muzzle;
        });
        return s;
    }

    /// <summary>A launcher soldier tagged "Enemy1": within range it fires the rocket shown in its launcher every 7 s.</summary>
    public static GameObject LauncherSoldier(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, WaypointRoute? route = null, EffectSet? fx = null)
    {
        ObjectBuilder s = SoldierKit.Body(scene, parent, name, at, yaw, SoldierWeapon.Launcher, "Enemy1", route, LauncherClips.Idle, fx);
        SoldierArms.Launcher(s, fx, armed: false);
        s.With<LauncherEnemyAIVexil>(c => c.Enemymodel = s.Transform);
        return s;
    }

    /// <summary>A launcher truck that fires a missile along its rack every few seconds while the helicopter is near.</summary>
    public static GameObject LauncherTruck(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, Transform helicopter, GameObject missile)
    {
        ObjectBuilder t = scene.Object(name, parent).Tag("scene").At(at).Rotated(0f, yaw, 0f);
        MissileLauncherModel.Build(t);
        t.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 1.3f, 0f);
            c.Size = new Vector3(2.4f, 1.8f, 5.8f);
        });
        GameObject mouth = t.Transform.Find("Rack/LaunchPoint")!.GameObject;
        mouth.AddComponent<AudioSource>();
        mouth.AddComponent<enemyWeapon>(w =>
        {
            w.enemyfire = missile;
            w.Heli = helicopter;
            w.fireSound = GameSounds.RocketLaunch;
        });
        return t;
    }

    /// <summary>An attack helicopter that flies to <paramref name="attackPoint"/> and, there, fires cannon and rockets at the player.</summary>
    public static GameObject AttackHelicopter(SceneBuilder scene, Transform parent, string name, Vector3 at, Transform helicopter, Transform attackPoint, EffectSet fx)
    {
        ObjectBuilder h = scene.Object(name, parent).Tag("EnemyShip1").At(at);
        EnemyHelicopterModel.Build(h);
        h.Transform.Find("MainRotor")!.GameObject.AddComponent<RotateHeliBlade>(b => b.speed = 1000f);
        h.Transform.Find("TailRotor")!.GameObject.AddComponent<TigerRotorRotation>(r => r.speed = 1800);
        // A trigger: bullets strike it with sparks, while its own rounds leave it without a bump.
        h.With<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0f, 1.2f, -1.5f);
            c.Size = new Vector3(3.6f, 2.2f, 11f);
        });
        h.WithSound(GameSounds.RotorLoop, 0.5f, loop: true);
        h.With<HeliEnemy>(e =>
        {
            e.target = helicopter;
            e.fakeTarget = attackPoint;
            e.Bullets = fx.EnemyTracer;
            e.Rocket = fx.HeliRocket;
            // Fast enough to catch the cruising helicopter a few seconds into the fight; a rocket every few
            // seconds between the cannon bursts.
            e.flySpeed = 70f;
            e.minDistance = 15f;
            e.Spread = 120;
            e.gunFireRate = 0.4f;
            e.rocketFireRate = 2.5f;
        });
        // Its hull takes the gunner's rounds; once they are spent it goes down as the shared wreck, burning.
        h.With<HelicopterHull>(hull =>
        {
            hull.Rounds = HelicopterRounds;
            hull.Wreck = fx.HeliWreck;
        });
        return h;
    }
}

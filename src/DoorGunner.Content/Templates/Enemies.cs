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

    /// <summary>Seconds a launcher soldier's rocket (and every copy fired from it) lasts.</summary>
    public const float LauncherRocketLife = 240f;

    /// <summary>The death clips rifle soldiers fall by, in turn, so neighbours fall differently.</summary>
    private static readonly string[] RifleDeaths =
        [InfantryClips.DyingOnBelt, InfantryClips.DyingOnBack, InfantryClips.KnockedBackward, InfantryClips.DyingSquat];

    /// <summary>Every rifle's flash is drawn with the same cone and this material.</summary>
    private static readonly Material RifleFlash = new(new Color(1f, 0.82f, 0.4f), lit: false);

    /// <summary>
    /// A rifle soldier tagged "Enemy": it stops and fires back once the player has opened fire in range.
    /// <paramref name="variant"/> picks how it falls.
    /// </summary>
    public static GameObject RifleSoldier(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, int variant, WaypointRoute? route = null, EffectSet? fx = null)
    {
        ObjectBuilder s = Soldier(scene, parent, name, at, yaw, SoldierWeapon.Rifle, "Enemy", route, InfantryClips.Idle, fx);
        IReadOnlyList<AnimationClip> clips = SoldierClips.For(SoldierWeapon.Rifle);
        GameObject muzzle = MuzzleFlash(s.Transform.Find(SoldierRig.RifleMuzzle)!);
        AnimationClip attack = Clip(clips, InfantryClips.FireStanding);
        // Each burst of the firing clip is heard: the clip calls the soldier's attack sound as the rifle kicks.
        // The kit's clips are shared by every soldier, so the call is added once.
        if (!attack.Events.Any(ev => ev.Method == nameof(EnemyFiring.ZombieHitPlayer)))
        {
            attack.AddEvent(0.05f, nameof(EnemyFiring.ZombieHitPlayer));
        }
        s.With<EnemyFiring>(e =>
        {
            // The controller switches it on when the soldier stops to fight.
            e.Enabled = false;
            e.model = s.Transform;
            e.attackAnim = attack;
            e.dieAnim = Clip(clips, RifleDeaths[variant % RifleDeaths.Length]);
            e.zombieFootStep = GameSounds.Footstep;
            e.zombieAttack1 = GameSounds.GunBurst;
            e.zombieAttack2 = GameSounds.GunBurst;
            e.metalHitSound = GameSounds.MetalHit;
            e.death1 = GameSounds.DeathCry;
            e.death2 = GameSounds.DeathCry2;
        });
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
        ObjectBuilder s = Soldier(scene, parent, name, at, yaw, SoldierWeapon.Launcher, "Enemy1", route, LauncherClips.Idle, fx);
        IReadOnlyList<AnimationClip> clips = SoldierClips.For(SoldierWeapon.Launcher);
        GameObject rocket = s.Transform.Find(SoldierRig.LauncherRocket)!.GameObject;
        // Fitted to the shown rocket's own small mesh: its copies fly at the shot scale.
        rocket.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.12f, 0.12f, 0.24f));
        // Copies fly by it. Its timer also runs on the shown rocket itself, so it outlasts a mission; the same
        // timer ends copies that missed everything, which would otherwise fly on ever faster.
        rocket.AddComponent<MissileTrajectory>(m => m.autodestroySec = LauncherRocketLife);
        rocket.AddComponent<DamageSource>(d => d.cause = DamageCause.Rocket);
        if (fx is not null)
        {
            rocket.AddComponent(MissileImpact.Showing(fx.GroundBlast, fx.WaterSplash));
        }
        s.With<launcher_EnemyFiring>(e =>
        {
            e.Enabled = false;
            e.model = s.Transform;
            e.attackAnim = Clip(clips, LauncherClips.FireSquat);
            e.IDLE = Clip(clips, LauncherClips.Idle);
            e.dieAnim = Clip(clips, LauncherClips.DyingOnBack);
            e.rocketPostion = s.Transform.Find(SoldierRig.LauncherMuzzle)!.GameObject;
            e.zombieFootStep = GameSounds.Footstep;
            e.zombieAttack1 = GameSounds.RocketLaunch;
            e.zombieAttack2 = GameSounds.RocketLaunch;
            e.fireSound = GameSounds.RocketLaunch;
            e.deathSound = GameSounds.DeathCry2;
        });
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
        return h;
    }

    private static ObjectBuilder Soldier(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, SoldierWeapon weapon, string tag, WaypointRoute? route, string idle, EffectSet? fx)
    {
        ObjectBuilder s = scene.Object(name, parent).Tag(tag).At(at).Rotated(0f, yaw, 0f).Scaled(SoldierScale);
        SoldierModel.Build(s, weapon);
        s.With<RigidBody>(b => b.IsKinematic = true)
            .With<CapsuleCollider>(c =>
            {
                // A little wider than the body: aimed from a moving helicopter, a near miss should count.
                c.Center = new Vector3(0f, 0.95f, 0f);
                c.Radius = 0.6f;
                c.Height = 1.9f;
            })
            .With<AudioSource>();
        if (fx is not null)
        {
            s.With<SoldierBleed>(b => b.Blood = fx.Blood);
        }
        if (route is not null)
        {
            // On its beat it walks; when its controller stops it, the follower turns it back to idling.
            s.Object.GetComponent<AnimationPlayer>()!.DefaultClip = weapon == SoldierWeapon.Launcher ? LauncherClips.Walking : InfantryClips.Walking;
            s.With<RouteFollower>(f =>
            {
                f.Route = route;
                f.Timing = RouteTiming.Speed;
                f.InitialValue = WalkSpeed;
                f.Loop = RouteLoop.PingPong;
                f.OrientToPath = true;
                f.IdleClip = idle;
            });
        }
        return s;
    }

    private static GameObject MuzzleFlash(Transform muzzle)
    {
        GameObject flash = muzzle.GameObject.Engine.CreateObject("Muzzle Flash", muzzle);
        flash.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshCache.Get("rifle flash", () => Primitives.Cone(0.05f, 0.18f, 6));
            r.Material = RifleFlash;
        });
        flash.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        flash.AddComponent<ParticleEmitter>(e =>
        {
            // Seen from the air, a rifle's flash must be larger than life to show at all.
            Effects.Flash(e, 1.6f);
            e.Looping = true;
            e.Duration = 0.12f;
        });
        return flash;
    }

    private static AnimationClip Clip(IReadOnlyList<AnimationClip> clips, string name) =>
        clips.FirstOrDefault(c => c.Name == name) ?? throw new InvalidOperationException($"The soldier kit has no clip '{name}'.");
}

using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>
/// Builds the templates every mission spawns copies of: the machine-gun bullet with its shell and flash, the
/// hit effects, the explosion, the player's rocket and the enemies' shots. Every copy ends itself.
/// </summary>
public static class EffectTemplates
{
    /// <summary>The spent cases' scale against the casing model: small beside the gun a forearm away.</summary>
    public const float ShellScale = 0.2f;

    /// <summary>Tag of the enemies' shots; the helicopter's hit body reacts to it.</summary>
    public const string EnemyMissileTag = "EnemyMissile";

    private static readonly Material Tracer = new(new Color(1f, 0.92f, 0.55f), lit: false);
    private static readonly Material EnemyTracerGlow = new(new Color(1f, 0.45f, 0.2f), lit: false);

    public static EffectSet Build(SceneBuilder scene, Transform holder)
    {
        GameObject blood = Spray(scene, "Blood", holder, Effects.Blood);
        GameObject splash = Spray(scene, "Water Splash", holder, Effects.Splash);
        GameObject sparks = Spray(scene, "Metal Sparks", holder, Effects.Sparks);
        GameObject explosion = Explosion(scene, holder);
        GameObject dust = Spray(scene, "Dust", holder, Effects.Dust);
        // The gunner's own flash sits a forearm from his eye: small, or it fills the view.
        ObjectBuilder flashBuilder = scene.Template("Muzzle Flash", holder)
            .With<ParticleEmitter>(e => Effects.Flash(e, 0.25f))
            .With<WFX_Demo_DeleteAfterDelay>();
        PropModels.MuzzleFlash(flashBuilder.Object, 0.22f);
        GameObject flash = flashBuilder;
        // Ejected a forearm from the gunner's eye and flung past it: at the size of a real case they read as bars of
        // brass across the view, so they are made smaller than life.
        GameObject shell = scene.Template("Shell", holder)
            .Scaled(ShellScale)
            .With<RigidBody>(b => b.Mass = 0.02f)
            .Drawn(PropModels.ShellCasingMesh);
        GameObject bullet = scene.Template("Bullet", holder)
            .Tag("Bullet")
            .With<RigidBody>(b => b.UseGravity = false)
            .With<AudioSource>()
            // A box of unit width: the tracer widens it with its range.
            .Child("Tracer", out GameObject streak, t => t.Inactive().At(0f, 0f, RoundLook.StreakLead).Drawn(Primitives.Box(new Vector3(1f, 1f, RoundLook.StreakLength)), Tracer))
            .With<RoundLook>(l =>
            {
                l.Streak = streak.Transform;
                l.Puffs = new RoundPuffs(dust, splash, sparks);
            })
            .With<AS_Bullet>(b =>
            {
                // Any template turns the hit sounds and the water and metal effects on.
                b.ParticleHit = sparks;
                b.bloodParticles = blood;
                b.waterEffect = splash;
                b.metalEffect = sparks;
                b.metalSound = GameSounds.MetalHit;
                b.waterSound = GameSounds.Splash;
                b.enemyDeathSound1 = GameSounds.DeathCry;
            });
        GameObject rocket = PlayerRocket(scene, holder);
        GameObject blast = GroundBlast(scene, holder);
        return new EffectSet(bullet, shell, flash, blood, splash, sparks, explosion, rocket,
            EnemyTracer(scene, holder), EnemyMissile(scene, holder, blast, splash), HeliRocket(scene, holder, blast, splash), blast,
            HelicopterWreck.Template(scene, holder, explosion));
    }

    /// <summary>
    /// The player's rocket: heard as it leaves, flying straight where it was aimed (it burns all the way, so it
    /// does not drop), bursting at its first touch in a blast that takes the men round it.
    /// </summary>
    private static GameObject PlayerRocket(SceneBuilder scene, Transform holder)
    {
        GameObject blast = Fireball(scene, "Rocket Blast", holder, size: 1.6f)
            .WithSound(GameSounds.Explosion, 0.9f)
            .With<RocketBlast>()
            .With<dest_smoke>();
        return scene.Template("Rocket", holder)
            .With<RigidBody>(b =>
            {
                b.Mass = 2f;
                b.UseGravity = false;
            })
            .With<SphereCollider>(c => c.Radius = 0.3f)
            .WithSound(GameSounds.RocketLaunch, 0.8f)
            .Missile()
            .With<rocket>(r => r.muzzle = blast);
    }

    private static GameObject Spray(SceneBuilder scene, string name, Transform holder, Action<ParticleEmitter> look) =>
        scene.Template(name, holder).With(look).With<dest_smoke>();

    /// <summary>An enemy missile bursting on the ground: the explosion with its own bang.</summary>
    private static GameObject GroundBlast(SceneBuilder scene, Transform holder) =>
        Fireball(scene, "Ground Blast", holder)
            .WithSound(GameSounds.Explosion, 0.6f)
            .With<dest_smoke>();

    private static GameObject Explosion(SceneBuilder scene, Transform holder) =>
        Fireball(scene, "Explosion", holder).With<dest_smoke>();

    /// <summary>A fireball with smoke rising from it; the caller adds what ends the copy.</summary>
    private static ObjectBuilder Fireball(SceneBuilder scene, string name, Transform holder, float size = 1f) =>
        scene.Template(name, holder)
            .With<ParticleEmitter>(e => Effects.Fireball(e, size))
            .Child("Smoke", s => s.Rotated(-90f, 0f, 0f).With<ParticleEmitter>(e => Effects.Smoke(e, size)));

    /// <summary>The enemy helicopter's cannon rounds: fast, short-lived, costly when they connect.</summary>
    private static GameObject EnemyTracer(SceneBuilder scene, Transform holder) =>
        scene.Template("Enemy Tracer", holder)
            .Tag(EnemyMissileTag)
            .With<RigidBody>(b =>
            {
                b.Mass = 0.1f;
                b.UseGravity = false;
                // The thrust would push a round on to well over the speed of sound; drag holds it near 400,
                // fast enough to look like cannon fire, slow enough for the physics step to find the airframe.
                b.Drag = 4f;
            })
            // A round bursts close by: it counts on a near miss, as a shell with a proximity fuse would.
            .With<SphereCollider>(c => c.Radius = 1.2f)
            // The cannon's report, heard as each round leaves.
            .WithSound(GameSounds.GunBurst, 0.35f)
            .Drawn(Primitives.Box(new Vector3(0.16f, 0.16f, 4f)), EnemyTracerGlow)
            .With<MissileTrajectory>(m => m.autodestroySec = 2.5f)
            .With<DamageSource>(d => d.cause = DamageCause.Helicopter)
            // No burst of its own where it lands; the look only tells the HUD of a strike on the helicopter.
            .With(MissileImpact.Showing(null, null));

    /// <summary>
    /// The stationary launcher's missile, flown along the launcher's aim; rocket soldiers fire it under their own name
    /// and burn, and its hits are put down to them as rockets.
    /// </summary>
    internal static ObjectBuilder EnemyMissile(SceneBuilder scene, Transform holder, GameObject blast, GameObject splash, string name = "Enemy Missile", float life = 5f,
        DamageCause cause = DamageCause.Missile) =>
        scene.Template(name, holder)
            .Tag(EnemyMissileTag)
            .With<RigidBody>(b =>
            {
                b.Mass = 0.6f;
                b.UseGravity = false;
                // Near 125 units a second: a missile the gunner can follow across the sky.
                b.Drag = 2f;
            })
            .With<CapsuleCollider>(c =>
            {
                c.Radius = 0.3f;
                c.Height = 1.8f;
                c.Direction = 2;
            })
            .With<AudioSource>()
            .Missile()
            .With<MissileTrajectory>(m => m.autodestroySec = life)
            .With<DamageSource>(d => d.cause = cause)
            .With(MissileImpact.Showing(blast, splash));

    /// <summary>The enemy helicopter's rockets: they bang on the cabin and leave a blast on the gunner's camera.</summary>
    private static GameObject HeliRocket(SceneBuilder scene, Transform holder, GameObject blast, GameObject splash) =>
        scene.Template("Heli Rocket", holder)
            .Tag(EnemyMissileTag)
            .With<RigidBody>(b =>
            {
                b.Mass = 0.4f;
                b.UseGravity = false;
                // Near 110 units a second: a streak the gunner sees coming, not a flicker.
                b.Drag = 2f;
            })
            .With<SphereCollider>(c => c.Radius = 0.6f)
            .WithSound(GameSounds.RocketLaunch, 0.6f)
            .Missile()
            .With<missileScript>(m =>
            {
                m.missileSpeed = 90f;
                m.autoDestroytime = 4f;
                m.explosionSound = GameSounds.Explosion;
            })
            .With<DamageSource>(d => d.cause = DamageCause.Helicopter)
            .With(MissileImpact.Showing(blast, splash));
}

/*
 * Tests the weapons that launch rockets and grenades, and what their projectiles do on impact. The
 * thrower and the launcher are called once or more each frame, and a shot is noticed by the number
 * of living copies going up. Rocket builds a projectile with a body, a speed and a sphere that
 * hits by contact; RayRocket builds one without a collider of its own. The two count kills apart:
 * the first in the bullet's static counter, the second in its own.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game.Tests.Projectiles;

public sealed class RocketTests : ProjectileTest
{
    [Fact]
    public void The_thrower_throws_once_per_second_of_frame_time_and_at_most_once_a_frame()
    {
        OpenLevel(11);
        BulletShoot thrower = Thrower();
        var throws = new List<int>();
        for (int frame = 1; frame <= 40; frame++)
        {
            int before = Alive("Grenade(Clone)");
            // A sixteenth of a second is exact in binary, so sixteen of them add up to exactly 1
            // and the frame numbers below hold without tolerance.
            Engine.Frame(1f / 16f);
            thrower.Fire1();
            // The second call in the same frame must not throw again, even on a frame where the
            // first one did.
            thrower.Fire1();
            if (Alive("Grenade(Clone)") > before)
            {
                throws.Add(frame);
            }
        }

        // The thrower starts on frame 1 with 1 s to wait; sixteen frames of 1/16 s later it may throw, then again sixteen later.
        Assert.Equal([16, 32], throws);
        Assert.True(MachineGun.isShooting);
    }

    /// <summary>
    /// At 20 units per second the rocket covers 8 units in the 20 frames, enough to reach the
    /// soldier at 3. Unlike a bullet, it kills "Enemyrun" and "MRG1" on level 1 too, and it counts
    /// launcher soldiers as infantry kills.
    /// </summary>
    [Theory]
    [InlineData("Enemy", "destroyEnemy")]
    [InlineData("Enemyrun", "destroyEnemy")]
    [InlineData("Enemy1", "destroyEnemy")]
    [InlineData("MRG1", "destroyEnemyMRG")]
    public void A_rocket_on_a_soldier_explodes_twice_counts_the_kill_and_tells_it_to_die(string tag, string _)
    {
        OpenLevel(1);
        GameObject soldier = Target(tag, new Vector3(0f, 0f, 3f));
        int runnerBefore = PatrolBehavior1.annimation_no;
        Rocket(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 20f));

        Engine.Frames(20, 0.02f);

        Assert.Equal(2, Alive("Boom(Clone)"));
        Assert.Equal(1, AS_Bullet.killedEnemies);
        Assert.Equal(0, AS_Bullet.killedLauncherEnemies);
        Assert.Equal(0, Alive("Player rocket"));
        // Each kind of soldier shows its death through a different signal, so the one that belongs
        // to the tag is read.
        bool died = tag switch
        {
            "Enemy" => SoundsPlayed("rifleman death") == 1,
            "Enemyrun" => FallsSince(runnerBefore, PatrolBehavior1.annimation_no) == 1,
            "Enemy1" => SoundsPlayed("launcher death") == 1,
            _ => SoundsPlayed("mrg death") == 1,
        };
        Assert.True(died, $"{soldier.Name} tagged {tag} did not die");
    }

    /// <summary>
    /// The sphere still has its 0.2 radius after 0.2 s and has grown to 1 after 0.4 s, long before
    /// the wall. The wall's face at 29.5 is met after nearly 3 s at 10 units per second, within the
    /// 3.4 s run in all.
    /// </summary>
    [Fact]
    public void A_rocket_on_scenery_explodes_once_and_widens_after_a_moment()
    {
        OpenLevel(1);
        GameObject wall = Create("Hut");
        wall.Tag = "scene";
        wall.Transform.Position = new Vector3(0f, 0f, 30f);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(10f, 10f, 1f));
        rocket r = Rocket(Vector3.Zero, new Vector3(0f, 0f, 10f));
        SphereCollider sphere = r.GetComponent<SphereCollider>()!;

        Engine.Frames(10, 0.02f);
        Assert.Equal(0.2f, sphere.Radius);
        Engine.Frames(10, 0.02f);
        Assert.Equal(1f, sphere.Radius);
        Engine.Frames(150, 0.02f);

        Assert.Equal(1, Alive("Boom(Clone)"));
        Assert.False(r.IsAlive);
        Assert.Equal(0, AS_Bullet.killedEnemies);
    }

    /// <summary>
    /// Level 3 is one where bullets kill all four tags, so a survivor here is due to the rocket's
    /// own rules. "Enemy1" bleeds without dying, while "Enemy" dies without blood.
    /// </summary>
    [Theory]
    [InlineData("Enemy", true, false)]
    [InlineData("Enemyrun", false, false)]
    [InlineData("Enemy1", false, true)]
    [InlineData("MRG1", false, false)]
    public void The_ray_rocket_kills_only_riflemen_and_its_kills_do_not_count(string tag, bool dies, bool bleeds)
    {
        OpenLevel(3);
        Target(tag, new Vector3(0f, 0f, 10f));
        int runnerBefore = PatrolBehavior1.annimation_no;
        RayRocket(Vector3.Zero);

        Engine.Frames(3, 0.02f);

        bool anyDeath = SoundsPlayed("rifleman death") + SoundsPlayed("launcher death") + SoundsPlayed("mrg death") > 0
            || FallsSince(runnerBefore, PatrolBehavior1.annimation_no) > 0;
        Assert.Equal(dies, anyDeath);
        Assert.Equal(dies ? 1 : 0, AS_Rocket.killedEnemies);
        Assert.Equal(0, AS_Bullet.killedEnemies + AS_Bullet.killedLauncherEnemies);
        Assert.Equal(bleeds ? 1 : 0, Alive("Blood(Clone)"));
    }

    /// <summary>
    /// The splash is a living scene object here, not a template, so it can be gone by the second
    /// shot while the field still refers to it. The count stays at 1 because the copy made by the
    /// first rocket is still there.
    /// </summary>
    [Fact]
    public void A_water_hit_after_the_splash_object_is_gone_makes_no_splash_and_does_not_fail()
    {
        OpenLevel(1);
        GameObject water = Create("Sea");
        water.Tag = "waterPlane";
        water.Transform.Position = new Vector3(0f, 0f, 10f);
        water.AddComponent<BoxCollider>(c => c.Size = new Vector3(50f, 50f, 1f));
        GameObject splash = Create("Splash");

        RayRocket(Vector3.Zero, splash);
        Engine.Frames(3, 0.02f);
        Assert.Equal(1, Alive("Splash(Clone)"));

        Engine.RunFor(5.5f);
        Assert.False(splash.IsAlive);
        RayRocket(new Vector3(1f, 0f, 0f), splash);
        Engine.Frames(3, 0.02f);
        Assert.Equal(1, Alive("Splash(Clone)"));
    }

    /// <summary>
    /// Fire is called each frame, yet a shot comes just every fourth one, 4 / 16 = 0.25 s apart, so
    /// 40 frames give 10 shots. The call that fires hides the model, and the next call, which does
    /// not fire, shows it again.
    /// </summary>
    [Fact]
    public void The_launcher_fires_at_most_once_per_cooldown_and_shows_its_model_again_at_the_next_due_calls()
    {
        OpenLevel(14);
        GameObject launcher = Create("RPG");
        GameObject model = Create("RPG rocket", launcher.Transform);
        GameObject bullets = Engine.CreateTemplate("Rpg round");
        RPGLauncher rpg = launcher.AddComponent<RPGLauncher>(l =>
        {
            l.Bullets = bullets;
            l.rocket = model;
            l.point = launcher;
        });
        var shots = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            int before = Alive("Rpg round(Clone)");
            Engine.Frame(1f / 16f);
            rpg.Fire();
            if (Alive("Rpg round(Clone)") > before)
            {
                shots.Add(MathF.Round(Now, 2));
                Assert.False(model.ActiveSelf);
            }
            else
            {
                Assert.True(model.ActiveSelf);
            }
        }

        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], shots.Take(4));
        Assert.Equal(10, shots.Count);
    }

    private BulletShoot Thrower()
    {
        GameObject thrower = Create("Thrower");
        GameObject point = Create("Launch point", thrower.Transform);
        GameObject model = Create("Shown rocket", thrower.Transform);
        GameObject grenade = Engine.CreateTemplate("Grenade");
        // Copies of the template take this body with them, so a thrown grenade does not fall.
        grenade.AddComponent<RigidBody>(b => b.UseGravity = false);
        return thrower.AddComponent<BulletShoot>(t =>
        {
            t.grenade = grenade;
            t.point = point;
            t.rocket = model;
        });
    }

    private rocket Rocket(Vector3 at, Vector3 velocity)
    {
        GameObject boom = Engine.CreateTemplate("Boom");
        GameObject r = Create("Player rocket");
        r.Transform.Position = at;
        r.AddComponent<RigidBody>(b =>
        {
            b.UseGravity = false;
            b.Velocity = velocity;
        });
        // This is the small starting radius, which the scenery test sees grow to 1.
        r.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        return r.AddComponent<rocket>(x => x.muzzle = boom);
    }

    private void RayRocket(Vector3 at, GameObject? splash = null)
    {
        GameObject r = Create("Ray rocket");
        r.Transform.Position = at;
        r.AddComponent<RigidBody>(b => b.UseGravity = false);
        r.AddComponent<AS_Rocket>(x =>
        {
            // Both particle fields get the same template, so an effect from either one shows up in
            // the single count of "Blood(Clone)".
            x.ParticleHit = BloodTemplate;
            x.bloodParticles = BloodTemplate;
            x.waterEffect = splash;
        });
    }
}

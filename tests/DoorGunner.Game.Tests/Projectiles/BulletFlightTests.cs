/*
 * Tests how a bullet finds its hits in flight. It casts a 20-unit ray at launch and then one along
 * each stretch it flies, so at 1500 units per second and 0.02 s a frame each stretch is 30 units
 * long. Tests place targets along +Z, fire with Bullet from the base class, step the engine and
 * read hitcount, hittedList or the static kill counter. Bullets start at the next frame, so
 * whatever is set on them before the first step counts for the launch.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game.Tests.Projectiles;

public sealed class BulletFlightTests : ProjectileTest
{
    /// <summary>
    /// One stretch must resolve each soldier it crosses, not just the nearest, and the bullet is
    /// destroyed after them. The static kill count is compared as an absolute number, so it has to
    /// be zero when the test starts.
    /// </summary>
    [Fact]
    public void Soldiers_lined_up_within_one_stretch_all_die_from_one_bullet()
    {
        OpenLevel(1);
        // Beyond the 20-unit launch ray, inside the first 30-unit stretch flown at 1500 per second.
        foreach (float z in new[] { 22f, 25f, 28f })
        {
            Target("Enemy", new Vector3(0f, 0f, z));
        }
        AS_Bullet bullet = Bullet(Vector3.Zero);

        Engine.Frames(6, 0.02f);

        Assert.Equal(3, AS_Bullet.killedEnemies);
        Assert.Equal(3, bullet.hitcount);
        Assert.True(bullet.destroyed);
    }

    /// <summary>
    /// No frame is run, so just the copied settings are compared. The third bullet is spawned while
    /// the first holds 100 and keeps that when the first drops to 50. The limit of 3 is set on the
    /// template after two copies exist, so these stay at the default of 10, and so does the copy
    /// made from one of them.
    /// </summary>
    [Fact]
    public void A_setting_changed_on_a_copy_or_on_its_template_after_copying_stays_with_that_one()
    {
        OpenLevel(1);
        GameObject template = Engine.CreateTemplate("Round");
        AS_Bullet kind = template.AddComponent<AS_Bullet>(b =>
        {
            b.ForceShoot = 900f;
            b.IgnoreTag = ["Player", "Ally"];
        });
        AS_Bullet first = Engine.Spawn(template).GetComponent<AS_Bullet>()!;
        AS_Bullet second = Engine.Spawn(template).GetComponent<AS_Bullet>()!;

        first.ForceShoot = 100f;
        kind.HitCountMax = 3;
        // A copy of the changed copy takes the change with it, and keeps it when the copy changes again.
        AS_Bullet third = Engine.Spawn(first.GameObject).GetComponent<AS_Bullet>()!;
        first.ForceShoot = 50f;

        Assert.Equal((900f, 50f, 900f, 100f), (kind.ForceShoot, first.ForceShoot, second.ForceShoot, third.ForceShoot));
        Assert.Equal((3, 10, 10, 10), (kind.HitCountMax, first.HitCountMax, second.HitCountMax, third.HitCountMax));
        Assert.Equal(["Player", "Ally"], second.IgnoreTag);
    }

    [Fact]
    public void A_bullet_resolves_at_most_ten_hits_in_its_life()
    {
        OpenLevel(1);
        for (int i = 0; i < 12; i++)
        {
            // The twelve soldiers stand from z = 3 to 16.2, all within the 20-unit launch ray, so
            // it is the limit and not the range that stops the count at ten.
            Target("Enemy", new Vector3(0f, 0f, 3f + i * 1.2f));
        }
        AS_Bullet bullet = Bullet(Vector3.Zero, b => b.DestroyWhenHit = false);

        Engine.Frames(10, 0.02f);

        Assert.Equal(10, bullet.hitcount);
        Assert.Equal(10, AS_Bullet.killedEnemies);
    }

    /// <summary>
    /// The first three boxes lie on the firing line: one tagged as the player, one sharing the
    /// bullet's own tag, one behind the firing point. The angle is taken from the firing point, not
    /// from the bullet: atan(20 / 30) is about 34 degrees, atan(55 / 30) about 61.
    /// </summary>
    [Fact]
    public void Only_what_lies_within_sixty_degrees_ahead_of_the_firing_point_and_is_not_the_player_or_a_bullet_is_hit()
    {
        OpenLevel(1);
        Box("Player", new Vector3(0f, 0f, 5f));
        Box("Tracer", new Vector3(0f, 0f, 8f));
        Box("Rock", new Vector3(0f, 0f, -1f));
        GameObject inCone = Box("Rock", new Vector3(20f, 0f, 30f));
        Box("Rock", new Vector3(55f, 0f, 30f));
        AS_Bullet bullet = Bullet(Vector3.Zero, b => b.DestroyWhenHit = false);
        bullet.GameObject.Tag = "Tracer";

        // One stretch along the firing line, then deflected sideways: the box at 20 is seen 34 degrees off
        // the firing line from the firing point, the one at 55 beyond 60.
        Engine.Frame(0.02f);
        bullet.GetComponent<RigidBody>()!.Velocity = new Vector3(1500f, 0f, 0f);
        Engine.Frames(4, 0.02f);

        Assert.Equal(1, bullet.hitcount);
        Assert.Same(inCone.GetComponent<BoxCollider>(), Assert.Single(bullet.hittedList));
    }

    /// <summary>
    /// The box reaches from z = 10 to 50, so the launch ray and the stretches 0 to 30 and 30 to 60
    /// all meet it. DestroyWhenHit is off so that the bullet flies on and gets the chance to hit it
    /// again.
    /// </summary>
    [Fact]
    public void A_collider_seen_once_is_never_resolved_again()
    {
        OpenLevel(1);
        Box("Rock", new Vector3(0f, 0f, 30f), new Vector3(4f, 4f, 40f));
        AS_Bullet bullet = Bullet(Vector3.Zero, b => b.DestroyWhenHit = false);

        Engine.Frames(5, 0.02f);

        Assert.Equal(1, bullet.hitcount);
        Assert.Single(bullet.hittedList);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bullet_that_has_not_moved_casts_a_two_unit_ray_ending_at_it(bool held)
    {
        OpenLevel(1);
        GameObject trace = Engine.CreateTemplate("Trace");
        trace.AddComponent<LineRenderer>();
        // Held in place, or launched without speed: either way it keeps facing the firing line.
        AS_Bullet bullet = Bullet(Vector3.Zero, b =>
        {
            b.lineRenderer = trace;
            b.ForceShoot = held ? 1500f : 0f;
        });
        if (held)
        {
            bullet.GetComponent<RigidBody>()!.Constraints = RigidBodyConstraints.FreezeAll;
        }

        Engine.Frames(4, 0.02f);

        // The name of each trace holds the length and direction of its ray. The oldest one living
        // is the launch ray of 20 and the newest the short ray of a bullet at rest, which runs
        // from 2 units behind it to where it stands.
        var names = Engine.World.Objects.Where(o => o.IsAlive && o.Name.StartsWith("laser", StringComparison.Ordinal)).ToList();
        Assert.Equal("laser 20 direction <0, 0, 1>", names[0].Name);
        GameObject running = names[^1];
        Assert.StartsWith("laser 2 direction", running.Name);
        LineRenderer line = running.GetComponent<LineRenderer>()!;
        Assert.Equal(new Vector3(0f, 0f, -2f), line.GetPosition(0));
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 0)]
    public void Water_hits_splash_and_sound_only_with_the_hit_effects_switched_on(bool effectsOn, int splashes, int sounds)
    {
        OpenLevel(1);
        Box("waterPlane", new Vector3(0f, 0f, 10f), new Vector3(10f, 10f, 1f));
        GameObject splash = Engine.CreateTemplate("Splash");
        Bullet(Vector3.Zero, b =>
        {
            // With ParticleHit null, neither the splash nor the sound comes, although both are set
            // below.
            b.ParticleHit = effectsOn ? Engine.CreateTemplate("Hit effects") : null;
            b.waterEffect = splash;
            b.waterSound = Sound("splash");
        });

        Engine.Frames(2, 0.02f);

        Assert.Equal(splashes, Alive("Splash(Clone)"));
        Assert.Equal(sounds, SoundsPlayed("splash"));
    }

    private GameObject Box(string tag, Vector3 at, Vector3? size = null)
    {
        // A box has a collider but no soldier components, so hits on it show in the bullet's own
        // hitcount and hittedList.
        GameObject box = Create(tag + " box");
        box.Tag = tag;
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>(c => c.Size = size ?? Vector3.One);
        return box;
    }
}

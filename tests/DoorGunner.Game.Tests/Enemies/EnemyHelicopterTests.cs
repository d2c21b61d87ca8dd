/*
 * Covers the attack helicopter's flight and fire, the explosion of a falling wreck, and the two
 * rotor scripts. Helicopter sets up an enemy with a player, an attack point and templates for its
 * shots; copies of these carry "(Clone)" in their names, which is how the tests count them. Frames
 * have a fixed length in each check, so firing rates, distances and angles can be worked out by
 * hand. Pausing is driven by the OnPauseGame and OnResumeGame messages.
 */
using System.Numerics;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game.Tests.Enemies;

public sealed class EnemyHelicopterTests : EnemyTest
{
    /// <summary>
    /// The helicopter starts at the origin with its nose along +Z, so an attack point on that axis
    /// needs no turn. The distance to the point against minDistance decides whether it flies or
    /// fires.
    /// </summary>
    private HeliEnemy Helicopter(Vector3 attackPoint, float minDistance, float flySpeed = 10f, int spread = 0)
    {
        GameObject player = Player(new Vector3(0f, 0f, 100f));
        GameObject point = Create("Attack point");
        point.Transform.Position = attackPoint;
        GameObject bullet = Engine.CreateTemplate("Bullet");
        GameObject rocket = Engine.CreateTemplate("Rocket");
        return Create("Enemy heli").AddComponent<HeliEnemy>(h =>
        {
            h.target = player.Transform;
            h.fakeTarget = point.Transform;
            h.Bullets = bullet;
            h.Rocket = rocket;
            h.minDistance = minDistance;
            h.flySpeed = flySpeed;
            h.Spread = spread;
        });
    }

    [Fact]
    public void At_its_attack_point_it_holds_position_and_fires_bullets_and_rockets_at_their_rates()
    {
        OpenScene();
        HeliEnemy heli = Helicopter(new Vector3(0f, 0f, 10f), minDistance: 10f);
        // Paused before its first frame, so the ten frames that follow would show a shot if the
        // pause were ignored.
        heli.SendMessage("OnPauseGame");
        Engine.Frames(10, 0.03f);
        Assert.Equal(0, Alive("Bullet(Clone)"));

        heli.SendMessage("OnResumeGame");
        var bulletFrames = new List<int>();
        var rocketFrames = new List<int>();
        GameObject? firstBullet = null;
        float firedAt = 0f;
        for (int frame = 0; frame < 15; frame++)
        {
            // Counting before and after the frame ties a new shot to the frame that fired it.
            int bullets = Alive("Bullet(Clone)"), rockets = Alive("Rocket(Clone)");
            Engine.Frame(0.03f);
            if (Alive("Bullet(Clone)") > bullets)
            {
                bulletFrames.Add(frame);
                if (firstBullet is null)
                {
                    firstBullet = Engine.World.Find("Bullet(Clone)");
                    firedAt = Now;
                }
            }
            if (Alive("Rocket(Clone)") > rockets)
            {
                rocketFrames.Add(frame);
            }
        }

        // Shots come seven frames apart: at 0.03 s a frame, six frames (0.18 s) are too short a
        // wait and seven (0.21 s) are enough.
        Assert.Equal([0, 7, 14], bulletFrames);
        Assert.Equal([0, 7, 14], rocketFrames);
        Assert.Equal(Vector3.Zero, heli.Transform.Position);
        Assert.True(Vector3.Distance(Vector3.UnitZ, firstBullet!.Transform.Forward) < 1e-6f, "no spread: exactly along its nose");
        // The bullet lives 5 s; looking 0.05 s to either side leaves room for the frame length.
        RunUntil(firedAt + 4.95f, 0.03f);
        Assert.True(firstBullet.IsAlive);
        RunUntil(firedAt + 5.05f, 0.03f);
        Assert.False(firstBullet.IsAlive);
    }

    [Fact]
    public void Spread_scatters_each_shot_by_up_to_three_thousandths()
    {
        OpenScene();
        HeliEnemy heli = Helicopter(new Vector3(0f, 0f, 10f), minDistance: 10f, spread: 3);
        // Bullets last 5 s and come about every 0.21 s, so after 8 s some twenty are alive to
        // sample.
        Engine.RunFor(8f, 0.03f);

        Vector3[] directions = [.. Engine.World.Objects.Where(o => o.IsAlive && o.Name == "Bullet(Clone)").Select(o => o.Transform.Forward)];
        Assert.True(directions.Length > 10);
        Assert.All(directions, d =>
        {
            // The bounds are uneven: a spread of 3 gives offsets from -3 to +2 thousandths, as
            // whole-number draws that leave out the upper end do. The extra 0.0001 is for
            // rounding.
            Assert.InRange(d.X / d.Z, -0.0031f, 0.0021f);
            Assert.InRange(d.Y / d.Z, -0.0031f, 0.0021f);
        });
        Assert.True(directions.Distinct().Count() > 1);
    }

    /// <summary>
    /// At speed 4, two frames of 0.25 s cover 2 units. At speed 100 one frame would cover 25, so
    /// the move must be cut off at the point, 10 away.
    /// </summary>
    [Theory]
    [InlineData(4f, 2, 2f)]
    [InlineData(100f, 1, 10f)]
    public void It_flies_toward_its_attack_point_without_overshooting(float flySpeed, int frames, float expectedZ)
    {
        OpenScene();
        HeliEnemy heli = Helicopter(new Vector3(0f, 0f, 10f), minDistance: 0.5f, flySpeed: flySpeed);

        Engine.Frames(frames, 0.25f);

        Assert.Equal(expectedZ, heli.Transform.Position.Z, 4);
        // The distance was above 0.5 at the start of the frames run, so no shot is due yet.
        Assert.Equal(0, Alive("Bullet(Clone)"));
    }

    /// <summary>
    /// The name of the ground decides whether the wreck explodes; the audible column shows that a
    /// missing AudioSource silences the explosion without preventing it.
    /// </summary>
    [Theory]
    [InlineData("D_Terrain", true, true)]
    [InlineData("D_Terrain", true, false)]
    [InlineData("Hill", false, true)]
    public void A_wreck_explodes_on_the_terrain_and_is_gone_two_seconds_later(string groundName, bool explodes, bool audible)
    {
        OpenScene();
        GameObject ground = Create(groundName);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(50f, 1f, 50f));
        GameObject explosion = Engine.CreateTemplate("Explosion");
        GameObject wreck = Create("Wreck");
        wreck.Transform.Position = new Vector3(0f, 3f, 0f);
        wreck.AddComponent<RigidBody>();
        // As a trigger the wreck reports the contact without being stopped by the ground.
        wreck.AddComponent<SphereCollider>(c => c.IsTrigger = true);
        if (audible)
        {
            wreck.AddComponent<AudioSource>();
        }
        wreck.AddComponent<HeliExplode>(h =>
        {
            h.explosion = explosion;
            h.explosionSound = Sound("boom");
        });

        float explodedAt = float.NaN;
        // Running on to 1 s after the explosion is seen lets the count below also catch a second
        // one.
        while (Now < 1f)
        {
            Engine.Frame(0.02f);
            if (float.IsNaN(explodedAt) && Alive("Explosion(Clone)") > 0)
            {
                explodedAt = Now;
            }
        }
        Assert.Equal(explodes ? 1 : 0, Alive("Explosion(Clone)"));
        Assert.Equal(explodes && audible ? 1 : 0, SoundsPlayed("boom"));
        if (explodes)
        {
            RunUntil(explodedAt + 1.95f, 0.02f);
            Assert.True(wreck.IsAlive);
            RunUntil(explodedAt + 2.05f, 0.02f);
        }
        else
        {
            // Longer than the two-second delay, so a wreck that was going to vanish would be gone
            // by now.
            Engine.RunFor(3f);
        }
        Assert.Equal(!explodes, wreck.IsAlive);
    }

    /// <summary>
    /// The row with both flags set shows that z wins over x.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 1f, 0f)]
    [InlineData(true, false, 1f, 0f, 0f)]
    [InlineData(false, true, 0f, 0f, 1f)]
    [InlineData(true, true, 0f, 0f, 1f)]
    public void The_rotor_spins_about_z_if_set_else_x_else_y(bool x, bool z, float ax, float ay, float az)
    {
        OpenScene();
        TigerRotorRotation rotor = Create("Rotor").AddComponent<TigerRotorRotation>(r =>
        {
            r.speed = 90;
            r.x = x;
            r.z = z;
        });

        Engine.Frames(2, 0.25f);

        // 90 degrees a second over two frames of 0.25 s makes 45 degrees.
        Quaternion expected = Rotations.AngleAxis(45f, new Vector3(ax, ay, az));
        Assert.True(Rotations.Angle(expected, rotor.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void The_blade_spins_about_its_own_up_axis_and_stands_still_while_paused()
    {
        OpenScene();
        GameObject hub = Create("Hub");
        // Tilting the hub makes the blade's own up axis differ from the world's, so spinning about
        // the wrong one would show in the local rotation.
        hub.Transform.Rotation = Rotations.FromEuler(0f, 0f, 30f);
        GameObject blade = Create("Blade", hub.Transform);
        blade.AddComponent<RotateHeliBlade>(r => r.speed = 90f);

        Engine.Frames(2, 0.25f);
        Assert.True(Rotations.Angle(Rotations.AngleAxis(45f, Vector3.UnitY), blade.Transform.LocalRotation) < 0.01f);

        blade.SendMessage("OnPauseGame");
        // A full second passes here, which would add 90 degrees if the blade still turned.
        Engine.Frames(4, 0.25f);
        Assert.True(Rotations.Angle(Rotations.AngleAxis(45f, Vector3.UnitY), blade.Transform.LocalRotation) < 0.01f);

        blade.SendMessage("OnResumeGame");
        Engine.Frames(2, 0.25f);
        // 45 degrees from before the pause plus 45 after it: the paused time is not made up.
        Assert.True(Rotations.Angle(Rotations.AngleAxis(90f, Vector3.UnitY), blade.Transform.LocalRotation) < 0.01f);
    }
}

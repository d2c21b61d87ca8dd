/*
 * Flies two missile components, MissileTrajectory and missileScript, from the origin along +Z,
 * either into empty space or into a wall whose tag decides the outcome. The Missile helper builds
 * the same body for both and leaves the settings to the caller. Results are read from the player's
 * health, the recorded sounds and whether the missile is still alive.
 */
using System.Numerics;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game.Tests.Enemies;

public sealed class MissileTests : EnemyTest
{
    /// <summary>
    /// The body, collider and sound source are added before the missile component, so they are
    /// already in place when it arrives.
    /// </summary>
    private GameObject Missile<T>(Action<T>? init = null) where T : Component, new()
    {
        GameObject m = Create("Missile");
        m.AddComponent<RigidBody>(b => b.UseGravity = false);
        m.AddComponent<SphereCollider>(c => c.Radius = 0.25f);
        m.AddComponent<AudioSource>();
        m.AddComponent(init);
        return m;
    }

    /// <summary>A static wall ahead of the missile (which starts at the origin, nose along +Z).</summary>
    private GameObject Wall(string tag)
    {
        GameObject wall = Create("Wall");
        wall.Tag = tag;
        // The wall is 1 thick, so its near face is at z = 3.5 and the missile, with a radius of
        // 0.25, touches it at z = 3.25.
        wall.Transform.Position = new Vector3(0f, 0f, 4f);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(6f, 6f, 1f));
        return wall;
    }

    [Fact]
    public void A_missile_that_touches_nothing_is_gone_exactly_two_seconds_after_it_started()
    {
        OpenScene();
        GameObject m = Missile<MissileTrajectory>();
        Engine.Frame(0.25f);
        float startedAt = Now;

        // Steps of 0.25 s add up exactly in floating point: seven frames leave the missile alive
        // at 1.75 s and the eighth lands on 2 s.
        RunUntil(startedAt + 1.75f, 0.25f);
        Assert.True(m.IsAlive);
        Assert.True(m.Transform.Position.Z > 10f, "its thrust carries it along its nose");
        Engine.Frame(0.25f);
        Assert.False(m.IsAlive);
    }

    /// <summary>
    /// Damage and ending are separate outcomes: two tags end the missile without harm, and Enemy
    /// does neither.
    /// </summary>
    [Theory]
    [InlineData("HeliEffct", 40f, true)]
    [InlineData("HELIHIT", 40f, true)]
    [InlineData("Player", 40f, true)]
    [InlineData("Guns", 40f, true)]
    [InlineData("GameObject", 40f, true)]
    [InlineData("hitobjectnew", 0f, true)]
    [InlineData("waterPlane", 0f, true)]
    [InlineData("Enemy", 0f, false)]
    public void What_a_missile_touches_decides_the_damage_and_whether_it_ends(string tag, float damage, bool ends)
    {
        OpenScene();
        Wall(tag);
        GameObject m = Missile<MissileTrajectory>();

        Engine.RunFor(1f);

        Assert.Equal(1000f - damage, Health);
        Assert.Equal(!ends, m.IsAlive);
    }

    [Theory]
    [InlineData("GameObject", true)]
    [InlineData("Player", false)]
    public void The_thrust_missile_costs_50_per_touch_of_the_helicopter_body_and_leaves_a_blast_on_the_camera(string tag, bool hits)
    {
        OpenScene();
        GameObject camera = Create("Main Camera");
        camera.Transform.Position = new Vector3(0f, 10f, 0f);
        GameObject effect = Create(missileScript.CameraExplosionName);
        effect.Transform.Position = new Vector3(5f, 5f, 5f);
        Wall(tag);
        GameObject m = Missile<missileScript>(s =>
        {
            s.missileSpeed = 150f;
            s.autoDestroytime = 3f;
            s.explosionSound = Sound("blast");
        });

        Engine.RunFor(1f);

        // The number of touches is left open. Damage and sounds are compared with the number of
        // blasts found, so two blasts would mean 900 health.
        GameObject[] blasts = [.. camera.Transform.Children.Select(c => c.GameObject).Where(o => o.Name == effect.Name + "(Clone)")];
        Assert.Equal(hits, blasts.Length > 0);
        Assert.Equal(1000f - 50f * blasts.Length, Health);
        Assert.Equal(blasts.Length, SoundsPlayed("blast"));
        // The blasts are children of the camera at height 10, yet must keep the effect's world
        // position.
        Assert.All(blasts, b => Assert.True(Vector3.Distance(effect.Transform.Position, b.Transform.Position) < 1e-3f));
        Assert.True(m.IsAlive, "only its lifetime ends it");
        RunUntil(3.05f);
        Assert.False(m.IsAlive);
    }
}

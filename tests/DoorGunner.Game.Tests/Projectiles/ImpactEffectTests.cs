/*
 * Tests what impacts leave behind: damage and explosions on the helicopter, the waking of the
 * first enemy group, and effects that detach their children or remove themselves. Each test opens
 * level 1, which puts the helicopter at z = -500, adds the component under test and steps the
 * engine. Timing carries much of the proof, so the run lengths and the start distances in Incoming
 * belong together.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game.Tests.Projectiles;

public sealed class ImpactEffectTests : ProjectileTest
{
    /// <summary>
    /// The collider's front face is 3 units ahead and a missile's radius is 0.3, so one reaches it
    /// after (10 + 20 * delay - 3.3) / 20 s, about 0.34 s plus its delay. By 3.7 s the last has
    /// struck at 3.34 and the first blast, from 1.34, is still within its three seconds. At 6.8 s
    /// the last blast, due to end at 6.34, is gone too.
    /// </summary>
    [Fact]
    public void Each_missile_strike_costs_two_and_leaves_an_explosion_for_three_seconds_other_contacts_nothing()
    {
        OpenLevel(1);
        GameObject heli = Engine.World.Find("Player")!;
        heli.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 2f, 6f));
        heli.AddComponent<Platform.Audio.AudioSource>();
        GameObject exit = Create("Explosion point", heli.Transform);
        heli.AddComponent<hit_explosion>(h =>
        {
            h.explosion = Engine.CreateTemplate("Heli blast");
            h.poinout = exit;
            h.explo_sound_missile = Sound("missile blast");
        });
        // Health is static, so the loss is measured against its value here: three missiles at 2
        // each make 6, and the rock adds nothing.
        float before = PlayerHelthScript.health;

        Incoming("Rock", heli, 0f);
        var strikes = new[] { Incoming("EnemyMissile", heli, 1f), Incoming("EnemyMissile", heli, 2f), Incoming("EnemyMissile", heli, 3f) };
        Engine.RunFor(3.7f);

        Assert.Equal(before - 6f, PlayerHelthScript.health);
        Assert.Equal(3, Alive("Heli blast(Clone)"));
        Assert.Equal(3, SoundsPlayed("missile blast"));
        Engine.RunFor(3.1f);
        Assert.Equal(0, Alive("Heli blast(Clone)"));
        // A strike does not destroy the missile itself.
        Assert.All(strikes, s => Assert.True(s.IsAlive));
    }

    /// <summary>
    /// At 60 units the group sleeps, and at exactly 50 it wakes, so the limit is included. Moving
    /// off to 500 afterwards must not put it back to sleep.
    /// </summary>
    [Fact]
    public void The_first_group_wakes_the_first_frame_the_helicopter_is_within_fifty_and_stays_awake()
    {
        OpenLevel(1);
        GameObject heli = Engine.World.Find("Player")!;
        heli.Transform.Position = new Vector3(0f, 0f, -60f);
        GameObject group = Create("First group");
        group.SetActive(false);
        GameObject marker = Create("Group marker");
        heli.AddComponent<hit_explosion>(h =>
        {
            h.heli = heli;
            h.FirstGroup_enemy = group;
            h.FirstGroup_enemyPos = marker;
        });

        Engine.Frames(3);
        Assert.False(group.ActiveSelf);
        heli.Transform.Position = new Vector3(0f, 0f, -50f);
        Engine.Frame(1f / 60f);
        Assert.True(group.ActiveSelf);
        heli.Transform.Position = new Vector3(0f, 0f, -500f);
        Engine.Frames(3);
        Assert.True(group.ActiveSelf);
    }

    /// <summary>
    /// The child keeps its world position, (5, 1, 2) + (1, 0, 0) = (6, 1, 2), while its parent
    /// becomes the container's own parent. A container without one leaves the child with a null
    /// parent, which the check reads as "top".
    /// </summary>
    [Theory]
    [InlineData(false, "top")]
    [InlineData(true, "holder")]
    public void A_detaching_container_leaves_its_children_one_level_up_in_place(bool nested, string expectedParent)
    {
        OpenLevel(1);
        GameObject holder = Create("holder");
        GameObject container = Create("Effect group", nested ? holder.Transform : null);
        container.Transform.Position = new Vector3(5f, 1f, 2f);
        GameObject smoke = Create("Smoke", container.Transform);
        smoke.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        container.AddComponent<DetachChildrenAndDestroy>();

        Engine.Frames(2);

        Assert.False(container.IsAlive);
        Assert.True(smoke.IsAlive);
        Assert.Equal(expectedParent, smoke.Transform.Parent?.GameObject.Name ?? "top");
        Assert.Equal(new Vector3(6f, 1f, 2f), smoke.Transform.Position);
    }

    /// <summary>
    /// Each lifetime is pinned to within 0.05 s on either side: the smoke is alive at 3.95 s and
    /// gone by 4.05 s.
    /// </summary>
    [Theory]
    [InlineData("smoke", 4f)]
    [InlineData("flash", 0.2f)]
    public void Timed_effects_remove_themselves(string kind, float lifetime)
    {
        OpenLevel(1);
        GameObject effect = Create("Effect");
        if (kind == "smoke")
        {
            effect.AddComponent<dest_smoke>();
        }
        else
        {
            effect.AddComponent<WFX_Demo_DeleteAfterDelay>();
        }

        Engine.RunFor(lifetime - 0.05f);
        Assert.True(effect.IsAlive);
        Engine.RunFor(0.1f);
        Assert.False(effect.IsAlive);
    }

    // A missile flying into the helicopter on a lane of its own, arriving later the larger the delay.
    private GameObject Incoming(string tag, GameObject heli, float delay)
    {
        GameObject missile = Create(tag + " " + delay);
        missile.Tag = tag;
        // Lanes are one unit apart, from x = -1.5 for delay 0 to 1.5 for delay 3. That keeps them
        // within the 4-unit wide collider and the 0.3-radius spheres clear of each other. At 20
        // units per second, 20 more units of distance make one more second.
        missile.Transform.Position = heli.Transform.Position + new Vector3(delay - 1.5f, 0f, 10f + delay * 20f);
        missile.AddComponent<RigidBody>(b =>
        {
            b.UseGravity = false;
            b.Velocity = new Vector3(0f, 0f, -20f);
        });
        missile.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        return missile;
    }
}

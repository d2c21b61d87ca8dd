/*
 * Checks how a helicopter's hull uses up its rounds, gives way to a wreck and leaves the kill
 * counts alone. The constructor builds a small scene straight on an Engine, without a level, and
 * runs one frame so that the objects are live before a test begins. The tests then wear the hull
 * down, either by calling TakeRound or by letting a rocket fly into it, and step frames until the
 * swap shows in the world. Copies are recognised by the "(Clone)" suffix on their template's name.
 */
using System.Numerics;
using DoorGunner.Content.Hud;
using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Tests.Templates;

/// <summary>A hovering helicopter with a hull over flat ground named as the terrain, its wreck a falling body that bursts there.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class HelicopterHullTests
{
    private readonly Engine _engine;
    /// <summary>
    /// Set by the scene callback along with the wreck and the burst, so these fields are null until
    /// the scene has been built.
    /// </summary>
    private HelicopterHull _hull = null!;
    private GameObject _wreck = null!;
    private GameObject _burst = null!;

    public HelicopterHullTests()
    {
        // The kill counters are static and would otherwise carry over from an earlier test, which
        // would upset the checks for zero.
        ClassWideState.Reset();
        _engine = new Engine(new EngineOptions { RethrowHookExceptions = true });
        _engine.Scenes.Register("Sky", e =>
        {
            GameObject ground = e.CreateObject(HeliExplode.TerrainName);
            // The box is 2 thick and centred at -1, which puts its upper face at height 0.
            ground.Transform.Position = new Vector3(0f, -1f, 0f);
            ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(400f, 2f, 400f));
            // An empty template is enough, since the tests look only for its copy and where that
            // copy appears.
            _burst = e.CreateTemplate("Burst");
            _wreck = e.CreateTemplate("Wreck");
            _wreck.AddComponent<RigidBody>(b => b.Mass = 4f);
            // As a trigger the wreck is not held up by the ground: its body falls, and the contact
            // is reported as an overlap.
            _wreck.AddComponent<BoxCollider>(b => b.IsTrigger = true);
            _wreck.AddComponent<HeliExplode>(h => h.explosion = _burst);
            GameObject heli = e.CreateObject("Attack Helicopter");
            heli.Transform.Position = new Vector3(0f, 60f, 0f);
            heli.AddComponent<BoxCollider>(b => b.IsTrigger = true);
            _hull = heli.AddComponent<HelicopterHull>(h =>
            {
                // With five rounds, four leave the helicopter flying and the fifth brings it down.
                h.Rounds = 5;
                h.Wreck = _wreck;
            });
        });
        _engine.Start("Sky");
        _engine.Frame(0.02f);
    }

    [Fact]
    public void Enough_rounds_put_a_wreck_in_its_place_that_bursts_on_the_ground_and_counts_for_no_kill()
    {
        GameObject heli = _hull.GameObject;
        for (int i = 0; i < 4; i++)
        {
            _hull.TakeRound();
        }
        _engine.Frame(0.02f);
        Assert.True(heli.IsAlive);
        Assert.DoesNotContain(_engine.World.Objects, o => o.Name == "Wreck(Clone)");

        _hull.TakeRound();
        _engine.Frame(0.02f);
        Assert.False(heli.IsAlive);
        GameObject wreck = Assert.Single(_engine.World.Objects, o => o.Name == "Wreck(Clone)");
        // The wreck takes over the helicopter's height. One frame of falling is only a few
        // millimetres, which disappears in the rounding to one decimal.
        Assert.Equal(60f, wreck.Transform.Position.Y, 1);
        // The feed's time stamp must be fresh: 0.05 s allows for little more than two frames.
        Assert.InRange(_engine.Clock.Time - FightFeed.Of(_engine).LastDowned, 0.0, 0.05);
        Assert.Equal(0, AS_Bullet.killedEnemies + AS_Bullet.killedLauncherEnemies);

        // It falls, bursts where it lands and is gone two seconds later.
        for (int i = 0; i < 400 && !_engine.World.Objects.Any(o => o.Name == "Burst(Clone)"); i++)
        {
            // 400 frames of 0.02 s give at most 8 s, while a free fall from 60 at 9.81 takes about
            // 3.5 s.
            _engine.Frame(0.02f);
        }
        GameObject burst = Assert.Single(_engine.World.Objects, o => o.Name == "Burst(Clone)");
        Assert.True(burst.Transform.Position.Y < 5f, $"burst at {burst.Transform.Position}");
        // 110 frames make 2.2 s, just past the two seconds the wreck stays after its burst.
        _engine.Frames(110, 0.02f);
        Assert.False(wreck.IsAlive);
        Assert.Equal(0, AS_Bullet.killedEnemies + AS_Bullet.killedLauncherEnemies);
    }

    [Fact]
    public void A_rocket_counts_for_a_burst_of_rounds_and_a_spent_hull_takes_no_more()
    {
        GameObject rocket = _engine.CreateObject("Rocket");
        rocket.Transform.Position = new Vector3(0f, 80f, 0f);
        // Without gravity the speed stays at 40, so the 20 units down to the helicopter take about
        // 0.5 s, or 25 of the 50 frames allowed below.
        rocket.AddComponent<RigidBody>(b => b.UseGravity = false);
        rocket.AddComponent<SphereCollider>();
        rocket.AddComponent<rocket>();
        rocket.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, -40f, 0f);
        // Equal to the hull's Rounds, so a single strike uses it up.
        _hull.RocketRounds = 5;

        for (int i = 0; i < 50 && _hull.GameObject.IsAlive; i++)
        {
            _engine.Frame(0.02f);
        }

        Assert.True(_hull.Spent);
        Assert.False(_hull.GameObject.IsAlive);
        // The component can still be called through the held reference after its object is gone.
        // Another round must not spawn a second wreck, which Assert.Single would reject.
        _hull.TakeRound();
        _engine.Frame(0.02f);
        Assert.Single(_engine.World.Objects, o => o.Name == "Wreck(Clone)");
    }
}

/*
 * Checks how bodies and colliders come into the physics world, leave it and stay independent of
 * one another, and that time scale and threading affect motion as expected. Objects arrive by
 * spawning from a template, by copying a live object or by loading a scene, and the world's body
 * and collider counts show what is registered. The last test rests on Pile, which builds a fresh
 * scene on each call and returns its end state for comparison.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Platform.Tests.Physics;

public class LifecycleTests
{
    [Fact]
    public void Copies_of_a_template_get_bodies_of_their_own()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        GameObject template = scene.Engine.CreateTemplate("Shell");
        template.AddComponent<SphereCollider>();
        template.AddComponent<RigidBody>(b => b.Drag = 1f);

        GameObject a = scene.Engine.Spawn(template, new Vector3(0, 5, 0), Quaternion.Identity);
        GameObject b = scene.Engine.Spawn(template, new Vector3(4, 5, 0), Quaternion.Identity);
        // Only the second copy is kicked. The first must stay at exactly z = 0, which would fail
        // if the copies shared a body.
        b.GetComponent<RigidBody>()!.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        scene.Seconds(0.5f);

        // Two bodies for two copies: the template, though it has a RigidBody component, adds none
        // to the world.
        Assert.Equal(2, scene.World.BodyCount);
        Assert.Equal(0f, a.Transform.Position.Z);
        // Without drag the kick would carry it 3 · 0.5 = 1.5 units. The copied drag of 1 shortens
        // that, so the bound is a loose 0.5.
        Assert.True(b.Transform.Position.Z > 0.5f);
        Assert.Equal(a.Transform.Position.Y, b.Transform.Position.Y, 4);
        Assert.True(a.Transform.Position.Y < 4.5f);
        Assert.Equal(1f, b.GetComponent<RigidBody>()!.Drag);
    }

    [Fact]
    public void A_copy_of_a_live_body_leaves_the_original_alone()
    {
        var scene = new PhysicsScene();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 10, 0));
        // With gravity off the original has no reason to move, so its position can be compared
        // exactly after the copy has been set going.
        ball.GetComponent<RigidBody>()!.UseGravity = false;
        scene.Seconds(0.1f);

        GameObject copy = scene.Engine.Spawn(ball, new Vector3(5, 10, 0), Quaternion.Identity);
        copy.GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 2);
        scene.Seconds(0.5f);

        Assert.Equal(new Vector3(0, 10, 0), ball.Transform.Position);
        Assert.InRange(copy.Transform.Position.Z, 0.9f, 1.1f);
        Assert.True(scene.World.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(ball, hit.GameObject);
    }

    [Fact]
    public void Removed_objects_and_cleared_scenes_leave_the_world()
    {
        var scene = new PhysicsScene();
        Engine engine = scene.Engine;
        engine.Scenes.Register("Field", e =>
        {
            GameObject g = e.CreateObject("Ground");
            g.AddComponent<BoxCollider>(b => b.Size = new Vector3(40, 1, 40));
            GameObject ball = e.CreateObject("Ball");
            ball.Transform.Position = new Vector3(0, 3, 0);
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<RigidBody>();
        });
        engine.Scenes.Register("Empty", _ => { });
        engine.Start("Field");
        // Keeper is made outside the scene's build function and marked to outlive loads, so it
        // should be the sole survivor of the later load.
        GameObject keeper = scene.Ball("Keeper", new Vector3(10, 3, 0));
        keeper.KeepAcrossLoads = true;
        scene.Seconds(0.2f);
        // Bodies are Ball and Keeper; colliders are those two and the Ground. Removing Ball takes
        // one from each count, and loading the empty scene then takes the Ground's collider,
        // leaving (1, 1).
        Assert.Equal((2, 3), (scene.World.BodyCount, scene.World.ColliderCount));

        engine.Remove(engine.World.Find("Ball"));
        // A frame runs after the removal, and again after the load below, before the counts are
        // read.
        engine.Frame(0.02f);
        Assert.Equal((1, 2), (scene.World.BodyCount, scene.World.ColliderCount));

        engine.Scenes.Load("Empty");
        engine.Frame(0.02f);
        Assert.Equal((1, 1), (scene.World.BodyCount, scene.World.ColliderCount));
        // The ray goes down at x = 0, where the ground was. Keeper is at x = 10, out of its way.
        Assert.False(scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void Nothing_moves_at_time_scale_zero()
    {
        var scene = new PhysicsScene();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 10, 0));
        // The ball is already falling when time stops, so the test covers a body with speed and
        // not just one at rest.
        scene.Seconds(0.2f);
        Vector3 before = ball.Transform.Position;

        scene.Engine.Clock.TimeScale = 0f;
        scene.Engine.Frames(60, 0.02f);

        Assert.Equal(before, ball.Transform.Position);
    }

    [Fact]
    public void Two_identical_runs_give_identical_positions()
    {
        float[] first = Pile(multiThreaded: false);

        Assert.Equal(first, Pile(multiThreaded: false));
        // The comparison is exact, float by float, so the threaded run must match the
        // single-threaded one to the last bit.
        Assert.Equal(first, Pile(multiThreaded: true));
    }

    /// <summary>A heap of tumbling boxes and balls, kicked with the engine's seeded randomness.</summary>
    private static float[] Pile(bool multiThreaded)
    {
        var scene = new PhysicsScene();
        scene.World.MultiThreaded = multiThreaded;
        scene.Ground();
        var bodies = new List<GameObject>();
        for (int i = 0; i < 40; i++)
        {
            // The remainders shift neighbours sideways so that they strike off centre and tumble.
            // Heights rise by 0.7 a body: the last, i = 39, starts at 1 + 27.3 = 28.3.
            var position = new Vector3(i % 4 * 0.6f, 1 + i * 0.7f, i % 3 * 0.5f);
            GameObject o = i % 2 == 0 ? scene.Ball($"B{i}", position, 0.4f) : scene.Box($"C{i}", position, new Vector3(0.7f, 0.5f, 0.9f));
            // Ball adds a body itself and Box does not, so only the boxes need one here.
            if (o.GetComponent<RigidBody>() is null)
            {
                o.AddComponent<RigidBody>();
            }
            bodies.Add(o);
        }
        foreach (GameObject o in bodies)
        {
            // Two random numbers are drawn per body in creation order. Changing the order or
            // number of draws changes every later kick, and runs match only while each new engine
            // starts from the same seed.
            Vector3 kick = new(scene.Engine.Random.Range(-2f, 2f), 0, scene.Engine.Random.Range(-2f, 2f));
            o.GetComponent<RigidBody>()!.AddForce(kick, ForceMode.VelocityChange);
        }
        scene.Seconds(4f);
        // The heap really fell and tumbled: the top body started 28 units up.
        Assert.InRange(bodies[^1].Transform.Position.Y, 0f, 10f);
        // Four numbers per body, 160 in all, in creation order. One rotation component is enough
        // to show a difference in most tumbles.
        return [.. bodies.SelectMany(o => new[] { o.Transform.Position.X, o.Transform.Position.Y, o.Transform.Position.Z, o.Transform.Rotation.W })];
    }
}

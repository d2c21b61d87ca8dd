/*
 * Checks which contact events reach which objects, and how often. Each test builds a scene,
 * attaches EventLog components before time runs, advances the clock and then reads the logs. The
 * logs must be in place first, because they hold just what arrives after they are added. Counts
 * are the main evidence: a repeated event for a lasting contact would make Assert.Single fail.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Platform.Tests.Physics;

public class EventTests
{
    [Fact]
    public void A_landing_sphere_reports_collision_begin_once_to_both_sides()
    {
        var scene = new PhysicsScene();
        GameObject ground = scene.Ground();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 3, 0));
        EventLog ballLog = ball.AddComponent<EventLog>();
        EventLog groundLog = ground.AddComponent<EventLog>();

        // Long enough to bounce, settle and fall asleep on the ground.
        scene.Seconds(5f);

        // Each side's Collision describes the other side, so the ball's log names the ground and
        // the ground's log names the ball. RigidBody is null for the ground because Ground adds a
        // collider only.
        Collision hitGround = Assert.Single(ballLog.Collisions);
        Collision hitBall = Assert.Single(groundLog.Collisions);
        Assert.Same(ground, hitGround.GameObject);
        Assert.Null(hitGround.RigidBody);
        Assert.Same(ball, hitBall.GameObject);
        Assert.Same(ball.GetComponent<RigidBody>(), hitBall.RigidBody);
        Assert.True(ball.GetComponent<RigidBody>()!.IsSleeping);

        ContactPoint onBall = Assert.Single(hitGround.Contacts);
        // The normal points from the other object towards the one being told: up for the ball,
        // down for the ground.
        Assert.True(Vector3.Distance(onBall.Normal, Vector3.UnitY) < 1e-3f, $"normal {onBall.Normal}");
        Assert.Same(ball.GetComponent<SphereCollider>(), onBall.ThisCollider);
        Assert.InRange(onBall.Point.Y, -0.15f, 0.05f);
        Assert.True(Vector3.Distance(-Vector3.UnitY, Assert.Single(hitBall.Contacts).Normal) < 1e-3f);

        // Impact speed from a 2.5 m drop: about 7 m/s, seen before the impact is resolved.
        Assert.InRange(hitGround.RelativeVelocity.Y, 6f, 7.5f);
        // The relative velocity is the other side's minus the receiver's own. The ball falls at
        // about -7, so it sees 0 - (-7) = +7, and the ground sees -7 - 0 = -7.
        Assert.InRange(hitBall.RelativeVelocity.Y, -7.5f, -6f);
    }

    [Fact]
    public void A_body_of_two_spheres_reports_one_begin_to_its_object()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        GameObject pair = scene.Engine.CreateObject("Pair");
        pair.Transform.Position = new Vector3(0, 3, 0);
        // The spheres sit on child objects while the body and the log are on the parent. Both
        // touch the ground at the same height, yet the parent must hear of one collision, since
        // both belong to one body.
        foreach (float x in new[] { -1f, 1f })
        {
            GameObject part = scene.Engine.CreateObject("Part", pair.Transform);
            part.Transform.LocalPosition = new Vector3(x, 0, 0);
            part.AddComponent<SphereCollider>();
        }
        // The body is added after its child colliders, so it has to take up colliders that already
        // exist; the AttachedRigidBody check below proves it did.
        RigidBody body = pair.AddComponent<RigidBody>();
        EventLog log = pair.AddComponent<EventLog>();

        scene.Seconds(3f);

        Assert.Single(log.Collisions);
        Assert.All(pair.GetComponentsInChildren<SphereCollider>(), c => Assert.Same(body, c.AttachedRigidBody));
        Assert.InRange(pair.Transform.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void A_trigger_reports_enter_once_per_overlap_start_and_pushes_nothing()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // The zone spans y from 1 to 2, so the ball dropped from 4 has to pass through it to reach
        // its resting height of 0.5. A zone that pushed back would hold it up.
        GameObject zone = scene.Box("Zone", new Vector3(0, 1.5f, 0), new Vector3(4, 1, 4));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        EventLog zoneLog = zone.AddComponent<EventLog>();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 4, 0));
        EventLog ballLog = ball.AddComponent<EventLog>();

        scene.Seconds(3f);

        Assert.Same(ball.GetComponent<Collider>(), Assert.Single(zoneLog.Triggers));
        Assert.Same(zone.GetComponent<Collider>(), Assert.Single(ballLog.Triggers));
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.52f);
        Assert.DoesNotContain(ballLog.Collisions, c => c.GameObject == zone);

        // Back at y = 4 the ball spans 3.5 to 4.5, clear of the zone's top at 2. The old overlap
        // has ended, so the second fall counts as a new entry and the total becomes 2.
        ball.Transform.Position = new Vector3(0, 4, 0);
        scene.Seconds(3f);

        Assert.Equal(2, zoneLog.Triggers.Count);
    }

    [Fact]
    public void A_body_asleep_inside_a_trigger_has_entered_once()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // The zone reaches from the ground up to y = 2, so the ball starts wholly inside it and
        // falls asleep there.
        GameObject zone = scene.Box("Zone", new Vector3(0, 1, 0), new Vector3(10, 2, 10));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        EventLog zoneLog = zone.AddComponent<EventLog>();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 1, 0));

        scene.Seconds(6f);

        Assert.True(ball.GetComponent<RigidBody>()!.IsSleeping);
        Assert.Single(zoneLog.Triggers);

        // The nudge wakes the ball but lifts it by only about 0.1² / (2 · 9.81) = 0.0005 units. It
        // stays inside, so waking must not count as another entry.
        ball.GetComponent<RigidBody>()!.AddForce(new Vector3(0, 0.1f, 0), ForceMode.VelocityChange);
        scene.Seconds(1f);
        Assert.Single(zoneLog.Triggers);
    }

    [Fact]
    public void Switched_off_components_and_removed_objects_get_no_events()
    {
        var scene = new PhysicsScene();
        GameObject ground = scene.Ground();
        EventLog off = ground.AddComponent<EventLog>();
        off.Enabled = false;
        GameObject ball = scene.Ball("Ball", new Vector3(0, 1, 0));
        EventLog ballLog = ball.AddComponent<EventLog>();
        GameObject gone = scene.Ball("Gone", new Vector3(3, 1, 0));
        EventLog goneLog = gone.AddComponent<EventLog>();
        // The object goes before the first step, so its log must stay empty. The one body left is
        // Ball's, as the ground has none.
        scene.Engine.Remove(gone);

        scene.Seconds(2f);

        Assert.Empty(off.Collisions);
        Assert.Single(ballLog.Collisions);
        Assert.Empty(goneLog.Collisions);
        Assert.Equal(1, scene.World.BodyCount);
    }
}

/*
 * Drops a ball and compares its height with free fall, then with rest on the ground, and last
 * checks that a ray from above finds the ball and its body.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Platform.Tests.Physics;

public class FallingTests
{
    [Fact]
    public void A_sphere_falls_onto_the_ground_and_rests_there()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 5, 0));

        scene.Seconds(0.5f);
        float fallen = 5f - ball.Transform.Position.Y;
        // Free fall for 0.5 s covers ½ · 9.81 · 0.25 = 1.23 units; 10% either way allows for the
        // error of stepping.
        Assert.InRange(fallen, 0.5f * 9.81f * 0.25f * 0.9f, 0.5f * 9.81f * 0.25f * 1.1f);

        scene.Seconds(3f);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(ball, hit.GameObject);
        Assert.Same(ball.GetComponent<RigidBody>(), hit.RigidBody);
    }
}

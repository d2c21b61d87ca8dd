/*
 * Runs rigid bodies in small physics scenes and compares speeds, positions and ray hits with
 * values worked out by hand. Floating supplies a body free of gravity and spin drag for tests of
 * forces, while the others build their own scene to get gravity, ground or several objects. Most
 * tests set up objects, let the scene run for some seconds and then look at transforms; raycasts
 * show where the colliders really are, which a transform alone cannot tell.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Platform.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// Gravity and angular drag are switched off so that only what a test applies changes the
    /// motion. Linear drag keeps its default, and the constant-speed test depends on that being
    /// zero.
    /// </summary>
    private static (PhysicsScene Scene, GameObject Ball, RigidBody Body) Floating(float mass = 1f)
    {
        var scene = new PhysicsScene();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 10, 0));
        RigidBody body = ball.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.Mass = mass;
        return (scene, ball, body);
    }

    /// <summary>Pushes every physics step.</summary>
    private sealed class Pusher : Component
    {
        public Vector3 Force;
        public ForceMode Mode;

        /// <summary>
        /// A continuous force counts for one step only, so it is applied again in each step to act
        /// over time.
        /// </summary>
        protected internal override void OnPhysicsStep() => GetComponent<RigidBody>()!.AddForce(Force, Mode);
    }

    [Theory]
    [InlineData(ForceMode.Force, 2f, 1f)]        // 4 N on 2 kg for 1 s
    [InlineData(ForceMode.Acceleration, 4f, 1f)] // 4 m/s² whatever the mass
    public void Continuous_forces_integrate_over_steps(ForceMode mode, float expected, float seconds)
    {
        (PhysicsScene scene, GameObject ball, RigidBody body) = Floating(mass: 2f);
        ball.AddComponent<Pusher>(p => { p.Force = new Vector3(4, 0, 0); p.Mode = mode; });

        scene.Seconds(seconds);

        Assert.Equal(expected, body.Velocity.X, 3);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void Instant_forces_change_velocity_at_once(ForceMode mode, float expected)
    {
        (_, _, RigidBody body) = Floating(mass: 2f);

        // No frame is run, so the change must be visible straight away. The impulse is divided by
        // the mass, 4 / 2 = 2, while the velocity change ignores it and gives 4.
        body.AddForce(new Vector3(4, 0, 0), mode);

        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Fact]
    public void Torques_and_off_centre_forces_spin_the_body()
    {
        (PhysicsScene scene, _, RigidBody body) = Floating();
        // A velocity change skips the body's inertia, so the spin is exactly 3 about Y.
        body.AddTorque(new Vector3(0, 3, 0), ForceMode.VelocityChange);
        Assert.Equal(3f, body.AngularVelocity.Y, 4);

        (_, GameObject other, RigidBody pushed) = Floating();
        // The push along +Z acts one unit to the +X side of the centre, so the torque, X cross Z,
        // points along -Y. Spin about -Y moves the +X side towards +Z, which is what the cross
        // product below checks.
        pushed.AddForceAtPosition(new Vector3(0, 0, 1), other.Transform.Position + Vector3.UnitX, ForceMode.Impulse);
        Assert.True(pushed.Velocity.Z > 0f);
        // The pushed side swings forward.
        Assert.True(Vector3.Cross(pushed.AngularVelocity, Vector3.UnitX).Z > 0f, $"spin {pushed.AngularVelocity}");

        scene.Seconds(1f);
        Assert.Equal(3f, body.AngularVelocity.Y, 3);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Drag_is_per_second_whatever_the_step(float drag)
    {
        (PhysicsScene scene, _, RigidBody body) = Floating();
        body.Drag = drag;
        body.Velocity = new Vector3(10, 0, 0);

        scene.Seconds(1f);

        // Speed decays exponentially: after a second 10 has become about 6.07 with a drag of 0.5,
        // and about 1.35 with 2. A plain per-step subtraction would miss these values by an amount
        // that depends on the step length.
        Assert.Equal(10f * MathF.Exp(-drag), body.Velocity.X, 2);
    }

    [Fact]
    public void A_body_without_drag_or_gravity_keeps_its_speed()
    {
        (PhysicsScene scene, GameObject ball, RigidBody body) = Floating();
        body.Velocity = new Vector3(0, 0, 5);

        scene.Seconds(1f);

        Assert.Equal(5f, body.Velocity.Z, 4);
        Assert.True(Vector3.Distance(new Vector3(0, 10, 5), ball.Transform.Position) < 1e-4f);
    }

    [Theory]
    [InlineData(RigidBodyConstraints.FreezeAll)]
    [InlineData(RigidBodyConstraints.FreezePosition)]
    public void A_frozen_body_does_not_move_under_force_or_gravity(RigidBodyConstraints constraints)
    {
        var scene = new PhysicsScene();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 10, 0));
        RigidBody body = ball.GetComponent<RigidBody>()!;
        body.Constraints = constraints;
        ball.AddComponent<Pusher>(p => p.Force = new Vector3(50, 20, -30));

        scene.Seconds(1f);

        // Compared exactly, as a frozen position must not drift even by rounding. Rotation is not
        // compared, since FreezePosition leaves it free.
        Assert.Equal(new Vector3(0, 10, 0), ball.Transform.Position);
    }

    [Fact]
    public void Freezing_one_axis_leaves_the_others_free()
    {
        var scene = new PhysicsScene();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 10, 0));
        ball.GetComponent<RigidBody>()!.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        ball.AddComponent<Pusher>(p => p.Force = new Vector3(2, 0, 0));

        scene.Seconds(1f);

        // Gravity still pulls on this ball, so an unchanged height shows that the Y freeze holds.
        // Along X an acceleration of 2 for 1 s gives ½ · 2 · 1² = 1, with some room for
        // integration in steps.
        Assert.Equal(10f, ball.Transform.Position.Y);
        Assert.InRange(ball.Transform.Position.X, 0.9f, 1.1f);
        Assert.Equal(Quaternion.Identity, ball.Transform.Rotation);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_dynamic_bodies()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 0.5f, 0));
        GameObject pusher = scene.Box("Pusher", new Vector3(-3, 1, 0), new Vector3(1, 2, 4));
        pusher.AddComponent<RigidBody>(b => b.IsKinematic = true);
        scene.Seconds(0.5f);

        for (int i = 0; i < 100; i++)
        {
            // The pusher is moved through its transform only, 100 times 0.05, which takes it from
            // X -3 to 2.
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            scene.Engine.Frame(0.02f);
        }

        Assert.True(Vector3.Distance(new Vector3(2, 1, 0), pusher.Transform.Position) < 1e-4f);
        // The pusher's front face ends near X 2.5, so a ball it had passed through instead of
        // pushing would lie well behind this limit.
        Assert.True(ball.Transform.Position.X > 2.4f, $"ball at {ball.Transform.Position}");
        Assert.True(scene.World.Raycast(new Vector3(2, 5, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(pusher, hit.GameObject);
    }

    [Fact]
    public void A_frozen_kinematic_body_carried_by_a_moving_parent_stays_with_it_where_rays_find_it()
    {
        // A soldier frozen in place aboard a boat under way: the freeze binds the simulation, not the boat's carrying.
        var scene = new PhysicsScene();
        GameObject boat = scene.Engine.CreateObject("Boat");
        GameObject rider = scene.Box("Rider", new Vector3(0, 1, 0), new Vector3(1, 2, 1));
        rider.Transform.SetParent(boat.Transform, true);
        rider.AddComponent<RigidBody>(b =>
        {
            b.IsKinematic = true;
            b.Constraints = RigidBodyConstraints.FreezeAll;
        });
        scene.Seconds(0.2f);

        for (int i = 0; i < 100; i++)
        {
            // A hundred moves of 0.1 carry the boat 10 units, and the rider is never moved
            // directly.
            boat.Transform.Position += new Vector3(0.1f, 0, 0);
            scene.Engine.Frame(0.02f);
        }

        Assert.True(scene.World.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out RaycastHit hit), "the rider's collider stayed behind");
        Assert.Same(rider, hit.GameObject);
        // There is no ground in this scene, so a hit at the starting point could only be a
        // collider left behind.
        Assert.False(scene.World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void Gravity_can_be_switched_per_body_and_set_for_the_world()
    {
        var scene = new PhysicsScene();
        GameObject floating = scene.Ball("Floating", new Vector3(0, 10, 0));
        floating.GetComponent<RigidBody>()!.UseGravity = false;
        GameObject falling = scene.Ball("Falling", new Vector3(5, 10, 0));
        scene.World.Gravity = new Vector3(0, -2, 0);

        scene.Seconds(1f);

        Assert.Equal(10f, floating.Transform.Position.Y);
        // Under the world's gravity of -2 a second's fall is ½ · 2 · 1² = 1.
        Assert.InRange(10f - falling.Transform.Position.Y, 0.95f, 1.05f);
    }

    [Fact]
    public void A_rigid_body_added_at_run_time_takes_the_object_colliders_along()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        GameObject soldier = scene.Box("Soldier", new Vector3(0, 5, 0));
        GameObject arm = scene.Box("Arm", new Vector3(1, 5, 0), new Vector3(1, 0.2f, 0.2f));
        arm.Transform.SetParent(soldier.Transform);
        scene.Seconds(0.5f);
        // Without a rigid body the box is scenery and hangs where it was put.
        Assert.Equal(5f, soldier.Transform.Position.Y);

        RigidBody body = soldier.AddComponent<RigidBody>();
        scene.Seconds(3f);

        Assert.InRange(soldier.Transform.Position.Y, 0.4f, 0.62f);
        Assert.Same(body, soldier.GetComponent<BoxCollider>()!.AttachedRigidBody);
        Assert.Same(body, arm.GetComponent<BoxCollider>()!.AttachedRigidBody);
        // The arm keeps its own collider but has no body: the ray reports the arm as the object
        // hit and the soldier's body as the one it moves with.
        Assert.True(scene.World.Raycast(new Vector3(1, 10, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(arm, hit.GameObject);
        Assert.Same(body, hit.RigidBody);
        Assert.Equal(1, scene.World.BodyCount);
        // The ground, the soldier and the arm; attaching colliders to the new body must neither
        // drop nor duplicate them.
        Assert.Equal(3, scene.World.ColliderCount);
    }

    [Fact]
    public void A_removed_rigid_body_leaves_its_colliders_as_scenery()
    {
        var scene = new PhysicsScene();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 10, 0));
        scene.Seconds(0.2f);
        scene.Engine.Remove(ball.GetComponent<RigidBody>());
        // A frame of zero length lets the removal take effect without simulated time passing, so
        // the position read next is where the ball stopped.
        scene.Engine.Frame(0f);
        Vector3 stopped = ball.Transform.Position;

        scene.Seconds(1f);

        Assert.Equal(stopped, ball.Transform.Position);
        Assert.Null(ball.GetComponent<SphereCollider>()!.AttachedRigidBody);
        Assert.True(scene.World.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(ball, hit.GameObject);
    }

    [Fact]
    public void A_widened_sphere_collides_farther_out()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        GameObject ball = scene.Ball("Rocket", new Vector3(0, 0.5f, 0));
        scene.Seconds(1f);
        // The ray runs 0.8 beside the ball's centre, so it misses until the radius grows beyond
        // that. The second ray is cast with no frame in between, so the new radius must count at
        // once.
        Assert.False(scene.World.Raycast(new Vector3(-5, 0.5f, 0.8f), Vector3.UnitX, out _));

        ball.GetComponent<SphereCollider>()!.Radius = 1f;

        Assert.True(scene.World.Raycast(new Vector3(-5, 0.5f, 0.8f), Vector3.UnitX, out RaycastHit hit));
        Assert.Same(ball, hit.GameObject);
        scene.Seconds(2f);
        // The wider sphere starts sunk into the ground and has to be pushed up until its centre
        // rests one radius, 1, above it.
        Assert.InRange(ball.Transform.Position.Y, 0.95f, 1.05f);
    }

    [Fact]
    public void Teleporting_a_body_moves_it()
    {
        var scene = new PhysicsScene();
        GameObject ball = scene.Ball("Ball", new Vector3(0, 10, 0));
        scene.Seconds(0.2f);

        ball.Transform.Position = new Vector3(20, 50, 0);
        scene.Seconds(0.02f);

        // A fall of 0.02 s is tiny, so the height stays just under 50. Had the simulation written
        // its own position back over the transform, the ball would be near 10 again.
        Assert.InRange(ball.Transform.Position.Y, 49f, 50f);
        Assert.Equal(20f, ball.Transform.Position.X);
    }
}

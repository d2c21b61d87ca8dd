using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Tests.Physics;

public class ShapeTests
{
    [Theory]
    [InlineData(1, 1.0f)] // standing: centre at half the height
    [InlineData(0, 0.5f)] // lying along X: centre at the radius
    [InlineData(2, 0.5f)]
    public void A_capsule_rests_on_its_side_or_end(int direction, float restingHeight)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        GameObject soldier = scene.Engine.CreateObject("Soldier");
        soldier.Transform.Position = new Vector3(0, 3, 0);
        soldier.AddComponent<CapsuleCollider>(c => c.Direction = direction);
        soldier.AddComponent<RigidBody>(b => b.Constraints = RigidBodyConstraints.FreezeRotation);

        scene.Seconds(3f);

        Assert.InRange(soldier.Transform.Position.Y, restingHeight - 0.05f, restingHeight + 0.02f);
        float along = direction == 0 ? 1f : 0f;
        Assert.True(scene.World.Raycast(new Vector3(-5, restingHeight, 0), Vector3.UnitX, out RaycastHit hit));
        Assert.Equal(5f - 0.5f - along * 0.5f, hit.Distance, 2);
    }

    [Fact]
    public void Scale_and_centre_place_and_size_the_shapes()
    {
        var scene = new PhysicsScene();
        GameObject crate = scene.Engine.CreateObject("Crate");
        crate.Transform.LocalScale = new Vector3(2, 1, 1);
        crate.AddComponent<BoxCollider>(b => b.Center = new Vector3(1, 0, 0));
        GameObject mine = scene.Engine.CreateObject("Mine");
        mine.Transform.Position = new Vector3(0, 0, 10);
        mine.Transform.LocalScale = new Vector3(1, 3, 1);
        mine.AddComponent<SphereCollider>();

        // The box spans x 1..3 (centre 1 scaled to 2, width 2); the sphere's radius scales with the largest axis.
        Assert.True(scene.World.Raycast(new Vector3(10, 0, 0), -Vector3.UnitX, out RaycastHit hit));
        Assert.Equal(7f, hit.Distance, 3);
        Assert.True(scene.World.Raycast(new Vector3(10, 0, 10), -Vector3.UnitX, out hit));
        Assert.Equal(8.5f, hit.Distance, 3);
        // The middle a shot is aimed at follows the centre through the scale.
        Assert.Equal(new Vector3(2, 0, 0), crate.GetComponent<Collider>()!.WorldCenter);
        Assert.Equal(new Vector3(0, 0, 10), mine.GetComponent<Collider>()!.WorldCenter);
    }

    [Fact]
    public void A_turned_child_collider_lies_where_its_object_does()
    {
        var scene = new PhysicsScene();
        GameObject heli = scene.Engine.CreateObject("Heli");
        heli.Transform.Position = new Vector3(0, 20, 0);
        heli.AddComponent<RigidBody>(b => b.UseGravity = false);
        GameObject tail = scene.Engine.CreateObject("Tail", heli.Transform);
        tail.Transform.LocalPosition = new Vector3(0, 0, -3);
        tail.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        tail.AddComponent<BoxCollider>(b => b.Size = new Vector3(4, 0.5f, 0.5f));

        // Turned 90° about Y, the tail's long side runs along Z: from z = -5 to -1.
        Assert.True(scene.World.Raycast(new Vector3(0, 20, 10), -Vector3.UnitZ, out RaycastHit hit));
        Assert.Same(tail, hit.GameObject);
        Assert.Equal(11f, hit.Distance, 2);

        heli.Transform.Rotation = Rotations.FromEuler(new Vector3(0, 90, 0));
        scene.Seconds(0.02f);
        // The whole body turned: the tail now points along -X, from x = -5 to -1.
        Assert.True(scene.World.Raycast(new Vector3(-10, 20, 0), Vector3.UnitX, out hit));
        Assert.Equal(5f, hit.Distance, 2);

        // The tail swings and slides on its body, as an animated part does: the next frame's rays see it there even
        // before a physics step, and not where it was.
        tail.Transform.LocalPosition = new Vector3(0, 2, -3);
        tail.Transform.LocalEulerAngles = Vector3.Zero;
        scene.Engine.Frame(0.001f);
        Assert.False(scene.World.Raycast(new Vector3(-10, 20, 0), Vector3.UnitX, out _, 20f));
        // Now 2 up and lying along the body's X, which is world Z: from z = -2 to 2 at x = -3.
        Assert.True(scene.World.Raycast(new Vector3(-3, 22, 10), -Vector3.UnitZ, out hit));
        Assert.Same(tail, hit.GameObject);
        Assert.Equal(8f, hit.Distance, 2);
    }

    /// <summary>A rolling terrain of 40 × 40 cells of 1 unit, height 0.3·sin(x/3) + 0.3·cos(z/4).</summary>
    internal static Mesh Terrain()
    {
        const int cells = 40;
        var vertices = new List<Vector3>();
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
            {
                vertices.Add(new Vector3(x - cells / 2, Height(x - cells / 2, z - cells / 2), z - cells / 2));
            }
        }
        var indices = new List<ushort>();
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                ushort a = (ushort)(z * (cells + 1) + x), b = (ushort)(a + 1), c = (ushort)(a + cells + 1), d = (ushort)(c + 1);
                // Front faces up: (b - a) × (c - a) points to +Y for a, c, b.
                indices.AddRange([a, c, b, b, c, d]);
            }
        }
        return new Mesh("Terrain", [.. vertices], [.. indices]);
    }

    private static float Height(float x, float z) => 0.3f * MathF.Sin(x / 3f) + 0.3f * MathF.Cos(z / 4f);

    [Fact]
    public void Terrain_holds_bodies_and_answers_rays_from_above()
    {
        var scene = new PhysicsScene();
        Mesh mesh = Terrain();
        Assert.True(mesh.Normals[mesh.Vertices.Length / 2].Y > 0.9f);
        GameObject terrain = scene.Engine.CreateObject("Terrain");
        terrain.AddComponent<MeshCollider>(m => m.Mesh = mesh);
        GameObject ball = scene.Ball("Ball", new Vector3(3, 3, 2));
        EventLog log = ball.AddComponent<EventLog>();

        Assert.True(scene.World.Raycast(new Vector3(6, 10, 4), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(terrain, hit.GameObject);
        Assert.Equal(10f - Height(6, 4), hit.Distance, 2);
        Assert.True(hit.Normal.Y > 0.9f);

        scene.Seconds(2f);
        Assert.InRange(ball.Transform.Position.Y, 0.3f, 1.2f);

        // Rolling across many triangles is still one contact with the terrain.
        ball.GetComponent<RigidBody>()!.Velocity = new Vector3(4, 0, 0);
        scene.Seconds(2f);
        Assert.True(ball.Transform.Position.X > 7f, $"ball at {ball.Transform.Position}");
        Assert.Single(log.Collisions);
        Assert.Same(terrain, log.Collisions[0].GameObject);
    }

    [Fact]
    public void Terrain_moved_after_it_settled_is_boxed_where_it_now_lies()
    {
        var scene = new PhysicsScene();
        GameObject terrain = scene.Engine.CreateObject("Terrain");
        terrain.AddComponent<MeshCollider>(m => m.Mesh = Terrain());
        scene.Seconds(1.5f);

        terrain.Transform.Position = new Vector3(0, 5, 0);
        GameObject ball = scene.Ball("Ball", new Vector3(3, 9, 2));
        scene.Seconds(2f);

        Assert.True(scene.World.Raycast(new Vector3(6, 20, 4), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal(15f - Height(6, 4), hit.Distance, 2);
        Assert.InRange(ball.Transform.Position.Y, 5.3f, 6.2f);
    }

    [Fact]
    public void Ground_placed_again_after_its_mesh_changed_lies_where_the_new_mesh_says()
    {
        Mesh mesh = Terrain();
        float Hit(Mesh m)
        {
            var scene = new PhysicsScene();
            scene.Engine.CreateObject("Terrain").AddComponent<MeshCollider>(c => c.Mesh = m);
            Assert.True(scene.World.Raycast(new Vector3(6, 20, 4), -Vector3.UnitY, out RaycastHit hit));
            return hit.Distance;
        }

        float before = Hit(mesh);
        Assert.Equal(before, Hit(Terrain()), 4);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            mesh.Vertices[i].Y += 2f;
        }
        mesh.MarkChanged();

        Assert.Equal(before - 2f, Hit(mesh), 2);
    }
}

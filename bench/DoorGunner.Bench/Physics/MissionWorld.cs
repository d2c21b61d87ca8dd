/*
 * Builds a repeatable physics scene and a set of rays to cast into it. The constructor works in a
 * fixed order: terrain, crates, balls, a short settling run, then ray origins and directions.
 * Terrain vertices, crates, balls and origins take their heights from the same Height function, so
 * they agree on where the ground is. The random values come from the engine's one seeded
 * generator, so adding, removing or reordering a draw shifts the values drawn after it.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Bench.Physics;

/// <summary>
/// A mission-sized physics scene: a 120 × 120-cell hilly terrain, 500 static crates and buildings on it and
/// 100 dynamic balls, with 1,000 rays of length 30 cast down at the ground from gun height.
/// </summary>
internal sealed class MissionWorld
{
    public const float RayLength = 30f;
    /// <summary>
    /// The terrain has 121 × 121 = 14,641 vertices, which fits its ushort indices; above 255 cells
    /// a side the casts in Terrain would wrap.
    /// </summary>
    private const int Cells = 120;
    private const float CellSize = 2f;

    public MissionWorld(int seed = 7)
    {
        Engine = new Engine(new EngineOptions { Seed = seed, RethrowHookExceptions = true });
        GameRandom random = Engine.Random;
        float half = Cells * CellSize / 2f;

        GameObject terrain = Engine.CreateObject("Terrain");
        terrain.AddComponent<MeshCollider>(m => m.Mesh = Terrain());

        for (int i = 0; i < 500; i++)
        {
            float x = random.Range(-half + 5, half - 5), z = random.Range(-half + 5, half - 5);
            GameObject crate = Engine.CreateObject($"Crate{i}");
            var size = new Vector3(random.Range(1f, 6f), random.Range(1f, 8f), random.Range(1f, 6f));
            // The position is the box's centre, so half the height is added to put its base at
            // ground level there.
            crate.Transform.Position = new Vector3(x, Height(x, z) + size.Y / 2f, z);
            crate.Transform.Rotation = Rotations.FromEuler(new Vector3(0, random.Range(0f, 360f), 0));
            crate.AddComponent<BoxCollider>(b => b.Size = size);
        }
        for (int i = 0; i < 100; i++)
        {
            float x = random.Range(-half + 5, half - 5), z = random.Range(-half + 5, half - 5);
            GameObject ball = Engine.CreateObject($"Ball{i}");
            ball.Transform.Position = new Vector3(x, Height(x, z) + random.Range(2f, 10f), z);
            ball.AddComponent<SphereCollider>(s => s.Radius = random.Range(0.3f, 1f));
            ball.AddComponent<RigidBody>();
        }
        Physics = PhysicsWorld.Of(Engine);
        // Let the balls fall and move a little so the tree is in its playing shape.
        for (int i = 0; i < 25; i++)
        {
            Physics.PhysicsStep(0.02f);
        }

        Origins = new Vector3[1000];
        Directions = new Vector3[1000];
        for (int i = 0; i < Origins.Length; i++)
        {
            // A ray leans at most 0.5 sideways per unit down on an axis, so over 30 units it
            // drifts at most about 13.4; the 20-unit margin keeps it above the terrain.
            float x = random.Range(-half + 20, half - 20), z = random.Range(-half + 20, half - 20);
            Origins[i] = new Vector3(x, Height(x, z) + random.Range(12f, 20f), z);
            Directions[i] = Vector3.Normalize(new Vector3(random.Range(-0.5f, 0.5f), -1f, random.Range(-0.5f, 0.5f)));
        }
    }

    public Engine Engine { get; }

    public PhysicsWorld Physics { get; }

    public Vector3[] Origins { get; }

    public Vector3[] Directions { get; }

    public static float Height(float x, float z) => 4f * MathF.Sin(x / 17f) * MathF.Cos(z / 23f) + 1.5f * MathF.Sin((x + z) / 7f);

    private static Mesh Terrain()
    {
        float half = Cells * CellSize / 2f;
        var vertices = new Vector3[(Cells + 1) * (Cells + 1)];
        for (int z = 0; z <= Cells; z++)
        {
            for (int x = 0; x <= Cells; x++)
            {
                float wx = x * CellSize - half, wz = z * CellSize - half;
                vertices[z * (Cells + 1) + x] = new Vector3(wx, Height(wx, wz), wz);
            }
        }
        var indices = new List<ushort>(Cells * Cells * 6);
        for (int z = 0; z < Cells; z++)
        {
            for (int x = 0; x < Cells; x++)
            {
                // Corners are numbered row by row: the first cell gives a = 0, b = 1, c = 121, d =
                // 122. Both triangles are wound so that their right-hand normal points up.
                ushort a = (ushort)(z * (Cells + 1) + x), b = (ushort)(a + 1), c = (ushort)(a + Cells + 1), d = (ushort)(c + 1);
                indices.AddRange([a, c, b, b, c, d]);
            }
        }
        return new Mesh("Terrain", vertices, [.. indices]);
    }
}

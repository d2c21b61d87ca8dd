using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Platform.Tests.Physics;

/// <summary>
/// Keeping the library's table of potential pairs near the size its pairs need, and scenery's pairs with scenery out
/// of it, changes nothing the game sees: a crowd of balls landing on a terrain and on crates standing on it, jostling
/// and then taken away, and a ball held still on a crate that is let go, gives the same positions, the same collisions
/// with their contact points in the same order, and the same ray hits, step for step, as the library's own table.
/// </summary>
public sealed class PairTableTests
{
    private const int Balls = 90;

    [Fact]
    public void A_table_kept_small_keeps_every_position_contact_and_hit()
    {
        (List<string> trimmed, List<int> trimmedSizes) = Run(trim: true);
        (List<string> full, List<int> fullSizes) = Run(trim: false);

        Assert.All(fullSizes, s => Assert.Equal(16384, s));
        // Small at first; the crowd outgrows it, the library grows it to its own size, and it is brought down again
        // once the crowd has gone.
        Assert.Equal(PairTable.MinimumSlots, trimmedSizes[0]);
        Assert.Contains(16384, trimmedSizes);
        Assert.True(trimmedSizes[^1] < 16384, $"sizes {string.Join(",", trimmedSizes.Distinct())}");
        Assert.Equal(full.Count, trimmed.Count);
        for (int i = 0; i < full.Count; i++)
        {
            Assert.Equal(full[i], trimmed[i]);
        }
    }

    [Fact]
    public void Scenery_standing_on_scenery_makes_no_pairs()
    {
        var scene = new PhysicsScene();
        scene.Engine.CreateObject("Terrain").AddComponent<MeshCollider>(m => m.Mesh = ShapeTests.Terrain());
        for (int i = 0; i < 20; i++)
        {
            scene.Box($"Crate{i}", new Vector3(-9f + i, 0.4f, 0f));
        }
        scene.Seconds(0.5f);
        Assert.Equal(0, scene.World.Native.DynamicTree.HashSetInfo.Count);

        // A body among them meets them.
        scene.Ball("Ball", new Vector3(0f, 1.5f, 0f));
        scene.Seconds(0.1f);
        Assert.True(scene.World.Native.DynamicTree.HashSetInfo.Count > 0);
    }

    [Theory]
    [InlineData(0, 512)]
    [InlineData(128, 512)]
    [InlineData(129, 1024)]
    [InlineData(1000, 4096)]
    public void The_table_holds_four_slots_a_pair_in_a_power_of_two(int pairs, int slots) =>
        Assert.Equal(slots, PairTable.SizeFor(pairs));

    private static (List<string> Trace, List<int> Sizes) Run(bool trim)
    {
        var scene = new PhysicsScene();
        scene.World.TrimPairTable = trim;
        if (!trim)
        {
            scene.World.Native.DynamicTree.Filter = Jitter2.World.DefaultDynamicTreeFilter;
        }
        GameObject terrain = scene.Engine.CreateObject("Terrain");
        terrain.AddComponent<MeshCollider>(m => m.Mesh = ShapeTests.Terrain());
        for (int i = 0; i < 6; i++)
        {
            scene.Box($"Crate{i}", new Vector3(-5f + i * 2.2f, 0.6f, 2f), new Vector3(1.2f));
        }
        GameObject held = scene.Ball("Held", new Vector3(1.6f, 1.7f, 2f), 0.45f);
        held.GetComponent<RigidBody>()!.IsKinematic = true;
        var balls = new List<GameObject>();
        var logs = new List<EventLog>();
        var trace = new List<string>();
        var sizes = new List<int>();
        for (int step = 0; step < 420; step++)
        {
            if (step < Balls)
            {
                // Dropped one a step over a patch of the terrain, close enough to land on one another.
                GameObject ball = scene.Ball($"Ball{step}", new Vector3(-6f + step % 9 * 1.3f, 3f + step % 4, -6f + step / 9 * 1.3f), 0.45f);
                balls.Add(ball);
                logs.Add(ball.AddComponent<EventLog>());
            }
            if (step == 150)
            {
                held.GetComponent<RigidBody>()!.IsKinematic = false;
            }
            if (step == 300)
            {
                balls.ForEach(b => scene.Engine.Remove(b));
            }
            scene.Seconds(0.02f);
            sizes.Add(scene.World.Native.DynamicTree.HashSetInfo.TotalSize);
            bool hit = scene.World.Raycast(new Vector3(0.5f, 10f, 0.5f), -Vector3.UnitY, out RaycastHit down, 20f);
            string positions = Bits(held.Transform.Position) + ";" + string.Join(";", balls.Where(b => b.IsAlive).Select(b => Bits(b.Transform.Position)));
            string contacts = string.Join(",", logs.Select(l => string.Join("/", l.Collisions.SelectMany(c => c.Contacts).Select(p => Bits(p.Point)))));
            trace.Add($"{step}: {positions} {contacts} {(hit ? $"{down.GameObject.Name}@{Bits(down.Point)}" : "-")}");
        }
        return (trace, sizes);
    }

    private static string Bits(Vector3 v) => IdleStepTests.Bits(v);
}

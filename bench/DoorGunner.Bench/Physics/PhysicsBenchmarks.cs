/*
 * Times two workloads, all-hit ray casts and a physics step, once through the platform's
 * PhysicsWorld and once through Jitter directly. Setup builds the mission world and two matching
 * pits of bodies, then runs the three ray methods once and refuses to go on if their hit totals
 * differ or a ray misses. The ray methods share the mission world and the reused result lists. The
 * step methods advance their own worlds, whose state carries over from one call to the next. Each
 * category has its own library baseline, so ratios are taken within a workload.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Physics;
using Jitter2;
using RigidBody = DoorGunner.Platform.Physics.RigidBody;
using World = Jitter2.World;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DoorGunner.Bench.Physics;

/// <summary>
/// The physics adapter against the physics library used directly: a physics step's worth of all-hit ray casts
/// on the same world, and a step of 200 active bodies. The ratio column is adapter time over library time.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PhysicsBenchmarks
{
    private const float Step = 0.02f;
    private MissionWorld _mission = null!;
    private DynamicTree.RayCastFilterPost _collect = null!;
    private readonly List<DynamicTree.RayCastResult> _found = [];
    private readonly List<RaycastHit> _hits = [];
    private PhysicsWorld _stack = null!;
    private World _rawStack = null!;

    [GlobalSetup]
    public void Setup()
    {
        _mission = new MissionWorld();
        // Returning false rejects the hit after it has been noted, so the tree never settles on a
        // closest one and goes on to report the rest along the ray. Returning true would let a
        // near hit cut off those behind it.
        _collect = r =>
        {
            _found.Add(r);
            return false;
        };
        (_stack, _rawStack) = (AdapterStack(), RawStack());
        // Both sides must do the same work, and every ray must hit something.
        int library = RaysLibrary(), adapter = RaysAdapter(), arrays = RaysAdapterArrays();
        // Equal totals alone would not show a ray that finds nothing on both sides, so empty
        // results are counted separately.
        int missed = Enumerable.Range(0, _mission.Origins.Length)
            .Count(i => _mission.Physics.RaycastAll(_mission.Origins[i], _mission.Directions[i], MissionWorld.RayLength).Length == 0);
        if (library != adapter || arrays != adapter || missed > 0)
        {
            throw new InvalidOperationException($"Ray set is off: library {library} hits, adapter {adapter} (arrays {arrays}), {missed} rays missed.");
        }
        Console.WriteLine($"// {adapter} hits from {_mission.Origins.Length} rays");
    }

    [BenchmarkCategory("1,000 all-hit rays"), Benchmark(Baseline = true, Description = "library")]
    public int RaysLibrary()
    {
        // The baseline queries the tree inside the mission's own PhysicsWorld, so both sides
        // search exactly the same shapes.
        DynamicTree tree = _mission.Physics.Native.DynamicTree;
        int hits = 0;
        for (int i = 0; i < _mission.Origins.Length; i++)
        {
            // The callback only appends, so without this the hits of earlier rays would be counted
            // again.
            _found.Clear();
            tree.RayCast(_mission.Origins[i], _mission.Directions[i], MissionWorld.RayLength, null, _collect, out _, out _, out _);
            // Lambda is the distance along the ray, so this orders the hits nearest first; the
            // cost of sorting is part of the baseline.
            _found.Sort(static (a, b) => a.Lambda.CompareTo(b.Lambda));
            hits += _found.Count;
        }
        return hits;
    }

    /// <summary>The form a bullet casts its ray in every physics step: the hits into a list it keeps.</summary>
    [BenchmarkCategory("1,000 all-hit rays"), Benchmark(Description = "adapter")]
    public int RaysAdapter()
    {
        PhysicsWorld physics = _mission.Physics;
        int hits = 0;
        for (int i = 0; i < _mission.Origins.Length; i++)
        {
            hits += physics.RaycastAll(_mission.Origins[i], _mission.Directions[i], _hits, MissionWorld.RayLength);
        }
        return hits;
    }

    /// <summary>The form that hands back a new array a ray.</summary>
    [BenchmarkCategory("1,000 all-hit rays"), Benchmark(Description = "adapter, arrays")]
    public int RaysAdapterArrays()
    {
        PhysicsWorld physics = _mission.Physics;
        int hits = 0;
        for (int i = 0; i < _mission.Origins.Length; i++)
        {
            hits += physics.RaycastAll(_mission.Origins[i], _mission.Directions[i], MissionWorld.RayLength).Length;
        }
        return hits;
    }

    /// <summary>
    /// The false keeps Jitter on the calling thread, leaving its worker threads out of the measured
    /// time.
    /// </summary>
    [BenchmarkCategory("step, 200 active bodies"), Benchmark(Baseline = true, Description = "library")]
    public void StepLibrary() => _rawStack.Step(Step, false);

    [BenchmarkCategory("step, 200 active bodies"), Benchmark(Description = "adapter")]
    public void StepAdapter() => _stack.PhysicsStep(Step);

    /// <summary>200 balls and crates tumbling in a walled pit; they are kept awake so every step solves them all.</summary>
    private static PhysicsWorld AdapterStack()
    {
        // The seed does not affect the layout: Pit and Bodies compute their positions without
        // random numbers.
        var engine = new Engine(new EngineOptions { Seed = 3, RethrowHookExceptions = true });
        foreach ((Vector3 position, Vector3 size) in Pit())
        {
            GameObject wall = engine.CreateObject("Wall");
            wall.Transform.Position = position;
            wall.AddComponent<BoxCollider>(b => b.Size = size);
        }
        foreach ((Vector3 position, bool ball) in Bodies())
        {
            GameObject o = engine.CreateObject("Body");
            o.Transform.Position = position;
            if (ball)
            {
                o.AddComponent<SphereCollider>(s => s.Radius = 0.4f);
            }
            else
            {
                o.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f));
            }
            o.AddComponent<RigidBody>();
        }
        PhysicsWorld physics = PhysicsWorld.Of(engine);
        // Set before the settling steps, so that bodies coming to rest are not put to sleep and
        // dropped from the measured work.
        physics.Native.AllowDeactivation = false;
        // 100 steps of 0.02 s give two simulated seconds for the bodies to fall and pile up, so
        // contacts exist before measuring starts. RawStack runs the same number.
        for (int i = 0; i < 100; i++)
        {
            physics.PhysicsStep(Step);
        }
        return physics;
    }

    /// <summary>
    /// Builds with Jitter alone the pit that AdapterStack builds through the platform. Sizes,
    /// positions, body order and step count must change in both together, or the ratio compares
    /// different work.
    /// </summary>
    private static World RawStack()
    {
        var world = new World { SolveMode = SolveMode.Deterministic, AllowDeactivation = false };
        foreach ((Vector3 position, Vector3 size) in Pit())
        {
            Jitter2.Dynamics.RigidBody wall = world.CreateRigidBody();
            // Preserve skips working out mass and inertia from the box, which a static wall has no
            // use for.
            wall.AddShape(new BoxShape(size), MassInertiaUpdateMode.Preserve);
            wall.MotionType = MotionType.Static;
            wall.Position = position;
        }
        foreach ((Vector3 position, bool ball) in Bodies())
        {
            Jitter2.Dynamics.RigidBody body = world.CreateRigidBody();
            body.AddShape(ball ? new SphereShape(0.4f) : new BoxShape(new JVector(0.8f)));
            body.Position = position;
            // Comes after AddShape, which derives a mass from the shape's volume; here the mass
            // becomes 1 and the inertia is scaled to match.
            body.SetMassInertia(1f);
            // The pair is linear then angular damping. A rate of 0.05 per second becomes the share
            // lost in one step: 1 - exp(-0.001), about 0.001.
            body.Damping = (0f, 1f - MathF.Exp(-0.05f * Step));
        }
        for (int i = 0; i < 100; i++)
        {
            world.Step(Step, false);
        }
        return world;
    }

    /// <summary>
    /// The floor's top lies at y = 0 and the walls' inner faces at 6 units from the centre, rising
    /// to y = 10, so the open space is 12 × 12.
    /// </summary>
    private static IEnumerable<(Vector3 Position, Vector3 Size)> Pit()
    {
        yield return (new Vector3(0, -0.5f, 0), new Vector3(12, 1, 12));
        yield return (new Vector3(-6.5f, 5, 0), new Vector3(1, 10, 12));
        yield return (new Vector3(6.5f, 5, 0), new Vector3(1, 10, 12));
        yield return (new Vector3(0, 5, -6.5f), new Vector3(12, 10, 1));
        yield return (new Vector3(0, 5, 6.5f), new Vector3(12, 10, 1));
    }

    private static IEnumerable<(Vector3 Position, bool Ball)> Bodies()
    {
        for (int i = 0; i < 200; i++)
        {
            // Fills layers of 8 × 8: body 63 is the last of layer 0, and body 199 gets x = 7, z =
            // 0, y = 3. Three layers are full and the fourth holds one row of eight.
            int x = i % 8, z = i / 8 % 8, y = i / 64;
            // Bodies are 0.8 across and 1.2 apart, so none overlap at the start. The small shift
            // per layer and rise along x and z keep the columns from landing squarely. Even
            // indices are balls, which makes 100 of each kind.
            yield return (new Vector3(-4.2f + x * 1.2f + y * 0.1f, 1 + y * 1.3f + (x + z) * 0.05f, -4.2f + z * 1.2f), i % 2 == 0);
        }
    }
}

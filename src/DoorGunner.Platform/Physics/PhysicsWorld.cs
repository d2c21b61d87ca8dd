using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using Jitter2;
using JWorld = Jitter2.World;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// The engine's physics: rigid bodies and colliders simulated at the fixed step, ray casts, and the collision and
/// trigger events, delivered after each step. The simulation solves in a repeatable order, so the same inputs give the
/// same motion in every process.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    private readonly Engine _engine;
    private readonly JWorld _world;
    private readonly OrderedSet<RigidBody> _bodies = new();
    private readonly OrderedSet<Collider> _colliders = new();
    private readonly List<Collider> _orphans = [];
    private readonly List<Collider> _owned = [];
    private readonly List<Collider> _below = [];
    private readonly RayCaster _rays;
    private readonly TriggerTracker _triggers;
    private readonly ContactTracker _contacts;
    private int _nextColliderId;
    // The frame the last catch-up for ray casts ran in; -1 after a step or a scene clear moved things again.
    private int _syncedFrame = -1;

    private PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _world = new JWorld { SolveMode = SolveMode.Deterministic };
        _triggers = new TriggerTracker();
        _world.NarrowPhaseFilter = new TriggerFilter(_triggers, _world.NarrowPhaseFilter);
        _world.DynamicTree.Filter = PairTable.MayMeet;
        _contacts = new ContactTracker();
        _rays = new RayCaster(_world.DynamicTree);
    }

    /// <summary>The engine's physics world, made on first use.</summary>
    public static PhysicsWorld Of(Engine engine) => engine.GetSystem(static e => new PhysicsWorld(e));

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>Steps on the library's worker threads; results are the same either way.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Leaves out the library's step when no body is awake (the default); off only to compare against stepping everything.</summary>
    internal bool SkipIdleSteps { get; set; } = true;

    /// <summary>Keeps the library's table of potential pairs near the size its pairs need (the default); off only to compare against the library's own size.</summary>
    internal bool TrimPairTable { get; set; } = true;

    // Something was moved, placed, added or removed in the library's world since its last step.
    private bool _changed;

    /// <summary>Notes a change the next step must see, even with every body asleep.</summary>
    internal void NoteChange() => _changed = true;

    /// <summary>Rigid bodies now in the world.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Colliders now in the world.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>The library's world, for measurements against the adapter.</summary>
    internal JWorld Native => _world;

    public void PhysicsStep(float dt)
    {
        AdoptOrphans();
        Sync();
        IReadOnlyList<RigidBody> bodies = _bodies.Items;
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].BeforeStep(dt);
        }
        _contacts.BeginStep();
        // With nothing awake and nothing moved, placed, added or removed since the last step, a step changes nothing,
        // but the library would still walk its whole table of potential pairs (16,384 slots however few pairs there
        // are) and its tree: such steps are left out.
        if (!SkipIdleSteps || _world.RigidBodies.ActiveCount > 0 || _changed)
        {
            _world.Step(dt, MultiThreaded);
            _changed = false;
        }
        TrimPairs();
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].AfterStep();
        }
        _syncedFrame = -1;
        List<TriggerTracker.Overlap> entered = _triggers.EndStep();
        List<ContactTracker.Begin> begun = _contacts.EndStep(bodies);
        foreach (ContactTracker.Begin b in begun)
        {
            PhysicsEvents.DeliverCollision(_engine, b);
        }
        foreach (TriggerTracker.Overlap o in entered)
        {
            PhysicsEvents.DeliverTrigger(_engine, o.A, o.B);
            PhysicsEvents.DeliverTrigger(_engine, o.B, o.A);
        }
    }

    // The library walks every slot of its pair table each step, and never shrinks it below 16,384 slots on its own.
    private void TrimPairs()
    {
        if (TrimPairTable)
        {
            TrimPairTable = PairTable.Trim(_world.DynamicTree);
        }
    }

    public void SceneCleared()
    {
        foreach (RigidBody rb in _bodies.Items.ToArray())
        {
            if (!rb.IsAlive)
            {
                RemoveBody(rb);
            }
        }
        foreach (Collider c in _colliders.Items.ToArray())
        {
            if (!c.IsAlive)
            {
                RemoveCollider(c);
            }
        }
        _orphans.RemoveAll(static c => !c.IsAlive);
        _syncedFrame = -1;
    }
}

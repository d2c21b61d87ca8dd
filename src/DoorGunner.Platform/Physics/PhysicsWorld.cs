using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// The engine's physics: rigid bodies and colliders simulated at the fixed step, ray casts, and the collision and
/// trigger events, delivered after each step. The simulation solves in a repeatable order, so the same inputs give the
/// same motion in every process.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    private readonly Engine _engine;
    private readonly JWorld _world;
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _orphans = [];
    private readonly RayCaster _rays;
    private readonly TriggerTracker _triggers;
    private readonly ContactTracker _contacts;
    private int _nextColliderId;
    private int _stepCount;
    private long _syncedStamp = -1;

    private PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _world = new JWorld { SolveMode = SolveMode.Deterministic };
        _triggers = new TriggerTracker();
        _world.NarrowPhaseFilter = new TriggerFilter(_triggers, _world.NarrowPhaseFilter);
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

    /// <summary>Rigid bodies now in the world.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Colliders now in the world.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>The library's world, for measurements against the adapter.</summary>
    internal JWorld Native => _world;

    // ---- ray casts ----

    /// <summary>
    /// The nearest collider hit by a ray, up to <paramref name="maxDistance"/>, on a layer in <paramref name="layerMask"/>.
    /// A collider the ray starts inside is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, bool hitTriggers = true)
    {
        AdoptOrphans();
        SyncIfStale();
        return _rays.Closest(origin, direction, maxDistance, layerMask, hitTriggers, out hit);
    }

    /// <summary>Every collider hit by a ray up to <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, bool hitTriggers = true)
    {
        AdoptOrphans();
        SyncIfStale();
        return _rays.All(origin, direction, maxDistance, layerMask, hitTriggers);
    }

    // ---- the step ----

    public void PhysicsStep(float dt)
    {
        AdoptOrphans();
        Sync();
        foreach (RigidBody rb in _bodies)
        {
            rb.BeforeStep(dt);
        }
        _contacts.BeginStep();
        _world.Step(dt, MultiThreaded);
        foreach (RigidBody rb in _bodies)
        {
            rb.AfterStep();
        }
        _stepCount++;
        _syncedStamp = -1;
        List<TriggerTracker.Overlap> entered = _triggers.EndStep();
        List<ContactTracker.Begin> begun = _contacts.EndStep(_bodies);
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

    public void SceneCleared()
    {
        foreach (RigidBody rb in _bodies.ToArray())
        {
            if (!rb.IsAlive)
            {
                RemoveBody(rb);
            }
        }
        foreach (Collider c in _colliders.ToArray())
        {
            if (!c.IsAlive)
            {
                RemoveCollider(c);
            }
        }
        _orphans.RemoveAll(static c => !c.IsAlive);
        _syncedStamp = -1;
    }

    // ---- registration ----

    internal void AddBody(RigidBody rb)
    {
        if (rb.World is not null)
        {
            return;
        }
        JBody body = _world.CreateRigidBody();
        rb.World = this;
        rb.Configure(body);
        _contacts.Watch(body);
        _bodies.Add(rb);
        ApplyMass(rb);
        // Colliders already in the world below this object move from the scenery (or an outer body) into this body.
        foreach (Collider c in rb.GameObject.GetComponentsInChildren<Collider>())
        {
            if (c.World == this)
            {
                Rebuild(c);
            }
        }
    }

    internal void RemoveBody(RigidBody rb)
    {
        if (rb.World != this || rb.Body is null)
        {
            return;
        }
        foreach (Collider c in _colliders)
        {
            if (c.Owner == rb)
            {
                Detach(c);
                _orphans.Add(c);
            }
        }
        JBody body = rb.Body;
        _bodies.Remove(rb);
        _contacts.Forget(body);
        rb.Release();
        _world.Remove(body);
    }

    /// <summary>
    /// Colliders left behind by a removed body fall back to scenery (or to a body further up) before the world is
    /// next used; when the whole object goes, they leave the world before that and nothing is rebuilt.
    /// </summary>
    private void AdoptOrphans()
    {
        if (_orphans.Count == 0)
        {
            return;
        }
        foreach (Collider c in _orphans)
        {
            if (c.IsAlive && c.World == this && c.HostBody is null)
            {
                Attach(c);
            }
        }
        _orphans.Clear();
    }

    internal void AddCollider(Collider c)
    {
        if (c.World is not null)
        {
            return;
        }
        c.World = this;
        c.Id = ++_nextColliderId;
        _colliders.Add(c);
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.World != this)
        {
            return;
        }
        _triggers.Forget(c);
        Detach(c);
        _colliders.Remove(c);
        _orphans.Remove(c);
        c.World = null;
    }

    internal void Rebuild(Collider c)
    {
        if (c.World != this)
        {
            return;
        }
        Detach(c);
        Attach(c);
    }

    internal void ApplyMass(RigidBody rb)
    {
        if (rb.Body is not null && rb.World == this)
        {
            rb.Body.SetMassInertia(rb.Mass);
        }
    }

    private RigidBody? FindOwner(Collider c)
    {
        if (c.StaticOnly)
        {
            return null;
        }
        for (Transform? t = c.Transform; t is not null; t = t.Parent)
        {
            foreach (Component comp in t.GameObject.Components)
            {
                if (comp is RigidBody rb && rb.World == this && rb.Body is not null)
                {
                    return rb;
                }
            }
        }
        return null;
    }

    private void Attach(Collider c)
    {
        Transform t = c.Transform;
        Vector3 scale = t.LossyScale;
        RigidBody? owner = FindOwner(c);
        c.PoseScale = scale;
        c.SyncedVersion = t.Version;
        if (owner is null)
        {
            JBody host = _world.CreateRigidBody();
            host.MotionType = MotionType.Static;
            host.Tag = c;
            RigidBodyShape[] shapes = c.BuildShapes(Vector3.Zero, Quaternion.Identity, scale);
            if (shapes.Length > 0)
            {
                host.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            }
            c.PosePosition = t.Position;
            c.PoseRotation = t.Rotation;
            host.Position = c.PosePosition;
            host.Orientation = c.PoseRotation;
            c.HostBody = host;
            c.Shapes = shapes;
            c.OwnsHost = true;
            c.Owner = null;
            return;
        }
        (Vector3 offset, Quaternion rotation) = RelativePose(owner.Transform, t);
        c.PosePosition = offset;
        c.PoseRotation = rotation;
        RigidBodyShape[] parts = c.BuildShapes(offset, rotation, scale);
        JBody body = owner.Body!;
        body.AddShapes(parts, MassInertiaUpdateMode.Preserve);
        c.HostBody = body;
        c.Shapes = parts;
        c.OwnsHost = false;
        c.Owner = owner;
        ApplyMass(owner);
        body.SetActivationState(true);
    }

    private void Detach(Collider c)
    {
        JBody? host = c.HostBody;
        if (host is null)
        {
            return;
        }
        if (c.OwnsHost)
        {
            _world.Remove(host);
        }
        else if (c.Shapes is { Length: > 0 } && c.Owner?.Body == host)
        {
            host.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            ApplyMass(c.Owner!);
            host.SetActivationState(true);
        }
        c.HostBody = null;
        c.Shapes = null;
        c.Owner = null;
        c.OwnsHost = false;
    }

    private static (Vector3 Offset, Quaternion Rotation) RelativePose(Transform body, Transform part)
    {
        if (body == part)
        {
            return (Vector3.Zero, Quaternion.Identity);
        }
        Quaternion inverse = Quaternion.Inverse(body.Rotation);
        Vector3 offset = Vector3.Transform(part.Position - body.Position, inverse);
        Quaternion rotation = Quaternion.Normalize(inverse * part.Rotation);
        return (offset, rotation);
    }

    // ---- keeping the simulation in line with the transforms ----

    /// <summary>Ray casts between steps see objects game code moved since: catch up once per frame.</summary>
    private void SyncIfStale()
    {
        long stamp = ((long)_engine.Clock.FrameCount << 20) | (uint)(_stepCount & 0xFFFFF);
        if (stamp != _syncedStamp)
        {
            Sync();
            _syncedStamp = stamp;
        }
    }

    /// <summary>Moves bodies and scenery that game code moved; re-makes colliders whose scale or place on their body changed.</summary>
    private void Sync()
    {
        foreach (RigidBody rb in _bodies)
        {
            // Kinematic bodies follow their transforms by velocity, in the step.
            if (rb.IsKinematic)
            {
                continue;
            }
            Transform t = rb.Transform;
            if (t.Version != rb.SyncedVersion)
            {
                JBody body = rb.Body!;
                body.Position = t.Position;
                body.Orientation = t.Rotation;
                rb.WrittenPosition = body.Position;
                rb.WrittenRotation = body.Orientation;
                rb.SyncedVersion = t.Version;
            }
        }
        List<Collider>? stale = null;
        foreach (Collider c in _colliders)
        {
            Transform t = c.Transform;
            if (t.Version == c.SyncedVersion)
            {
                continue;
            }
            c.SyncedVersion = t.Version;
            Vector3 scale = t.LossyScale;
            if (!Near(scale, c.PoseScale))
            {
                (stale ??= []).Add(c);
            }
            else if (c.OwnsHost)
            {
                Vector3 position = t.Position;
                Quaternion rotation = t.Rotation;
                if (position != c.PosePosition || rotation != c.PoseRotation)
                {
                    c.PosePosition = position;
                    c.PoseRotation = rotation;
                    c.HostBody!.Position = position;
                    c.HostBody.Orientation = rotation;
                }
            }
            else if (c.Owner is { } owner && owner.Transform != t)
            {
                (Vector3 offset, Quaternion rotation) = RelativePose(owner.Transform, t);
                if (!Near(offset, c.PosePosition) || MathF.Abs(Quaternion.Dot(rotation, c.PoseRotation)) < 1f - 1e-6f)
                {
                    // An animated part of a body moves its shapes where they are; only one never placed off the body's origin is made again.
                    if (c.TryMoveShapes(offset, rotation))
                    {
                        Moved(c, owner, offset, rotation);
                    }
                    else
                    {
                        (stale ??= []).Add(c);
                    }
                }
            }
        }
        if (stale is not null)
        {
            foreach (Collider c in stale)
            {
                Rebuild(c);
            }
        }
    }

    private void Moved(Collider c, RigidBody owner, Vector3 offset, Quaternion rotation)
    {
        c.PosePosition = offset;
        c.PoseRotation = rotation;
        foreach (RigidBodyShape shape in c.Shapes!)
        {
            _world.DynamicTree.Update(shape);
        }
        JBody body = owner.Body!;
        ApplyMass(owner);
        body.SetActivationState(true);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-8f;
}

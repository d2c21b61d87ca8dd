using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

/// <summary>
/// A fast projectile whose hits are found by rays, not by collisions: one launch ray ahead of the firing
/// point, then at every physics step a ray over the stretch just flown, so nothing thin is tunnelled
/// through. Each collider is a candidate at most once per projectile; candidates resolve nearest first.
/// </summary>
public abstract class RayProjectile : Component
{
    /// <summary>Layers 2 (ignore rays), 4 (water), 26, 27 and 29 are flown through.</summary>
    public const int ignoreWalkThru = -738197525;

    public GameObject? ParticleHit;
    public GameObject? bloodParticles;
    public GameObject? waterEffect;
    public float ForceShoot = 1500f;
    public int LifeTime = 3;
    public int HitForce = 3000;
    public int HitCountMax = 10;
    public bool DestroyWhenHit = true;
    public float FirstRaylength = 20f;
    // The tag lists are the kind of round's, never changed in flight: every copy reads the template's.
    [SharedByCopies]
    public string[] IgnoreTag = ["Player"];
    [SharedByCopies]
    public string[] DestroyerTag = ["scene"];
    public GameObject? lineRenderer;

    public bool destroyed;
    public Vector3 initialPosition;
    public Vector3 initialVelocity;
    public Vector3 initialDirection;
    public List<Collider> hittedList = [];
    public float runningmMagnitude;
    public Vector3 latestPosition;
    public int hitcount;

    protected RigidBody? Body => GetComponent<RigidBody>();

    protected override void OnCreated()
    {
        initialPosition = Transform.Position;
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = true;
        }
    }

    protected override void OnStarted()
    {
        initialVelocity = Transform.Forward * ForceShoot;
        initialDirection = Transform.Forward;
        latestPosition = Transform.Position;
        if (Body is { } body)
        {
            body.Mass = 1f;
            body.Drag = 0f;
            body.AngularDrag = 0f;
        }
        destroyed = false;
        RayShoot(true);
        Remove(GameObject, LifeTime);
        if (Body is { } launched)
        {
            launched.Velocity = initialVelocity;
        }
        if (initialVelocity != Vector3.Zero)
        {
            Transform.Forward = Vector3.Normalize(initialVelocity);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (Body is { } body && body.Velocity != Vector3.Zero)
        {
            Transform.Forward = Vector3.Normalize(body.Velocity);
        }
        if (!destroyed)
        {
            RayShoot(false);
        }
        latestPosition = Transform.Position;
    }

    protected override void OnFrame()
    {
        runningmMagnitude = Vector3.Distance(Transform.Position, latestPosition);
        if (runningmMagnitude == 0f)
        {
            runningmMagnitude = 0.2f;
        }
    }

    /// <summary>Casts one ray (the launch ray when <paramref name="first"/>) and resolves what it crossed; true when anything was resolved.</summary>
    public bool RayShoot(bool first)
    {
        Vector3 d = first ? initialDirection : FlightDirection();
        float length = MathF.Max(2f, first ? FirstRaylength : runningmMagnitude);
        Vector3 origin = first ? initialPosition : Transform.Position - d * length;
        DrawTrace(origin, d, length);

        List<RaycastHit> hits = _hits ??= [];
        Physics.RaycastAll(origin, d, hits, length, ignoreWalkThru);
        List<casthit> candidates = Candidates(hits);
        candidates.Sort((a, b) => a.distance.CompareTo(b.distance));

        bool resolved = false;
        foreach (casthit candidate in candidates)
        {
            if (hitcount >= HitCountMax)
            {
                break;
            }
            ResolveHit(candidate.hit, d);
            hitcount++;
            if (DestroyWhenHit || hitcount >= HitCountMax || DestroyerTag.Contains(candidate.hit.GameObject.Tag))
            {
                destroyed = true;
            }
            resolved = true;
        }
        if (destroyed)
        {
            Remove(GameObject, 3f);
        }
        return resolved;
    }

    /// <summary>What one resolved hit does to the object it crossed; the hit count and the destruction mark are kept by the caller.</summary>
    protected abstract void ResolveHit(RaycastHit hit, Vector3 d);

    /// <summary>Pushes the hit body when the hit object carries one.</summary>
    protected void Push(RaycastHit hit, Vector3 d)
    {
        if (hit.GameObject.GetComponent<RigidBody>() is not null)
        {
            hit.RigidBody?.AddForce(d * HitForce, ForceMode.Force);
        }
    }

    /// <summary>Turns an effect toward the surface it sits on and lets it play out.</summary>
    protected void Settle(GameObject? effect, RaycastHit hit)
    {
        if (effect is null)
        {
            return;
        }
        if (hit.Normal != Vector3.Zero)
        {
            effect.Transform.Forward = hit.Normal;
        }
        Remove(effect, 70f);
    }

    private Vector3 FlightDirection()
    {
        Vector3 velocity = Body?.Velocity ?? Vector3.Zero;
        // A body brought to rest has no heading of its own: keep looking the way it faces.
        return velocity == Vector3.Zero ? Transform.Forward : Vector3.Normalize(velocity);
    }

    // Refilled by every ray instead of allocated anew at every physics step; made at the first ray, so a template
    // and the copies spawned from it start without one.
    private List<casthit>? _candidates;
    private List<RaycastHit>? _hits;

    private List<casthit> Candidates(List<RaycastHit> hits)
    {
        List<casthit> candidates = _candidates ??= [];
        candidates.Clear();
        for (int i = 0; i < hits.Count; i++)
        {
            RaycastHit hit = hits[i];
            if (hit.Collider is null)
            {
                continue;
            }
            // A hit at the firing point itself (a ray starting inside a collider) has no direction: never ahead.
            Vector3 fromFiringPoint = hit.Point - initialPosition;
            if (fromFiringPoint == Vector3.Zero || !(Vector3.Dot(Vector3.Normalize(fromFiringPoint), initialDirection) > 0.5f))
            {
                continue;
            }
            string tag = hit.GameObject.Tag;
            if (IgnoreTag.Contains(tag) || tag == Tag || hittedList.Contains(hit.Collider))
            {
                continue;
            }
            hittedList.Add(hit.Collider);
            candidates.Add(new casthit(i, Vector3.Distance(initialPosition, hit.Point), hit.GameObject.Name) { hit = hit });
        }
        return candidates;
    }

    private void DrawTrace(Vector3 origin, Vector3 d, float length)
    {
        if (lineRenderer is null)
        {
            return;
        }
        GameObject trace = Spawn(lineRenderer, origin, Quaternion.Identity);
        if (trace.GetComponent<LineRenderer>() is { } line)
        {
            line.PositionCount = 2;
            line.SetPosition(0, origin);
            line.SetPosition(1, origin + d * length);
        }
        // Culture-free, so the trace reads the same on every machine.
        trace.Name = FormattableString.Invariant($"laser {length} direction {d}");
        Remove(trace, 10f);
    }
}

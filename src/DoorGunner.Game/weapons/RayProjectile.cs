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

    // The kind of round's settings, shared with the template's copies until one of them changes a setting.
    [SharedByCopies]
    private RoundKind _kind = new();

    public GameObject? ParticleHit { get => _kind.ParticleHit; set => Own().ParticleHit = value; }

    public GameObject? bloodParticles { get => _kind.bloodParticles; set => Own().bloodParticles = value; }

    public GameObject? waterEffect { get => _kind.waterEffect; set => Own().waterEffect = value; }

    public float ForceShoot { get => _kind.ForceShoot; set => Own().ForceShoot = value; }

    public int LifeTime { get => _kind.LifeTime; set => Own().LifeTime = value; }

    public int HitForce { get => _kind.HitForce; set => Own().HitForce = value; }

    public int HitCountMax { get => _kind.HitCountMax; set => Own().HitCountMax = value; }

    public bool DestroyWhenHit { get => _kind.DestroyWhenHit; set => Own().DestroyWhenHit = value; }

    public float FirstRaylength { get => _kind.FirstRaylength; set => Own().FirstRaylength = value; }

    public string[] IgnoreTag { get => _kind.IgnoreTag; set => Own().IgnoreTag = value; }

    public string[] DestroyerTag { get => _kind.DestroyerTag; set => Own().DestroyerTag = value; }

    public GameObject? lineRenderer { get => _kind.lineRenderer; set => Own().lineRenderer = value; }

    /// <summary>The settings to change: this round's own, made from the shared ones first when a copy shares them.</summary>
    private protected RoundKind Own() => _kind.Shared ? _kind = _kind.Unshared() : _kind;

    private protected RoundKind Kind => _kind;

    public bool destroyed;
    public Vector3 initialPosition;
    public Vector3 initialVelocity;
    public Vector3 initialDirection;
    // Made with the first candidate: a round that crosses nothing never needs one.
    private List<Collider>? _hitted;

    /// <summary>Every collider that has become a hit candidate of this round.</summary>
    public List<Collider> hittedList => _hitted ??= [];

    /// <summary>How many colliders have become hit candidates, read without making the list.</summary>
    public int HitCandidateCount => _hitted?.Count ?? 0;
    public float runningmMagnitude;
    public Vector3 latestPosition;
    public int hitcount;

    protected RigidBody? Body => GetComponent<RigidBody>();

    protected override void OnCloned(Component original) => _kind.Shared = true;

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

        List<RaycastHit> hits = s_hits ??= [];
        Physics.RaycastAll(origin, d, hits, length, ignoreWalkThru);
        List<casthit> candidates = Candidates(hits);
        hits.Clear();
        candidates.Sort((a, b) => a.distance.CompareTo(b.distance));

        bool resolved = false;
        try
        {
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
        }
        finally
        {
            candidates.Clear();
            s_spareCandidates = candidates;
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

    // One list of candidates lent to each ray in turn, as the cloner lends its bookkeeping: a ray resolved inside
    // another's resolution takes a fresh one.
    [ThreadStatic]
    internal static List<casthit>? s_spareCandidates;

    // The ray's hits, refilled by every ray: they are read into the candidates before anything is resolved.
    [ThreadStatic]
    internal static List<RaycastHit>? s_hits;

    private List<casthit> Candidates(List<RaycastHit> hits)
    {
        List<casthit> candidates = s_spareCandidates ?? [];
        s_spareCandidates = null;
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
            if (_kind.IgnoreTag.Contains(tag) || tag == Tag || (_hitted is not null && _hitted.Contains(hit.Collider)))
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

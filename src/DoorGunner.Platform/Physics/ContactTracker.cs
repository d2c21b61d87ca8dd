using System.Numerics;
using DoorGunner.Platform.Physics.Shapes;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// Finds, after each step, the body pairs that began touching. The library reports each new shape pair (a ball rolling
/// over terrain meets triangle after triangle), so contact is tracked per body pair; and as it drops a contact for a
/// step or two while a body crosses from one triangle to the next, a pair begins again only after it has been out of
/// contact for longer than <see cref="GraceSteps"/>. Velocities are taken when the library first sees the pair,
/// before the impact.
/// </summary>
internal sealed class ContactTracker
{
    internal readonly record struct Begin(Collider A, Collider B, ContactPoint[] ContactsOfA, ContactPoint[] ContactsOfB, Vector3 VelocityA, Vector3 VelocityB);

    private readonly object _gate = new();
    private readonly Action<Arbiter> _onBegin;
    private readonly Dictionary<(ulong, ulong), (Vector3 Low, Vector3 High)> _impact = [];
    private readonly Dictionary<(ulong, ulong), int> _lastSeen = [];
    private readonly List<(ulong, ulong)> _expired = [];
    // Reused step to step: the begun pairs, what EndStep hands back, and the contact points of one pair.
    private readonly List<((ulong, ulong) Key, JBody Low, JBody High)> _begun = [];
    private readonly List<Begin> _result = [];
    private readonly List<ContactPoint> _ofLow = [];
    private readonly List<ContactPoint> _ofHigh = [];
    private readonly List<Arbiter> _between = [];
    private int _step;

    /// <summary>Steps a pair may be out of contact and still count as the same touch (0.1 s at the fixed step).</summary>
    internal const int GraceSteps = 5;

    public ContactTracker() => _onBegin = OnBegin;

    public void Watch(JBody body) => body.BeginCollide += _onBegin;

    public void Forget(JBody body) => body.BeginCollide -= _onBegin;

    public void BeginStep() => _impact.Clear();

    private static (ulong, ulong) KeyOf(JBody a, JBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    private void OnBegin(Arbiter arbiter)
    {
        JBody a = arbiter.Body1, b = arbiter.Body2;
        bool aLow = a.RigidBodyId < b.RigidBodyId;
        Vector3 va = a.Velocity, vb = b.Velocity;
        lock (_gate)
        {
            _impact.TryAdd(KeyOf(a, b), aLow ? (va, vb) : (vb, va));
        }
    }

    /// <summary>The pairs that began touching this step; the list is reused and holds until the next call.</summary>
    public List<Begin> EndStep(IReadOnlyList<RigidBody> bodies)
    {
        List<((ulong, ulong) Key, JBody Low, JBody High)> begun = _begun;
        begun.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            foreach (Arbiter arbiter in bodies[i].Body!.Contacts)
            {
                (ulong, ulong) key = KeyOf(arbiter.Body1, arbiter.Body2);
                bool known = _lastSeen.TryGetValue(key, out int seen);
                if (known && seen == _step)
                {
                    continue;
                }
                _lastSeen[key] = _step;
                if (!known || _step - seen > GraceSteps)
                {
                    bool oneLow = arbiter.Body1.RigidBodyId < arbiter.Body2.RigidBodyId;
                    begun.Add((key, oneLow ? arbiter.Body1 : arbiter.Body2, oneLow ? arbiter.Body2 : arbiter.Body1));
                }
            }
        }
        foreach (KeyValuePair<(ulong, ulong), int> entry in _lastSeen)
        {
            if (_step - entry.Value > GraceSteps)
            {
                _expired.Add(entry.Key);
            }
        }
        foreach ((ulong, ulong) key in _expired)
        {
            _lastSeen.Remove(key);
        }
        _expired.Clear();
        _step++;
        begun.Sort(static (x, y) => x.Key.CompareTo(y.Key));
        List<Begin> result = _result;
        result.Clear();
        foreach (((ulong, ulong) key, JBody low, JBody high) in begun)
        {
            if (Describe(key, low, high) is { } b)
            {
                result.Add(b);
            }
        }
        return result;
    }

    private Begin? Describe((ulong, ulong) key, JBody low, JBody high)
    {
        List<ContactPoint> ofLow = _ofLow, ofHigh = _ofHigh;
        ofLow.Clear();
        ofHigh.Clear();
        Collider? first = null, second = null;
        foreach (Arbiter arbiter in Between(low, high))
        {
            bool lowIsOne = arbiter.Body1 == low;
            ref ContactData data = ref arbiter.Handle.Data;
            Collider? one = ColliderOf(arbiter.Body1, data.Key.Key1, data.Key.Key2);
            Collider? two = ColliderOf(arbiter.Body2, data.Key.Key1, data.Key.Key2);
            if (one is null || two is null)
            {
                continue;
            }
            Collider cLow = lowIsOne ? one : two, cHigh = lowIsOne ? two : one;
            first ??= cLow;
            second ??= cHigh;
            Vector3 origin = arbiter.Body1.Position;
            AddPoint(data.UsageMask, ContactData.MaskContact0, in data.Contact0, origin, lowIsOne, cLow, cHigh, ofLow, ofHigh);
            AddPoint(data.UsageMask, ContactData.MaskContact1, in data.Contact1, origin, lowIsOne, cLow, cHigh, ofLow, ofHigh);
            AddPoint(data.UsageMask, ContactData.MaskContact2, in data.Contact2, origin, lowIsOne, cLow, cHigh, ofLow, ofHigh);
            AddPoint(data.UsageMask, ContactData.MaskContact3, in data.Contact3, origin, lowIsOne, cLow, cHigh, ofLow, ofHigh);
        }
        if (first is null || second is null)
        {
            return null;
        }
        (Vector3 vLow, Vector3 vHigh) = _impact.TryGetValue(key, out var v) ? v : ((Vector3)low.Velocity, (Vector3)high.Velocity);
        return new Begin(first, second, [.. ofLow], [.. ofHigh], vLow, vHigh);
    }

    /// <summary>
    /// The pair's shape pairs in order of their shapes: the library keeps a body's contacts in an order of its own
    /// making (which pairs it found first), and a body landing on two triangles at once must list them alike every time.
    /// </summary>
    private List<Arbiter> Between(JBody low, JBody high)
    {
        List<Arbiter> between = _between;
        between.Clear();
        foreach (Arbiter arbiter in low.Contacts)
        {
            if ((arbiter.Body1 == low ? arbiter.Body2 : arbiter.Body1) == high)
            {
                between.Add(arbiter);
            }
        }
        if (between.Count > 1)
        {
            between.Sort(static (x, y) => x.Handle.Data.Key.Key1 != y.Handle.Data.Key.Key1
                ? x.Handle.Data.Key.Key1.CompareTo(y.Handle.Data.Key.Key1)
                : x.Handle.Data.Key.Key2.CompareTo(y.Handle.Data.Key.Key2));
        }
        return between;
    }

    private static void AddPoint(uint usage, uint mask, in ContactData.Contact contact, Vector3 bodyOneCentre, bool lowIsOne,
        Collider cLow, Collider cHigh, List<ContactPoint> ofLow, List<ContactPoint> ofHigh)
    {
        // Bits 0-3 mark the contacts valid now, bits 4-7 those the solver used this step.
        if ((usage & (mask | mask << 4)) == 0)
        {
            return;
        }
        Vector3 point = bodyOneCentre + (Vector3)contact.RelativePosition1;
        // The library's normal points from the first body toward the second (it pushes the second along it).
        Vector3 towardOne = -(Vector3)contact.Normal;
        Vector3 towardLow = lowIsOne ? towardOne : -towardOne;
        ofLow.Add(new ContactPoint(point, towardLow, cLow, cHigh));
        ofHigh.Add(new ContactPoint(point, -towardLow, cHigh, cLow));
    }

    private static Collider? ColliderOf(JBody body, ulong key1, ulong key2)
    {
        switch (body.Tag)
        {
            case Collider c:
                return c;
            case RigidBody:
                var shapes = body.Shapes;
                if (shapes.Count == 1)
                {
                    return (shapes[0] as IColliderShape)?.Collider;
                }
                foreach (RigidBodyShape s in shapes)
                {
                    if (s.ShapeId == key1 || s.ShapeId == key2)
                    {
                        return (s as IColliderShape)?.Collider;
                    }
                }
                return null;
            default:
                return null;
        }
    }
}

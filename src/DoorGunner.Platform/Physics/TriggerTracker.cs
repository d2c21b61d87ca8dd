using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// Which trigger pairs overlap, step by step, so each overlap start is reported once. Pairs the simulation did not
/// test this step (both sides asleep, or neither dynamic) keep their state rather than counting as left.
/// </summary>
internal sealed class TriggerTracker
{
    internal readonly record struct Overlap(Collider A, Collider B);

    private readonly object _gate = new();
    private HashSet<Overlap> _now = [];
    private HashSet<Overlap> _previous = [];

    /// <summary>Called from the contact filter, possibly on worker threads.</summary>
    public void Record(Collider a, Collider b)
    {
        Overlap pair = a.Id < b.Id ? new Overlap(a, b) : new Overlap(b, a);
        lock (_gate)
        {
            _now.Add(pair);
        }
    }

    public void Forget(Collider c)
    {
        _previous.RemoveWhere(p => p.A == c || p.B == c);
        _now.RemoveWhere(p => p.A == c || p.B == c);
    }

    /// <summary>The overlaps that began this step, in a repeatable order.</summary>
    public List<Overlap> EndStep()
    {
        var entered = new List<Overlap>();
        foreach (Overlap pair in _now)
        {
            if (!_previous.Contains(pair) && pair.A.World is not null && pair.B.World is not null)
            {
                entered.Add(pair);
            }
        }
        foreach (Overlap pair in _previous)
        {
            if (!_now.Contains(pair) && pair.A.World is not null && pair.B.World is not null && !WasTested(pair))
            {
                _now.Add(pair);
            }
        }
        (_previous, _now) = (_now, _previous);
        _now.Clear();
        entered.Sort(static (x, y) => x.A.Id != y.A.Id ? x.A.Id.CompareTo(y.A.Id) : x.B.Id.CompareTo(y.B.Id));
        return entered;
    }

    private static bool WasTested(Overlap pair)
    {
        JBody? a = pair.A.HostBody, b = pair.B.HostBody;
        if (a is null || b is null)
        {
            return true;
        }
        bool anyDynamic = a.MotionType == MotionType.Dynamic || b.MotionType == MotionType.Dynamic;
        return anyDynamic && (a.IsActive || b.IsActive);
    }
}

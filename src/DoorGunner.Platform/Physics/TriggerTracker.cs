using Jitter2.LinearMath;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// Which trigger pairs overlap, step by step, so each overlap start is reported once. A pair the simulation did not
/// report this step still counts as overlapping while the two bounding boxes overlap: the library skips pairs that
/// sleep (and the first step after waking), and that must not read as leaving and entering again.
/// </summary>
internal sealed class TriggerTracker
{
    internal readonly record struct Overlap(Collider A, Collider B);

    private readonly object _gate = new();
    private HashSet<Overlap> _now = [];
    private HashSet<Overlap> _previous = [];
    private readonly List<Overlap> _entered = [];
    private readonly Predicate<Overlap> _involvesForgotten;
    private Collider? _forgotten;

    public TriggerTracker() => _involvesForgotten = p => p.A == _forgotten || p.B == _forgotten;

    /// <summary>Called from the contact filter, possibly on worker threads.</summary>
    public void Record(Collider a, Collider b)
    {
        Overlap pair = a.Id < b.Id ? new Overlap(a, b) : new Overlap(b, a);
        lock (_gate)
        {
            _now.Add(pair);
        }
    }

    /// <summary>Drops a collider's pairs; nothing is made for it, as colliders leave all the time.</summary>
    public void Forget(Collider c)
    {
        if (_previous.Count == 0 && _now.Count == 0)
        {
            return;
        }
        _forgotten = c;
        _previous.RemoveWhere(_involvesForgotten);
        _now.RemoveWhere(_involvesForgotten);
        _forgotten = null;
    }

    /// <summary>The overlaps that began this step, in a repeatable order; the list is reused and holds until the next call.</summary>
    public List<Overlap> EndStep()
    {
        List<Overlap> entered = _entered;
        entered.Clear();
        foreach (Overlap pair in _now)
        {
            if (!_previous.Contains(pair) && pair.A.World is not null && pair.B.World is not null)
            {
                entered.Add(pair);
            }
        }
        foreach (Overlap pair in _previous)
        {
            if (!_now.Contains(pair) && pair.A.World is not null && pair.B.World is not null && BoundsOverlap(pair.A, pair.B))
            {
                _now.Add(pair);
            }
        }
        (_previous, _now) = (_now, _previous);
        _now.Clear();
        entered.Sort(static (x, y) => x.A.Id != y.A.Id ? x.A.Id.CompareTo(y.A.Id) : x.B.Id.CompareTo(y.B.Id));
        return entered;
    }

    private static bool BoundsOverlap(Collider a, Collider b)
    {
        if (Bounds(a) is not { } boxA || Bounds(b) is not { } boxB)
        {
            return false;
        }
        return !JBoundingBox.Disjoint(boxA, boxB);
    }

    private static JBoundingBox? Bounds(Collider c)
    {
        if (c.Shapes is not { Length: > 0 } shapes)
        {
            return null;
        }
        JBoundingBox box = shapes[0].WorldBoundingBox;
        for (int i = 1; i < shapes.Length; i++)
        {
            box = JBoundingBox.CreateMerged(box, shapes[i].WorldBoundingBox);
        }
        return box;
    }
}

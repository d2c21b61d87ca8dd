using System.Numerics;
using DoorGunner.Platform.Physics.Shapes;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// Ray queries on the physics world's tree of shapes. The layer mask and the trigger switch are tested on the shapes
/// a ray hits, not on every shape whose box it crosses: a ray crosses many boxes and hits one or two shapes, and a
/// shape turned down after its exact test is as absent from the answer as one never tested. Single-threaded, like
/// the rest of the engine: the filters read the current query's settings.
/// </summary>
internal sealed class RayCaster
{
    private readonly DynamicTree _tree;
    private readonly DynamicTree.RayCastFilterPost _nearest;
    private readonly DynamicTree.RayCastFilterPost _collect;
    private readonly Comparison<Found> _nearestFirst = static (a, b) =>
    {
        int byDistance = a.Lambda.CompareTo(b.Lambda);
        return byDistance != 0 ? byDistance : a.Collider.Id.CompareTo(b.Collider.Id);
    };
    private readonly List<Found> _found = [];
    private int _mask;
    private bool _hitTriggers;

    public RayCaster(DynamicTree tree)
    {
        _tree = tree;
        _nearest = r => Accepted(r) is not null;
        _collect = Collect;
    }

    public bool Closest(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(ref direction, maxDistance, layerMask, hitTriggers))
        {
            return false;
        }
        if (!_tree.RayCast(origin, direction, maxDistance, null, _nearest, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
            || proxy is not IColliderShape shape)
        {
            return false;
        }
        hit = new RaycastHit(shape.Collider, origin + direction * lambda, normal, lambda);
        return true;
    }

    public RaycastHit[] All(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        if (!Gather(origin, ref direction, maxDistance, layerMask, hitTriggers))
        {
            return [];
        }
        var hits = new RaycastHit[_found.Count];
        for (int i = 0; i < hits.Length; i++)
        {
            hits[i] = HitAt(i, origin, direction);
        }
        _found.Clear();
        return hits;
    }

    public int All(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> hits)
    {
        hits.Clear();
        if (!Gather(origin, ref direction, maxDistance, layerMask, hitTriggers))
        {
            return 0;
        }
        for (int i = 0; i < _found.Count; i++)
        {
            hits.Add(HitAt(i, origin, direction));
        }
        _found.Clear();
        return hits.Count;
    }

    /// <summary>Finds every kept hit along the ray into the scratch list, nearest first; false when there is none.</summary>
    private bool Gather(Vector3 origin, ref Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        if (!Prepare(ref direction, maxDistance, layerMask, hitTriggers))
        {
            return false;
        }
        _found.Clear();
        // The collecting filter turns every hit down, so the search visits them all.
        _tree.RayCast(origin, direction, maxDistance, null, _collect, out _, out _, out _);
        int count = _found.Count;
        if (count == 2)
        {
            // What the list's own sort does with two: swap them only if the first sorts after the second.
            if (_nearestFirst(_found[0], _found[1]) > 0)
            {
                (_found[0], _found[1]) = (_found[1], _found[0]);
            }
        }
        else if (count > 2)
        {
            _found.Sort(_nearestFirst);
        }
        return count > 0;
    }

    private RaycastHit HitAt(int i, Vector3 origin, Vector3 direction)
    {
        Found f = _found[i];
        return new RaycastHit(f.Collider, origin + direction * f.Lambda, f.Normal, f.Lambda);
    }

    private bool Prepare(ref Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        float length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length) || !(maxDistance > 0f))
        {
            return false;
        }
        // Unit length, so the library's ray parameter reads as a distance (a unit direction divides to itself).
        if (length != 1f)
        {
            direction /= length;
        }
        _mask = layerMask;
        _hitTriggers = hitTriggers;
        return true;
    }

    /// <summary>The collider of a hit the query keeps: on a layer in the mask, a trigger only if triggers count, and not a shape the ray starts inside.</summary>
    private Collider? Accepted(in DynamicTree.RayCastResult r)
    {
        if (r.Entity is not IColliderShape shape || StartsInside(r))
        {
            return null;
        }
        Collider c = shape.Collider;
        return (_mask & (1 << c.GameObject.Layer)) != 0 && (_hitTriggers || !c.IsTrigger) ? c : null;
    }

    private bool Collect(DynamicTree.RayCastResult result)
    {
        if (Accepted(result) is { } collider)
        {
            _found.Add(new Found(collider, result.Lambda, result.Normal));
        }
        return false;
    }

    /// <summary>A ray from inside a shape reports distance 0 and no normal; such a shape is not in the ray's way.</summary>
    private static bool StartsInside(in DynamicTree.RayCastResult r) => r.Lambda == 0f && r.Normal == JVector.Zero;

    private readonly record struct Found(Collider Collider, float Lambda, JVector Normal);
}

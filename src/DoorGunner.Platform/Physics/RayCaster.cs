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
    private readonly Comparison<RaycastHit> _nearestFirst = static (a, b) =>
    {
        int byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Collider.Id.CompareTo(b.Collider.Id);
    };
    private readonly List<RaycastHit> _found = [];
    // The query under way: where its ray starts, its unit direction, and the list its hits go to.
    private Vector3 _origin, _direction;
    private List<RaycastHit>? _into;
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
        if (Gather(origin, direction, maxDistance, layerMask, hitTriggers, _found) == 0)
        {
            return [];
        }
        RaycastHit[] hits = [.. _found];
        _found.Clear();
        return hits;
    }

    public int All(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> hits)
    {
        hits.Clear();
        return Gather(origin, direction, maxDistance, layerMask, hitTriggers, hits);
    }

    /// <summary>Adds every kept hit along the ray to <paramref name="into"/> (empty), nearest first; how many.</summary>
    private int Gather(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> into)
    {
        if (!Prepare(ref direction, maxDistance, layerMask, hitTriggers))
        {
            return 0;
        }
        (_origin, _direction, _into) = (origin, direction, into);
        // The collecting filter turns every hit down, so the search visits them all.
        _tree.RayCast(origin, direction, maxDistance, null, _collect, out _, out _, out _);
        _into = null;
        int count = into.Count;
        if (count == 2)
        {
            // What the list's own sort does with two: swap them only if the first sorts after the second.
            if (_nearestFirst(into[0], into[1]) > 0)
            {
                (into[0], into[1]) = (into[1], into[0]);
            }
        }
        else if (count > 2)
        {
            into.Sort(_nearestFirst);
        }
        return count;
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
            _into!.Add(new RaycastHit(collider, _origin + _direction * result.Lambda, result.Normal, result.Lambda));
        }
        return false;
    }

    /// <summary>A ray from inside a shape reports distance 0 and no normal; such a shape is not in the ray's way.</summary>
    private static bool StartsInside(in DynamicTree.RayCastResult r) => r.Lambda == 0f && r.Normal == JVector.Zero;
}

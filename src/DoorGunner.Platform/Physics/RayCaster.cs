using System.Numerics;
using DoorGunner.Platform.Physics.Shapes;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// Ray queries on the physics world's tree of shapes, with the layer mask and the trigger switch tested before
/// the exact shape test. Single-threaded, like the rest of the engine: the filters read the current query's settings.
/// </summary>
internal sealed class RayCaster
{
    private readonly DynamicTree _tree;
    private readonly DynamicTree.RayCastFilterPre _pre;
    private readonly DynamicTree.RayCastFilterPost _keepOutside;
    private readonly DynamicTree.RayCastFilterPost _collect;
    private readonly List<DynamicTree.RayCastResult> _found = [];
    private int _mask;
    private bool _hitTriggers;

    public RayCaster(DynamicTree tree)
    {
        _tree = tree;
        _pre = Accepts;
        _keepOutside = static r => !StartsInside(r);
        _collect = Collect;
    }

    public bool Closest(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(ref direction, maxDistance, layerMask, hitTriggers))
        {
            return false;
        }
        if (!_tree.RayCast(origin, direction, maxDistance, _pre, _keepOutside, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
            || proxy is not IColliderShape shape)
        {
            return false;
        }
        hit = new RaycastHit(shape.Collider, origin + direction * lambda, normal, lambda);
        return true;
    }

    public RaycastHit[] All(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        if (!Prepare(ref direction, maxDistance, layerMask, hitTriggers))
        {
            return [];
        }
        _found.Clear();
        // The collecting filter turns every hit down, so the search visits them all.
        _tree.RayCast(origin, direction, maxDistance, _pre, _collect, out _, out _, out _);
        if (_found.Count == 0)
        {
            return [];
        }
        _found.Sort(static (a, b) =>
        {
            int byDistance = a.Lambda.CompareTo(b.Lambda);
            return byDistance != 0 ? byDistance : IdOf(a).CompareTo(IdOf(b));
        });
        var hits = new RaycastHit[_found.Count];
        for (int i = 0; i < hits.Length; i++)
        {
            DynamicTree.RayCastResult r = _found[i];
            hits[i] = new RaycastHit(((IColliderShape)r.Entity!).Collider, origin + direction * r.Lambda, r.Normal, r.Lambda);
        }
        _found.Clear();
        return hits;
    }

    private static int IdOf(DynamicTree.RayCastResult r) => ((IColliderShape)r.Entity!).Collider.Id;

    private bool Prepare(ref Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        float length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length) || !(maxDistance > 0f))
        {
            return false;
        }
        // Unit length, so the library's ray parameter reads as a distance.
        direction /= length;
        _mask = layerMask;
        _hitTriggers = hitTriggers;
        return true;
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape shape)
        {
            return false;
        }
        Collider c = shape.Collider;
        return (_mask & (1 << c.GameObject.Layer)) != 0 && (_hitTriggers || !c.IsTrigger);
    }

    private bool Collect(DynamicTree.RayCastResult result)
    {
        if (!StartsInside(result))
        {
            _found.Add(result);
        }
        return false;
    }

    /// <summary>A ray from inside a shape reports distance 0 and no normal; such a shape is not in the ray's way.</summary>
    private static bool StartsInside(DynamicTree.RayCastResult r) => r.Lambda == 0f && r.Normal == JVector.Zero;
}

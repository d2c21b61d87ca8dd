using DoorGunner.Platform.Physics.Shapes;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DoorGunner.Platform.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddBody(RigidBody rb)
    {
        if (rb.World is not null)
        {
            return;
        }
        JBody body = _world.CreateRigidBody();
        _changed = true;
        rb.World = this;
        rb.Configure(body);
        _contacts.Watch(body);
        _bodies.Add(rb);
        ApplyMass(rb);
        // Colliders already in the world below this object move from the scenery (or an outer body) into this body.
        List<Collider> below = _below;
        rb.GameObject.GetComponentsInChildren(below);
        foreach (Collider c in below)
        {
            if (c.World == this)
            {
                Rebuild(c);
            }
        }
        below.Clear();
    }

    internal void RemoveBody(RigidBody rb)
    {
        if (rb.World != this || rb.Body is null)
        {
            return;
        }
        foreach (Collider c in OwnedColliders(rb))
        {
            Detach(c);
            _orphans.Add(c);
        }
        JBody body = rb.Body;
        _changed = true;
        _bodies.Remove(rb);
        _contacts.Forget(body);
        rb.Release();
        _world.Remove(body);
    }

    /// <summary>
    /// The colliders that belong to a body, in the order they joined the world; found from the body's own shapes, so a
    /// body leaving costs what it carries, not what the world holds.
    /// </summary>
    private List<Collider> OwnedColliders(RigidBody rb)
    {
        List<Collider> owned = _owned;
        owned.Clear();
        if (rb.OwnedColliders == 0)
        {
            return owned;
        }
        foreach (RigidBodyShape shape in rb.Body!.Shapes)
        {
            if (shape is IColliderShape { Collider: { } c } && c.Owner == rb && !owned.Contains(c))
            {
                owned.Add(c);
            }
        }
        if (owned.Count != rb.OwnedColliders)
        {
            // A collider with no shape on the body: look through them all.
            owned.Clear();
            IReadOnlyList<Collider> all = _colliders.Items;
            for (int i = 0; i < all.Count; i++)
            {
                if (all[i].Owner == rb)
                {
                    owned.Add(all[i]);
                }
            }
        }
        owned.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return owned;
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
            _changed = true;
            rb.Body.SetMassInertia(rb.Mass);
        }
    }
}

/*
 * Ties colliders to the physics library's bodies and unties them again. A collider at or below a
 * rigid body of this world adds its shapes to that body; otherwise it gets a static body of its
 * own. Attach records the host, shapes and owner on the collider, and Detach reads them back to
 * undo the same work.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DoorGunner.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Walks from the collider's own object up through its parents, so the nearest match wins. A
    /// rigid body of another world, or one without a library body, is passed over and the search
    /// goes on upward.
    /// </summary>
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
        _changed = true;
        Transform t = c.Transform;
        Vector3 scale = t.LossyScale;
        RigidBody? owner = FindOwner(c);
        c.PoseScale = scale;
        c.SyncedVersion = t.Version;
        if (owner is null)
        {
            JBody host = _world.CreateRigidBody();
            host.MotionType = MotionType.Static;
            // ContactTracker reads this tag to name the collider directly, without matching shape
            // ids.
            host.Tag = c;
            // Posed before the shapes go in: moving a body afterwards moves every shape in the tree again (a terrain's thousands).
            c.PosePosition = t.Position;
            c.PoseRotation = t.Rotation;
            host.Position = c.PosePosition;
            host.Orientation = c.PoseRotation;
            RigidBodyShape[] shapes = c.BuildShapes(Vector3.Zero, Quaternion.Identity, scale);
            if (shapes.Length > 0)
            {
                host.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            }
            c.HostBody = host;
            c.Shapes = shapes;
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
        c.Owner = owner;
        owner.OwnedColliders++;
        ApplyMass(owner);
        // Wakes the body, as a sleeping one would not respond to its new shapes.
        body.SetActivationState(true);
    }

    private void Detach(Collider c)
    {
        _changed = true;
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
            // Reached only while the owner still has the body these shapes were added to.
            host.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            ApplyMass(c.Owner!);
            host.SetActivationState(true);
        }
        if (c.Owner is { } owner)
        {
            owner.OwnedColliders--;
        }
        c.HostBody = null;
        c.Shapes = null;
        c.Owner = null;
    }

    /// <summary>
    /// Offset stays in world units, as scale is passed to BuildShapes separately. With the body at
    /// (10,0,0) turned 90° about Y and the part at (10,0,-2), the difference (0,0,-2) turns back to
    /// (2,0,0).
    /// </summary>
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
}

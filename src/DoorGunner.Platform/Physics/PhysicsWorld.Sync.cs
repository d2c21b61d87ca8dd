/*
 * Brings the library's bodies and shapes into line with transforms that game code moved.
 * PhysicsStep runs Sync directly, while ray casts go through SyncIfStale, which repeats the pass
 * only in a new frame or after _syncedFrame was reset to -1. Sync spots movement by comparing
 * Transform.Version with the version last seen, for bodies first and then for colliders; those
 * that cannot be adjusted in place are rebuilt at the end.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DoorGunner.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Ray casts between steps see objects game code moved since: catch up once per frame.</summary>
    private void SyncIfStale()
    {
        int frame = _engine.Clock.FrameCount;
        if (frame != _syncedFrame)
        {
            Sync();
            _syncedFrame = frame;
        }
    }

    /// <summary>Moves bodies and scenery that game code moved; re-makes colliders whose scale or place on their body changed.</summary>
    private void Sync()
    {
        IReadOnlyList<RigidBody> bodies = _bodies.Items;
        for (int i = 0; i < bodies.Count; i++)
        {
            RigidBody rb = bodies[i];
            // Kinematic bodies follow their transforms by velocity, in the step.
            if (rb.IsKinematic)
            {
                continue;
            }
            Transform t = rb.Transform;
            // AfterStep stores the version left by its own write, so motion from the simulation
            // does not count as a move here.
            if (t.Version != rb.SyncedVersion)
            {
                JBody body = rb.Body!;
                body.Position = t.Position;
                body.Orientation = t.Rotation;
                // Read back from the body, because AfterStep compares against these to decide
                // whether the step moved it.
                rb.WrittenPosition = body.Position;
                rb.WrittenRotation = body.Orientation;
                rb.SyncedVersion = t.Version;
                _changed = true;
            }
        }
        List<Collider>? stale = null;
        IReadOnlyList<Collider> colliders = _colliders.Items;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            Transform t = c.Transform;
            if (t.Version == c.SyncedVersion)
            {
                continue;
            }
            // Stamped even if the change proves too small to apply; the Pose values stay as last
            // applied, so slow drift still adds up to a difference.
            c.SyncedVersion = t.Version;
            Vector3 scale = t.LossyScale;
            if (!Near(scale, c.PoseScale))
            {
                (stale ??= []).Add(c);
            }
            else if (c.OwnsHost)
            {
                Vector3 position = t.Position;
                Quaternion rotation = t.Rotation;
                if (position != c.PosePosition || rotation != c.PoseRotation)
                {
                    c.PosePosition = position;
                    c.PoseRotation = rotation;
                    c.HostBody!.Position = position;
                    c.HostBody.Orientation = rotation;
                    _changed = true;
                }
            }
            else if (c.Owner is { } owner && owner.Transform != t)
            {
                (Vector3 offset, Quaternion rotation) = RelativePose(owner.Transform, t);
                // The dot product is the cosine of half the angle between the rotations, so this
                // trips at about 0.16 degrees; Abs is needed because q and -q are the same
                // rotation.
                if (!Near(offset, c.PosePosition) || MathF.Abs(Quaternion.Dot(rotation, c.PoseRotation)) < 1f - 1e-6f)
                {
                    // An animated part of a body moves its shapes where they are; only one never placed off the body's origin is made again.
                    if (c.TryMoveShapes(offset, rotation))
                    {
                        Moved(c, owner, offset, rotation);
                    }
                    else
                    {
                        (stale ??= []).Add(c);
                    }
                }
            }
        }
        if (stale is not null)
        {
            foreach (Collider c in stale)
            {
                Rebuild(c);
            }
        }
    }

    private void Moved(Collider c, RigidBody owner, Vector3 offset, Quaternion rotation)
    {
        _changed = true;
        c.PosePosition = offset;
        c.PoseRotation = rotation;
        foreach (RigidBodyShape shape in c.Shapes!)
        {
            // Ray casts query this tree, so it must follow the shapes without waiting for a step.
            _world.DynamicTree.Update(shape);
        }
        JBody body = owner.Body!;
        // Shapes that shift on the body change its inertia, though its mass stays the same.
        ApplyMass(owner);
        body.SetActivationState(true);
    }

    /// <summary>
    /// Compares squared distance, so the tolerance is 0.0001 units.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-8f;
}

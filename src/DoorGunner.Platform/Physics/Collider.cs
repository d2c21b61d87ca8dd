using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics.Shapes;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// A solid (or, as a trigger, an overlap zone) of an object. A collider on an object with a rigid body, or on one
/// of its descendants, belongs to that body; any other collider is static scenery. Sizes are scaled by the object's
/// world scale. A switched-off collider, or one on an inactive object, is out of the physics world: nothing touches it
/// and no ray hits it.
/// </summary>
public abstract class Collider : Component
{
    // Physics-world state; rebuilt for every copy (see OnCloned).
    internal PhysicsWorld? World;
    internal JBody? HostBody;
    internal RigidBodyShape[]? Shapes;
    internal RigidBody? Owner;
    internal int Id;
    internal int SyncedVersion;
    internal Vector3 PosePosition;
    internal Quaternion PoseRotation;
    internal Vector3 PoseScale;

    /// <summary>A trigger reports overlaps (<see cref="Component.OnTriggerEnter"/>) and pushes nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Static scenery: the collider's physics body is its own, made for it alone.</summary>
    internal bool OwnsHost => HostBody is not null && Owner is null;

    /// <summary>The rigid body this collider moves with, or null while it is static scenery or out of the world.</summary>
    public RigidBody? AttachedRigidBody => Owner;

    /// <summary>The middle of the collider in its object's frame.</summary>
    protected virtual Vector3 LocalCenter => Vector3.Zero;

    /// <summary>The middle of the collider in the world: where a shot aimed at the middle of its object goes.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(LocalCenter);

    /// <summary>Whether this collider is in the physics world now.</summary>
    public bool IsInWorld => World is not null;

    /// <summary>Builds the physics shapes for this collider, placed at <paramref name="offset"/>/<paramref name="rotation"/> in its body's frame.</summary>
    internal abstract RigidBodyShape[] BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale);

    /// <summary>Only static colliders (the terrain mesh) refuse to join a rigid body.</summary>
    internal virtual bool StaticOnly => false;

    /// <summary>Re-makes the shapes after a size change.</summary>
    protected void ShapeChanged() => World?.Rebuild(this);

    /// <summary>Wraps a shape built at the body's origin into one placed off it, when needed.</summary>
    private RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        bool moved = offset != Vector3.Zero;
        bool turned = rotation != Quaternion.Identity;
        if (!moved && !turned)
        {
            return shape;
        }
        JMatrix m = turned ? JMatrix.CreateFromQuaternion(rotation) : JMatrix.Identity;
        return new ColliderTransformedShape(this, shape, offset, m);
    }

    /// <summary>
    /// Places a shape for the collider's pose on its body (<paramref name="offset"/>, <paramref name="rotation"/>): at
    /// <paramref name="local"/> in the collider's frame, turned by <paramref name="turn"/> after the pose (null: never
    /// turned, for a sphere). The placed shape remembers both, so a new pose can move it without making it again.
    /// </summary>
    internal RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation, Vector3 local, Quaternion? turn)
    {
        (Vector3 at, Quaternion facing) = Placement(offset, rotation, local, turn);
        if (Place(shape, at, facing) is not ColliderTransformedShape placed)
        {
            return shape;
        }
        placed.Local = local;
        placed.Turn = turn;
        return placed;
    }

    /// <summary>
    /// Moves the shapes to a new pose of the collider on its body, in place: the body keeps its shapes and contacts.
    /// False, and nothing changes, when a shape was not placed to be moved (it sat at the body's origin).
    /// </summary>
    internal bool TryMoveShapes(Vector3 offset, Quaternion rotation)
    {
        if (Shapes is not { Length: > 0 } shapes)
        {
            return false;
        }
        foreach (RigidBodyShape s in shapes)
        {
            if (s is not ColliderTransformedShape { Local: not null })
            {
                return false;
            }
        }
        foreach (RigidBodyShape s in shapes)
        {
            var placed = (ColliderTransformedShape)s;
            (Vector3 at, Quaternion facing) = Placement(offset, rotation, placed.Local!.Value, placed.Turn);
            placed.Translation = at;
            placed.Transformation = facing != Quaternion.Identity ? JMatrix.CreateFromQuaternion(facing) : JMatrix.Identity;
        }
        return true;
    }

    private static (Vector3 At, Quaternion Facing) Placement(Vector3 offset, Quaternion rotation, Vector3 local, Quaternion? turn)
    {
        Vector3 at = offset + Vector3.Transform(local, rotation);
        Quaternion facing = turn switch
        {
            null => Quaternion.Identity,
            { IsIdentity: true } => rotation,
            { } t => Quaternion.Normalize(rotation * t),
        };
        return (at, facing);
    }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>Smallest extent a shape is given, so a zero size never reaches the physics library.</summary>
    internal const float MinExtent = 1e-4f;

    protected internal sealed override void OnEnabled() => PhysicsWorld.Of(Engine).AddCollider(this);

    protected internal sealed override void OnDisabled() => World?.RemoveCollider(this);

    protected internal sealed override void OnCloned(Component original)
    {
        World = null;
        HostBody = null;
        Shapes = null;
        Owner = null;
        Id = 0;
        SyncedVersion = 0;
    }
}

using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DoorGunner.Platform.Physics.Shapes;

/// <summary>A collider's shape placed off its body's origin (a centre offset, or a child object's pose).</summary>
internal sealed class ColliderTransformedShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix transformation)
    : TransformedShape(shape, translation, transformation), IColliderShape
{
    public Collider Collider { get; } = collider;

    /// <summary>Where the shape sits in its collider's frame, when it was placed to follow the collider's pose on its body.</summary>
    public System.Numerics.Vector3? Local { get; set; }

    /// <summary>The shape's own turn after the collider's pose; null when it never turns.</summary>
    public System.Numerics.Quaternion? Turn { get; set; }
}

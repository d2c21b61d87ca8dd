using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DoorGunner.Platform.Physics.Shapes;

/// <summary>A collider's shape placed off its body's origin (a centre offset, or a child object's pose).</summary>
internal sealed class ColliderTransformedShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix transformation)
    : TransformedShape(shape, translation, transformation), IColliderShape
{
    public Collider Collider { get; } = collider;
}

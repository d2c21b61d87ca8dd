using Jitter2.Collision.Shapes;

namespace DoorGunner.Platform.Physics.Shapes;

internal sealed class ColliderTriangleShape(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/*
 * Describes a box and turns it into a single physics shape, scaled by the object. Setting the
 * center or size re-makes the shape through ShapeChanged, which does nothing while the collider is
 * out of the physics world.
 */
using System.Numerics;
using DoorGunner.Platform.Physics.Shapes;
using Jitter2.Collision.Shapes;

namespace DoorGunner.Platform.Physics;

/// <summary>A box of <see cref="Size"/> centred at <see cref="Center"/> in the object's frame.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    protected override Vector3 LocalCenter => _center;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override RigidBodyShape[] BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        // Abs drops the sign of a mirrored scale and MinExtent lifts a flat side: size (2, 0, 1)
        // at scale (-1, 1, 1) gives (2, 0.0001, 1).
        Vector3 size = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(MinExtent));
        var box = new ColliderBoxShape(this, size);
        return [Place(box, offset, rotation, _center * scale, Quaternion.Identity)];
    }
}

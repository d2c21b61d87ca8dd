using System.Numerics;
using DoorGunner.Platform.Physics.Shapes;
using Jitter2.Collision.Shapes;

namespace DoorGunner.Platform.Physics;

/// <summary>A sphere centred at <see cref="Center"/>; its radius may change at run time (a widening blast).</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    protected override Vector3 LocalCenter => _center;

    /// <summary>Radius before scaling by the largest axis of the object's world scale.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius != value)
            {
                _radius = value;
                ShapeChanged();
            }
        }
    }

    internal override RigidBodyShape[] BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        float radius = MathF.Max(MathF.Abs(_radius) * MaxAbs(scale), MinExtent);
        var sphere = new ColliderSphereShape(this, radius);
        // A sphere needs no turning: only its centre moves.
        return [Place(sphere, offset, rotation, _center * scale, null)];
    }
}

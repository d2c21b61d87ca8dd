/*
 * Describes a capsule and turns it into a single physics shape, built along Y and then turned onto
 * the chosen axis. Each property setter re-makes the shape through ShapeChanged, which does
 * nothing while the collider is out of the physics world.
 */
using System.Numerics;
using DoorGunner.Platform.Physics.Shapes;
using Jitter2.Collision.Shapes;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// A capsule centred at <see cref="Center"/>, <see cref="Height"/> long overall (caps included) along the object's
/// X, Y or Z axis (<see cref="Direction"/> 0, 1 or 2).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    protected override Vector3 LocalCenter => _center;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            _direction = value is >= 0 and <= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Direction is 0 (X), 1 (Y) or 2 (Z).");
            ShapeChanged();
        }
    }

    internal override RigidBodyShape[] BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        // Length follows the scale of the capsule's own axis, and the radius the larger of the
        // other two, as the section must stay round.
        Vector3 s = Vector3.Abs(scale);
        (float along, float across, Quaternion turn) = _direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)),
            2 => (s.Z, MathF.Max(s.X, s.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)),
            _ => (s.Y, MathF.Max(s.X, s.Z), Quaternion.Identity),
        };
        float radius = MathF.Max(MathF.Abs(_radius) * across, MinExtent);
        // The shape takes the length between its caps, so both radii come off: height 2 and radius
        // 0.5 leave 1, while height 1 and radius 1 give -1, held at 0, a sphere.
        float length = MathF.Max(MathF.Abs(_height) * along - 2f * radius, 0f);
        var capsule = new ColliderCapsuleShape(this, radius, length);
        // The center uses the signed scale, so a mirrored object also mirrors the offset.
        return [Place(capsule, offset, rotation, _center * scale, turn)];
    }
}

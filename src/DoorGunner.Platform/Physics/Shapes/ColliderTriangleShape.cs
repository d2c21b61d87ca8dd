using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DoorGunner.Platform.Physics.Shapes;

/// <summary>
/// One terrain triangle, solid from its front, the side (V1 − V0) × (V2 − V0) points to. Its ray test lets a ray
/// through a shared edge or corner hit the triangles there: the library's own test can slip between them.
/// </summary>
internal sealed class ColliderTriangleShape(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    /// <summary>How far outside its edges, as a fraction of the triangle, a ray still hits.</summary>
    private const float EdgeTolerance = 1e-5f;

    public Collider Collider { get; } = collider;

    // Scenery's pose never changes, yet the library boxes every awake triangle again each step: the box of the last
    // pose is kept and handed back for the same pose, bit for bit.
    private JQuaternion _boxedOrientation;
    private JVector _boxedPosition;
    private JBoundingBox _box;
    private bool _boxed;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        if (_boxed && ExactBits.Same(orientation, _boxedOrientation) && ExactBits.Same(position, _boxedPosition))
        {
            box = _box;
            return;
        }
        base.CalculateBoundingBox(orientation, position, out box);
        _boxedOrientation = orientation;
        _boxedPosition = position;
        _box = box;
        _boxed = true;
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        ref readonly TriangleMesh.Triangle t = ref Mesh.Indices[Index];
        ReadOnlySpan<JVector> v = Mesh.Vertices;
        JVector a = v[t.IndexA], b = v[t.IndexB], c = v[t.IndexC];
        JVector n = (b - a) % (c - a);
        float facing = n * direction;
        if (!(facing < 0f))
        {
            // Parallel, or coming from behind: rays pass through the back of the surface.
            return false;
        }
        float along = ((a - origin) * n) / facing;
        if (along < 0f)
        {
            return false;
        }
        JVector p = origin + along * direction;
        float area = n * n;
        float slack = -EdgeTolerance * area;
        if (((b - a) % (p - a)) * n < slack || ((c - b) % (p - b)) * n < slack || ((a - c) % (p - c)) * n < slack)
        {
            return false;
        }
        normal = n * (1f / MathF.Sqrt(area));
        lambda = along;
        return true;
    }
}

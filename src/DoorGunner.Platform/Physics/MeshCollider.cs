using System.Numerics;
using DoorGunner.Platform.Physics.Shapes;
using DoorGunner.Platform.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// Static triangle-mesh scenery (terrain). Never part of a rigid body. Triangles are solid from their front side,
/// the side the mesh's normals face.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;

    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; ShapeChanged(); }
    }

    internal override bool StaticOnly => true;

    internal override RigidBodyShape[] BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        if (_mesh is null || _mesh.Indices.Length < 3)
        {
            return [];
        }
        var vertices = new JVector[_mesh.Vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = offset + Vector3.Transform(_mesh.Vertices[i] * scale, rotation);
        }
        ushort[] source = _mesh.Indices;
        var indices = new ushort[source.Length];
        // A mirroring scale turns the winding inside out: swap two corners to keep the front side in front.
        bool mirrored = scale.X * scale.Y * scale.Z < 0f;
        for (int i = 0; i + 2 < source.Length; i += 3)
        {
            indices[i] = source[i];
            indices[i + 1] = mirrored ? source[i + 2] : source[i + 1];
            indices[i + 2] = mirrored ? source[i + 1] : source[i + 2];
        }
        var mesh = new TriangleMesh(vertices, indices, true);
        int count = mesh.Indices.Length;
        var shapes = new RigidBodyShape[count];
        for (int i = 0; i < count; i++)
        {
            shapes[i] = new ColliderTriangleShape(this, mesh, i);
        }
        return shapes;
    }
}

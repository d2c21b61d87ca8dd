using System.Numerics;
using System.Runtime.InteropServices;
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

    // The library's meshes of the scenery built lately, by their exact numbers: it only reads its triangles, so the
    // same ground placed again (a mission's terrain in every run of it) shares one instead of finding its triangles'
    // neighbours again. Kept for a few missions' ground, then started afresh.
    private const int KeptMeshes = 256;
    private static readonly Dictionary<int, List<Built>> Recent = [];
    private static readonly Lock RecentLock = new();
    private static int _kept;

    private sealed record Built(Vector3[] Vertices, ushort[] Indices, Vector3 Offset, Quaternion Rotation, Vector3 Scale, TriangleMesh Mesh)
    {
        public bool Matches(Mesh source, Vector3 offset, Quaternion rotation, Vector3 scale) =>
            ExactBits.Same(Offset, offset) && ExactBits.Same(Scale, scale) && ExactBits.Same(Rotation, rotation)
            && MemoryMarshal.AsBytes(Vertices.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(source.Vertices.AsSpan()))
            && Indices.AsSpan().SequenceEqual(source.Indices);
    }

    internal override RigidBodyShape[] BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        if (_mesh is null || _mesh.Indices.Length < 3)
        {
            return [];
        }
        TriangleMesh mesh = TriangleMeshFor(_mesh, offset, rotation, scale);
        int count = mesh.Indices.Length;
        var shapes = new RigidBodyShape[count];
        for (int i = 0; i < count; i++)
        {
            shapes[i] = new ColliderTriangleShape(this, mesh, i);
        }
        return shapes;
    }

    private static TriangleMesh TriangleMeshFor(Mesh source, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(source.Vertices.AsSpan()));
        hash.AddBytes(MemoryMarshal.AsBytes(source.Indices.AsSpan()));
        int key = HashCode.Combine(hash.ToHashCode(), offset, rotation, scale);
        lock (RecentLock)
        {
            if (Recent.TryGetValue(key, out List<Built>? same))
            {
                foreach (Built b in same)
                {
                    if (b.Matches(source, offset, rotation, scale))
                    {
                        return b.Mesh;
                    }
                }
            }
        }
        TriangleMesh mesh = Triangulate(source, offset, rotation, scale);
        lock (RecentLock)
        {
            if (_kept >= KeptMeshes)
            {
                Recent.Clear();
                _kept = 0;
            }
            if (!Recent.TryGetValue(key, out List<Built>? list))
            {
                Recent[key] = list = [];
            }
            list.Add(new Built([.. source.Vertices], [.. source.Indices], offset, rotation, scale, mesh));
            _kept++;
        }
        return mesh;
    }

    private static TriangleMesh Triangulate(Mesh source, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        var vertices = new JVector[source.Vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = offset + Vector3.Transform(source.Vertices[i] * scale, rotation);
        }
        ushort[] corners = source.Indices;
        var indices = new ushort[corners.Length];
        // A mirroring scale turns the winding inside out: swap two corners to keep the front side in front.
        bool mirrored = scale.X * scale.Y * scale.Z < 0f;
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            indices[i] = corners[i];
            indices[i + 1] = mirrored ? corners[i + 2] : corners[i + 1];
            indices[i + 2] = mirrored ? corners[i + 1] : corners[i + 2];
        }
        return new TriangleMesh(vertices, indices, true);
    }
}

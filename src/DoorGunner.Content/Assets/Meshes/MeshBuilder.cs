using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// Collects flat-shaded triangles (each face its own three vertices, so lighting shows the facets) and
/// turns them into a <see cref="Mesh"/>. A triangle's front is the side from which a, b, c run clockwise;
/// its normal is (b − a) × (c − a). Geometry added through <see cref="Placement"/> is transformed first.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<ushort> _indices = [];

    /// <summary>Applied to every point added from now on (scale, rotation, offset of a part).</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>Up to this fraction of brightness is varied per face, from <see cref="Seed"/>, for a hand-made look.</summary>
    public float ColorJitter { get; set; }

    public int Seed { get; set; } = 1;

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Runs <paramref name="add"/> with <paramref name="placement"/> applied after the current placement.</summary>
    public MeshBuilder With(Matrix4x4 placement, Action<MeshBuilder> add)
    {
        Matrix4x4 saved = Placement;
        Placement = placement * saved;
        add(this);
        Placement = saved;
        return this;
    }

    /// <summary>Adds one triangle in local coordinates; zero-area triangles are dropped.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default)
    {
        a = Vector3.Transform(a, Placement);
        b = Vector3.Transform(b, Placement);
        c = Vector3.Transform(c, Placement);
        if (Placement.GetDeterminant() < 0f)
        {
            (b, c) = (c, b);
            (uvB, uvC) = (uvC, uvB);
        }
        Vector3 n = Vector3.Cross(b - a, c - a);
        float area = n.Length();
        if (area < 1e-9f)
        {
            return this;
        }
        if (_positions.Count + 3 > Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"A mesh may hold at most {Mesh.MaxVertices} vertices; split it into chunks.");
        }
        n /= area;
        Color shade = Jittered(color);
        ushort first = (ushort)_positions.Count;
        _positions.Add(a);
        _positions.Add(b);
        _positions.Add(c);
        _normals.Add(n);
        _normals.Add(n);
        _normals.Add(n);
        _colors.Add(shade);
        _colors.Add(shade);
        _colors.Add(shade);
        _uvs.Add(uvA);
        _uvs.Add(uvB);
        _uvs.Add(uvC);
        _indices.Add(first);
        _indices.Add((ushort)(first + 1));
        _indices.Add((ushort)(first + 2));
        return this;
    }

    /// <summary>Adds the quad a, b, c, d (clockwise seen from its front) as two triangles.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color, new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0));
        return Triangle(a, c, d, color, new Vector2(0, 1), new Vector2(1, 0), new Vector2(1, 1));
    }

    public Mesh Build(string name) =>
        new(name, [.. _positions], [.. _indices], [.. _normals], [.. _colors], [.. _uvs]);

    private Color Jittered(Color color)
    {
        if (ColorJitter <= 0f)
        {
            return color;
        }
        uint h = Hash((uint)Seed, (uint)_indices.Count);
        float k = 1f + ColorJitter * ((h & 0xFFFF) / 32767.5f - 1f);
        return new Color(Math.Clamp(color.R * k, 0f, 1f), Math.Clamp(color.G * k, 0f, 1f), Math.Clamp(color.B * k, 0f, 1f), color.A);
    }

    internal static uint Hash(uint a, uint b)
    {
        uint h = a * 0x9E3779B1u ^ b * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }
}

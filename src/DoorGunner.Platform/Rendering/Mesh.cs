using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Rendering;

/// <summary>
/// Triangle mesh data built in code: positions, normals, vertex colours, texture coordinates and 16-bit
/// indices (at most 65,535 vertices: build big surfaces in chunks). Triangles wind clockwise seen from the
/// front in the game's left-handed axes; the renderer converts. The renderer uploads once per <see cref="Version"/>.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    private static int _nextId;

    public Mesh(string name, Vector3[] vertices, ushort[] indices, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null)
    {
        if (vertices.Length > MaxVertices)
        {
            throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices; the limit is {MaxVertices}.", nameof(vertices));
        }
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}' index count {indices.Length} is not a multiple of 3.", nameof(indices));
        }
        Name = name;
        Vertices = vertices;
        Indices = indices;
        Normals = normals ?? ComputeNormals(vertices, indices);
        Colors = colors;
        Uvs = uvs;
        Id = Interlocked.Increment(ref _nextId);
        RecalculateBounds();
    }

    public int Id { get; }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public ushort[] Indices { get; }

    public Vector3[] Normals { get; }

    /// <summary>Per-vertex colours multiplied with the material colour; null means white.</summary>
    public Color[]? Colors { get; }

    /// <summary>Texture coordinates: (0, 0) is the top-left texel of the image, v runs down its rows, as <see cref="Texture"/> stores them.</summary>
    public Vector2[]? Uvs { get; }

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public int Version { get; private set; }

    public void MarkChanged()
    {
        Version++;
        RecalculateBounds();
    }

    private void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        Vector3 min = Vertices[0], max = Vertices[0];
        foreach (Vector3 v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Area-weighted vertex normals, facing the side from which the triangle winds clockwise.</summary>
    public static Vector3[] ComputeNormals(Vector3[] vertices, ushort[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 a = vertices[indices[i]], b = vertices[indices[i + 1]], c = vertices[indices[i + 2]];
            Vector3 n = Vector3.Cross(b - a, c - a);
            normals[indices[i]] += n;
            normals[indices[i + 1]] += n;
            normals[indices[i + 2]] += n;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }
        return normals;
    }

    public override string ToString() => $"{Name} ({Vertices.Length} vertices)";
}

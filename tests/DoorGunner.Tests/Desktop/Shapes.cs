/*
 * Builds test meshes by filling a vertex list and a ushort index list, then handing both to Mesh.
 * Box and Ground are put together from flat quads, while Sphere lays out a grid of points and
 * joins neighbours with triangles. Both routes end in AddFacing, which picks the winding by
 * looking up corner positions, so vertices must be in the list before the triangles that use them.
 */
using System.Numerics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Tests.Desktop;

/// <summary>Small meshes for window tests: a flat-shaded box, a smooth sphere and a ground square.</summary>
internal static class Shapes
{
    public static Mesh Box()
    {
        var vertices = new List<Vector3>();
        var indices = new List<ushort>();
        foreach (Vector3 n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // The helper axis must not be parallel to n, or the cross product is zero and the face
            // collapses. For n = +Y, u is X and v becomes -Z.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            // A centre 0.5 out and half-edges of 0.5 give a unit cube around the origin. Each face
            // adds its own four corners, 24 in all, so no corner is shared between faces.
            Quad(vertices, indices, n * 0.5f, u * 0.5f, v * 0.5f, n);
        }
        return new Mesh("box", [.. vertices], [.. indices]);
    }

    /// <summary>
    /// Reaches half to each side of the origin at height 0, so Ground(5) is 10 by 10.
    /// </summary>
    public static Mesh Ground(float half) =>
        Quad("ground", Vector3.Zero, Vector3.UnitX * half, Vector3.UnitZ * half, Vector3.UnitY);

    public static Mesh Sphere(int rings = 16, int segments = 24)
    {
        var vertices = new List<Vector3>();
        var indices = new List<ushort>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // The last column repeats the first at a full turn, giving (rings + 1) * (segments +
            // 1) vertices, 425 by default. Indices are cast to ushort, so the total must stay
            // within 65536.
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                vertices.Add(new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)) * 0.5f);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // With 24 segments a row is 25 long: r = 1, s = 2 gives a = 27, b = 52 and the
                // triangles 27, 52, 28 and 28, 52, 53 before winding is settled.
                int a = r * row + s, b = a + row;
                Triangle(vertices, indices, a, b, a + 1);
                Triangle(vertices, indices, a + 1, b, b + 1);
            }
        }
        // The sphere is centred on the origin, so a vertex's direction from there is its normal.
        Vector3[] normals = vertices.Select(Vector3.Normalize).ToArray();
        return new Mesh("sphere", [.. vertices], [.. indices], normals);
    }

    private static Mesh Quad(string name, Vector3 center, Vector3 u, Vector3 v, Vector3 normal)
    {
        var vertices = new List<Vector3>();
        var indices = new List<ushort>();
        Quad(vertices, indices, center, u, v, normal);
        return new Mesh(name, [.. vertices], [.. indices]);
    }

    private static void Quad(List<Vector3> vertices, List<ushort> indices, Vector3 c, Vector3 u, Vector3 v, Vector3 normal)
    {
        int i = vertices.Count;
        vertices.AddRange([c - u - v, c - u + v, c + u + v, c + u - v]);
        AddFacing(indices, i, i + 1, i + 2, vertices, normal);
        AddFacing(indices, i, i + 2, i + 3, vertices, normal);
    }

    // Front faces are the side from which a triangle winds clockwise, which is where the cross product points.
    private static void AddFacing(List<ushort> indices, int a, int b, int c, List<Vector3> v, Vector3 normal)
    {
        // Ground's corners already face +Y and keep their order. Box's v is n cross u, which makes
        // the same corner order face inwards, so its triangles get b and c swapped.
        bool facing = Vector3.Dot(Vector3.Cross(v[b] - v[a], v[c] - v[a]), normal) > 0f;
        indices.AddRange(facing ? [(ushort)a, (ushort)b, (ushort)c] : [(ushort)a, (ushort)c, (ushort)b]);
    }

    private static void Triangle(List<Vector3> vertices, List<ushort> indices, int a, int b, int c)
    {
        // The centroid serves as the outward direction only because the shape is convex and
        // surrounds the origin.
        Vector3 outward = (vertices[a] + vertices[b] + vertices[c]) / 3f;
        AddFacing(indices, a, b, c, vertices, outward);
    }
}

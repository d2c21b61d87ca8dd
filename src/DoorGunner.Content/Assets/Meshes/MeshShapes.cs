using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The solid shapes every model is made of, added to a <see cref="MeshBuilder"/> in its current placement.
/// All of them are closed with faces pointing outward, centred on the origin unless a parameter says otherwise,
/// with round shapes turned about the Y axis.
/// </summary>
public static class MeshShapes
{
    // Corners are numbered by bits: 1 = +X, 2 = +Y, 4 = +Z. Each face lists its corners clockwise from outside.
    private static readonly int[][] HexFaces =
    [
        [2, 6, 7, 3], // +Y
        [1, 5, 4, 0], // −Y
        [1, 3, 7, 5], // +X
        [4, 6, 2, 0], // −X
        [4, 5, 7, 6], // +Z
        [2, 3, 1, 0], // −Z
    ];

    /// <summary>A six-faced solid from eight corners numbered by bits (1 = +X, 2 = +Y, 4 = +Z); corners may meet to make wedges.</summary>
    public static MeshBuilder Hexahedron(this MeshBuilder b, ReadOnlySpan<Vector3> corners, Color color)
    {
        if (corners.Length != 8)
        {
            throw new ArgumentException("A hexahedron has eight corners.", nameof(corners));
        }
        foreach (int[] f in HexFaces)
        {
            b.Quad(corners[f[0]], corners[f[1]], corners[f[2]], corners[f[3]], color);
        }
        return b;
    }

    public static MeshBuilder Box(this MeshBuilder b, Vector3 center, Vector3 size, Color color) =>
        b.TaperedBox(center, size, new Vector2(size.X, size.Z), color);

    /// <summary>A box whose top face is <paramref name="top"/> wide (X) and deep (Z) instead of the bottom's size.</summary>
    public static MeshBuilder TaperedBox(this MeshBuilder b, Vector3 center, Vector3 size, Vector2 top, Color color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            bool up = (i & 2) != 0;
            float hx = (up ? top.X : size.X) * 0.5f, hz = (up ? top.Y : size.Z) * 0.5f;
            c[i] = center + new Vector3((i & 1) != 0 ? hx : -hx, up ? size.Y * 0.5f : -size.Y * 0.5f, (i & 4) != 0 ? hz : -hz);
        }
        return b.Hexahedron(c, color);
    }

    /// <summary>
    /// Turns a profile of (radius, height) points, running from the bottom axis outward and up to the top axis,
    /// about the Y axis. <paramref name="displace"/> may move each ring point (for rocks).
    /// </summary>
    public static MeshBuilder Revolve(this MeshBuilder b, ReadOnlySpan<Vector2> profile, int segments, Color color, Func<Vector3, Vector3>? displace = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        int rows = profile.Length;
        var grid = new Vector3[rows, segments];
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < segments; j++)
            {
                float a = j * MathF.Tau / segments;
                var p = new Vector3(profile[i].X * MathF.Cos(a), profile[i].Y, profile[i].X * MathF.Sin(a));
                grid[i, j] = displace is null ? p : displace(p);
            }
        }
        for (int i = 0; i + 1 < rows; i++)
        {
            for (int j = 0; j < segments; j++)
            {
                int k = (j + 1) % segments;
                Vector3 p0 = grid[i, j], p1 = grid[i + 1, j], p2 = grid[i + 1, k], p3 = grid[i, k];
                float u0 = j / (float)segments, u1 = (j + 1) / (float)segments;
                float v0 = 1f - i / (rows - 1f), v1 = 1f - (i + 1) / (rows - 1f);
                // Points on the axis make one of the two triangles collapse; the builder drops it.
                b.Triangle(p0, p1, p2, color, new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1));
                b.Triangle(p0, p2, p3, color, new Vector2(u0, v0), new Vector2(u1, v1), new Vector2(u1, v0));
            }
        }
        return b;
    }

    public static MeshBuilder Sphere(this MeshBuilder b, Vector3 center, float radius, Color color, int segments = 12, int rings = 8, Func<Vector3, Vector3>? displace = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float phi = -MathF.PI / 2f + i * MathF.PI / rings;
            profile[i] = new Vector2(i == 0 || i == rings ? 0f : radius * MathF.Cos(phi), radius * MathF.Sin(phi));
        }
        return b.With(Matrix4x4.CreateTranslation(center), m => m.Revolve(profile, segments, color, displace));
    }

    /// <summary>A closed cylinder, narrowing from <paramref name="bottomRadius"/> to <paramref name="topRadius"/>.</summary>
    public static MeshBuilder Frustum(this MeshBuilder b, Vector3 center, float bottomRadius, float topRadius, float height, Color color, int segments = 10)
    {
        float h = height * 0.5f;
        Vector2[] profile = topRadius > 0f
            ? [new(0, -h), new(bottomRadius, -h), new(topRadius, h), new(0, h)]
            : [new(0, -h), new(bottomRadius, -h), new(0, h)];
        return b.With(Matrix4x4.CreateTranslation(center), m => m.Revolve(profile, segments, color));
    }

    public static MeshBuilder Cylinder(this MeshBuilder b, Vector3 center, float radius, float height, Color color, int segments = 10) =>
        b.Frustum(center, radius, radius, height, color, segments);

    /// <summary>A cone with its base at the bottom and the point at the top.</summary>
    public static MeshBuilder Cone(this MeshBuilder b, Vector3 center, float radius, float height, Color color, int segments = 10) =>
        b.Frustum(center, radius, 0f, height, color, segments);

    /// <summary>A capsule of total <paramref name="height"/> (caps included), as a capsule collider measures it.</summary>
    public static MeshBuilder Capsule(this MeshBuilder b, Vector3 center, float radius, float height, Color color, int segments = 10, int capRings = 3)
    {
        float half = MathF.Max(height * 0.5f - radius, 0f);
        var profile = new List<Vector2>();
        for (int i = 0; i <= capRings; i++)
        {
            float phi = -MathF.PI / 2f + i * (MathF.PI / 2f) / capRings;
            profile.Add(new Vector2(i == 0 ? 0f : radius * MathF.Cos(phi), -half + radius * MathF.Sin(phi)));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float phi = i * (MathF.PI / 2f) / capRings;
            profile.Add(new Vector2(i == capRings ? 0f : radius * MathF.Cos(phi), half + radius * MathF.Sin(phi)));
        }
        return b.With(Matrix4x4.CreateTranslation(center), m => m.Revolve(profile.ToArray(), segments, color));
    }

    /// <summary>A flat face-up rectangle in the XZ plane, split into cells (one-sided: seen from above).</summary>
    public static MeshBuilder Plane(this MeshBuilder b, Vector3 center, float width, float depth, Color color, int cellsX = 1, int cellsZ = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellsX);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellsZ);
        for (int z = 0; z < cellsZ; z++)
        {
            for (int x = 0; x < cellsX; x++)
            {
                float x0 = -width / 2 + width * x / cellsX, x1 = -width / 2 + width * (x + 1) / cellsX;
                float z0 = -depth / 2 + depth * z / cellsZ, z1 = -depth / 2 + depth * (z + 1) / cellsZ;
                Vector2 t00 = new((float)x / cellsX, 1f - (float)z / cellsZ), t11 = new((x + 1f) / cellsX, 1f - (z + 1f) / cellsZ);
                Vector3 a = center + new Vector3(x0, 0, z0), p = center + new Vector3(x0, 0, z1);
                Vector3 c = center + new Vector3(x1, 0, z1), d = center + new Vector3(x1, 0, z0);
                b.Triangle(a, p, c, color, t00, new Vector2(t00.X, t11.Y), t11);
                b.Triangle(a, c, d, color, t00, t11, new Vector2(t11.X, t00.Y));
            }
        }
        return b;
    }
}

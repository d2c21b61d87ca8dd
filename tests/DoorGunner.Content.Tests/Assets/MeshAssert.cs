using System.Numerics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Tests.Assets;

/// <summary>Checks every mesh of the kit must pass: within the 16-bit limit, normals as the winding says.</summary>
internal static class MeshAssert
{
    public static void WellFormed(Mesh mesh)
    {
        Assert.InRange(mesh.Vertices.Length, 3, Mesh.MaxVertices);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.All(mesh.Indices, i => Assert.True(i < mesh.Vertices.Length));
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[t]], b = mesh.Vertices[mesh.Indices[t + 1]], c = mesh.Vertices[mesh.Indices[t + 2]];
            Vector3 face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t]]) > 0f, $"{mesh.Name}: triangle {t / 3} is lit from the wrong side");
        }
    }

    /// <summary>Volume enclosed by the triangles: positive and near the solid's when the shape is closed with faces pointing out.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        double v = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[t]], b = mesh.Vertices[mesh.Indices[t + 1]], c = mesh.Vertices[mesh.Indices[t + 2]];
            v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        return (float)v;
    }

    /// <summary>Every face of a solid around <paramref name="inside"/> faces away from it.</summary>
    public static void FacesOutward(Mesh mesh, Vector3 inside)
    {
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[t]], b = mesh.Vertices[mesh.Indices[t + 1]], c = mesh.Vertices[mesh.Indices[t + 2]];
            Vector3 n = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(n, (a + b + c) / 3f - inside) > 0f, $"{mesh.Name}: triangle {t / 3} faces inward");
        }
    }
}

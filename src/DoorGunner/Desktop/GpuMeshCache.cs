using System.Numerics;
using GameMesh = DoorGunner.Platform.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// GPU copies of game meshes, uploaded once per mesh and again when its version changes. Winding is
/// reversed on the way (the game's front faces wind clockwise; the GPU culls clockwise faces).
/// Copies not drawn for a while are unloaded.
/// </summary>
internal sealed unsafe class GpuMeshCache : GpuCache<GameMesh, GameMesh, GpuMesh>
{
    public GpuMeshCache() : base(ReferenceEqualityComparer.Instance)
    {
    }

    protected override GameMesh KeyOf(GameMesh source) => source;

    protected override int VersionOf(GameMesh source) => source.Version;

    protected override GpuMesh Refresh(GpuMesh gpu, GameMesh source)
    {
        Raylib.UnloadMesh(gpu);
        return Upload(source);
    }

    protected override void Unload(GpuMesh gpu) => Raylib.UnloadMesh(gpu);

    protected override GpuMesh Upload(GameMesh source)
    {
        int n = source.Vertices.Length;
        var mesh = new GpuMesh(n, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Span<Vector3> positions = mesh.VerticesAs<Vector3>();
        Span<Vector3> normals = mesh.NormalsAs<Vector3>();
        Span<Vector2> uvs = mesh.TexCoordsAs<Vector2>();
        source.Vertices.CopyTo(positions);
        source.Normals.CopyTo(normals);
        if (source.Uvs is { } sourceUvs)
        {
            sourceUvs.CopyTo(uvs);
        }
        else
        {
            uvs.Clear();
        }
        if (source.Colors is { } colors)
        {
            mesh.AllocColors();
            Span<Color> rgba = mesh.ColorsAs<Color>();
            for (int i = 0; i < n; i++)
            {
                rgba[i] = colors[i].ToRaylib();
            }
        }
        Span<ushort> indices = mesh.IndicesAs<ushort>();
        ushort[] src = source.Indices;
        for (int i = 0; i + 2 < src.Length; i += 3)
        {
            indices[i] = src[i];
            indices[i + 1] = src[i + 2];
            indices[i + 2] = src[i + 1];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

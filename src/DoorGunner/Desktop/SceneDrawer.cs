/*
 * Turns a frame's mesh renderers into GPU draws through one shared material, whose albedo map is
 * rewritten before each mesh. Draw culls and draws opaque meshes in a single pass, setting
 * transparent ones aside in two parallel arrays that are sorted and drawn afterwards. The mesh and
 * texture caches are handed in and stay the caller's to dispose. The view and projection matrices
 * and the depth test must be set before Draw is called.
 */
using System.Numerics;
using DoorGunner.Platform.Rendering;
using Raylib_cs;
using Texture = DoorGunner.Platform.Rendering.Texture;
using GameMaterial = DoorGunner.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace DoorGunner.Desktop;

/// <summary>
/// Draws the mesh renderers of a frame with the lit shader: opaque ones as they come, then transparent
/// ones farthest first without writing depth. Spheres outside the view are skipped.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly GpuMeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly LitShader _shader;
    private readonly Texture2D _white;
    private RlMaterial _material;
    /// <summary>
    /// Paired by index with _sorted up to _transparentCount; both arrays grow together and are
    /// reused from frame to frame.
    /// </summary>
    private float[] _sortKeys = new float[64];
    private MeshRenderer[] _sorted = new MeshRenderer[64];
    private int _transparentCount;

    public SceneDrawer(GpuMeshCache meshes, TextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _shader = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        // Wraps raylib's built-in white texture, so a material without a texture shows its plain
        // colour.
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public int Culled { get; private set; }

    /// <summary>Draws the frame's meshes; <paramref name="reflection"/> is the picture lit surfaces reflect, if any.</summary>
    public void Draw(IReadOnlyList<MeshRenderer> renderers, in FrameLighting lighting, in ViewFrustum frustum, Vector3 eye, int frame, Texture? reflection = null)
    {
        DrawCalls = Triangles = Culled = 0;
        _transparentCount = 0;
        _shader.SetFrame(lighting);
        // A map without a texture is not bound at all.
        _material.Maps[(int)LitShader.ReflectionMap].Texture = reflection is null ? default : _textures.Get(reflection, frame);
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            // A renderer that yields no bounds is skipped without counting as culled.
            if (!r.TryGetWorldBounds(out Vector3 center, out float radius))
            {
                continue;
            }
            if (!frustum.MayContain(center, radius))
            {
                Culled++;
                continue;
            }
            if (r.Material.Transparent)
            {
                // The squared distance gives the same order as the distance and saves a square
                // root.
                QueueTransparent(r, Vector3.DistanceSquared(center, eye));
                continue;
            }
            DrawOne(r, frame);
        }
        if (_transparentCount > 0)
        {
            // Keys are negated, so the ascending sort puts the farthest first: distances 3 and 10
            // give -9 and -100, and 10 is drawn first.
            Array.Sort(_sortKeys, _sorted, 0, _transparentCount);
            // Opaque depth still hides what lies behind it, but transparent surfaces leave no
            // depth that could block one another.
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _transparentCount; i++)
            {
                DrawOne(_sorted[i], frame);
                // Drops the reference so the reused array does not keep the renderer alive after
                // the frame.
                _sorted[i] = null!;
            }
            Rlgl.EnableDepthMask();
        }
    }

    private void QueueTransparent(MeshRenderer r, float distanceSquared)
    {
        if (_transparentCount == _sorted.Length)
        {
            Array.Resize(ref _sorted, _sorted.Length * 2);
            Array.Resize(ref _sortKeys, _sortKeys.Length * 2);
        }
        _sortKeys[_transparentCount] = -distanceSquared;
        _sorted[_transparentCount++] = r;
    }

    private void DrawOne(MeshRenderer r, int frame)
    {
        Platform.Rendering.Mesh mesh = r.Mesh!;
        GameMaterial m = r.Material;
        Raylib_cs.Mesh gpu = _meshes.Get(mesh, frame);
        // Points into the material's native map array, so these writes change the shared material
        // in place.
        MaterialMap* map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = m.Color.ToRaylib();
        map->Texture = m.Texture is null ? _white : _textures.Get(m.Texture, frame);
        _shader.SetLit(m.Lit);
        if (m.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        // System.Numerics keeps translation in the last row, raylib in the last column, hence the
        // transpose.
        Raylib.DrawMesh(gpu, _material, Matrix4x4.Transpose(r.WorldMatrix));
        if (m.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
        DrawCalls++;
        Triangles += mesh.Indices.Length / 3;
    }

    public void Dispose()
    {
        // The material's maps belong to us; its shader is unloaded by the shader's owner and the texture is the default one.
        Raylib.MemFree(_material.Maps);
        _material.Maps = null;
        _shader.Dispose();
    }
}

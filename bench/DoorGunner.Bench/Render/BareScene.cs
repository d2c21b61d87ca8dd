/*
 * Copies what a running engine would draw into plain lists and redraws it with direct raylib
 * calls, giving a frame time to compare with. The constructor fixes the camera, lighting, meshes
 * and HUD once and uploads their GPU resources. TakeParticles can be called again before a frame
 * to refresh the particle squares, and DrawFrame replays it all in order: sky, meshes, lines,
 * particles, HUD. A raylib window must be open from construction until after Dispose, since
 * loading, drawing and unloading need its graphics context.
 */
using System.Numerics;
using DoorGunner.Desktop;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using Raylib_cs;
using GameMesh = DoorGunner.Platform.Rendering.Mesh;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace DoorGunner.Bench.Render;

/// <summary>
/// The showcase frozen at one frame and drawn with plain raylib calls: the same sky, the same meshes with the same
/// shader and matrices, the same particle squares and HUD images — the yardstick the engine's renderer is held to.
/// </summary>
internal sealed unsafe class BareScene : IDisposable
{
    private readonly List<(RlMesh Mesh, Matrix4x4 Matrix, Raylib_cs.Color Color, bool Lit)> _draws = [];
    /// <summary>
    /// Keyed by instance, so renderers sharing a mesh share one upload, and Dispose frees it once.
    /// </summary>
    private readonly Dictionary<GameMesh, RlMesh> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Texture2D Texture, Rectangle Dest, Raylib_cs.Color Tint)> _hud = [];
    // Each emitter's squares with its texture and blend, fogged as the renderer fogs them; and the lines.
    private readonly List<(Texture2D Texture, bool Additive, List<(Vector3 Center, float Size, Raylib_cs.Color Color)> Quads)> _effects = [];
    /// <summary>
    /// Filled when an emitter's texture is first met, so emitters sharing one reuse it and later
    /// calls to TakeParticles upload nothing again.
    /// </summary>
    private readonly Dictionary<Platform.Rendering.Texture, Texture2D> _effectTextures = new(ReferenceEqualityComparer.Instance);
    private readonly IReadOnlyList<ParticleEmitter> _emitters;
    /// <summary>
    /// The list is a copy but the renderers in it are the engine's own, so lines are drawn as they
    /// stand at each DrawFrame.
    /// </summary>
    private readonly List<LineRenderer> _lines = [];
    private readonly List<(string Text, Vector2 At, float Size, Raylib_cs.Color Color)> _labels = [];
    private readonly Font _font;
    private readonly LitShader _shader = new();
    private readonly Texture2D _dot;
    private readonly Matrix4x4 _projection, _view;
    private readonly FrameLighting _lighting;
    private readonly Vector3 _right, _up;
    private readonly Raylib_cs.Color _sky;
    private readonly Camera _camera;
    private readonly RenderSettings _settings;
    private RlMaterial _material;

    /// <param name="engine">The running showcase, frozen at its current frame.</param>
    /// <param name="visibleOnly">Keep only the meshes whose bounds meet the view, as the renderer's culling does.</param>
    /// <param name="fontBytes">The label font, as the renderer is given it.</param>
    public BareScene(Engine engine, bool visibleOnly, byte[] fontBytes)
    {
        // Codes 32 to 126, the printable ASCII characters.
        int[] ascii = Enumerable.Range(32, 95).ToArray();
        _font = Raylib.LoadFontFromMemory(".ttf", fontBytes, 72, ascii, ascii.Length);
        Camera camera = Camera.Rendering(engine) ?? throw new InvalidOperationException("The scene has no camera.");
        RenderList list = RenderList.Of(engine);
        RenderSettings settings = RenderSettings.Of(engine);
        // System.Numerics keeps translation in the bottom row and raylib in the last column, hence
        // the transposes here, for the view and for each mesh. The aspect ratio is read once, so a
        // later window resize is not followed.
        _projection = Matrix4x4.Transpose(camera.ProjectionMatrix(Raylib.GetRenderWidth() / (float)Raylib.GetRenderHeight()));
        _view = Matrix4x4.Transpose(camera.ViewMatrix);
        _right = camera.Transform.Right;
        _up = camera.Transform.Up;
        _sky = settings.SkyColor.ToRaylib();
        (_camera, _settings) = (camera, settings);
        // The scene must have a sun; the lighting below reads it without a check.
        DirectionalLight sun = list.Sun!;
        Vector3 ambient = settings.Ambient.Rgb();
        // The light direction is negated to point towards the sun, and disabled fog is passed as
        // density 0. The eye stays where the camera is now, so the camera has to hold still for
        // the frames to stay comparable.
        _lighting = new FrameLighting(-sun.Direction, sun.Color.Rgb() * sun.Intensity, Vector3.UnitY, Vector3.Zero,
            ambient * 1.15f, ambient * 0.6f, settings.FogColor.Rgb(), settings.Fog ? settings.FogDensity : 0f, camera.Transform.Position);
        var frustum = new ViewFrustum(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView,
            Raylib.GetRenderWidth() / (float)Raylib.GetRenderHeight(), camera.NearClip, camera.FarClip);
        foreach (MeshRenderer r in list.MeshRenderers)
        {
            // A renderer without a mesh or world bounds is left out in both modes; the frustum
            // test on the bounding sphere applies only with visibleOnly.
            if (r.Mesh is { } mesh && r.TryGetWorldBounds(out Vector3 center, out float radius) && (!visibleOnly || frustum.MayContain(center, radius)))
            {
                _draws.Add((Upload(mesh), Matrix4x4.Transpose(r.WorldMatrix), r.Material.Color.ToRaylib(), r.Material.Lit));
            }
        }
        // A soft white dot fading to transparent, used for emitters that have no texture. The
        // image can be freed once the texture holds its own copy.
        Image dot = Raylib.GenImageGradientRadial(64, 64, 0.15f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
        _emitters = list.ParticleEmitters;
        // Must follow the setting of the emitters, the dot texture and the lighting, which it
        // reads.
        TakeParticles();
        _lines.AddRange(list.LineRenderers);
        // Text and images go to separate lists and images are drawn first, so a command with both
        // shows its text on top.
        foreach (DrawCommand c in engine.Gui.DisplayList)
        {
            if (c.Text is { } text)
            {
                Vector2 extent = Raylib.MeasureTextEx(_font, text, c.FontSize, 0f);
                // Centres the text in its rectangle: with X 100, width 200 and text 80 wide, it
                // starts at 160.
                var at = new Vector2(c.Rect.X + (c.Rect.Width - extent.X) / 2f, c.Rect.Y + (c.Rect.Height - extent.Y) / 2f);
                _labels.Add((text, at, c.FontSize, (c.TextColor * c.Tint).ToRaylib()));
            }
            if (c.Texture is { } t)
            {
                // Each command gets its own upload, even for a repeated source, which is why
                // Dispose can unload one texture per HUD entry.
                _hud.Add((UploadTexture(t), new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height), c.Tint.ToRaylib()));
            }
        }
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    public int DrawCount => _draws.Count;

    /// <summary>The particle squares drawn by the last frame taken.</summary>
    public int ParticleCount => _effects.Sum(e => e.Quads.Count);

    /// <summary>
    /// Takes the emitters' particles as they are now, each square placed, sized and fogged as the renderer does, to be
    /// drawn by the next frames. The emitters keep emitting while the two loops take turns: a frame of particles taken
    /// once, while they were still filling the sky, left the plain frame drawing about two thirds of the engine's.
    /// </summary>
    public void TakeParticles()
    {
        for (int i = 0; i < _emitters.Count; i++)
        {
            ParticleEmitter e = _emitters[i];
            Texture2D texture = _dot;
            // With no texture the lookup is skipped and the dot stays. Otherwise TryGetValue
            // overwrites the variable, and on a miss the block below uploads and stores the
            // texture.
            if (e.Texture is { } own && !_effectTextures.TryGetValue(own, out texture))
            {
                texture = UploadTexture(own);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                _effectTextures[own] = texture;
            }
            // Each emitter's list of squares is kept and refilled, so taking them makes no garbage between frames.
            List<(Vector3, float, Raylib_cs.Color)> quads = i < _effects.Count ? _effects[i].Quads : [];
            quads.Clear();
            foreach (ref readonly Particle p in e.AliveParticles)
            {
                // Particles not in world space are stored relative to the emitter, so its
                // transform is applied before fog distance is measured.
                Vector3 at = e.WorldSpace ? p.Position : e.Transform.TransformPoint(p.Position);
                // Fog is worked into the colour here because the squares are drawn through
                // raylib's batch and not the lit shader.
                quads.Add((at, p.Size, EffectsDrawer.Fogged(p.Color, Vector3.Distance(at, _lighting.Eye), _lighting, e.Additive)));
            }
            // Slot i belongs to emitter i. The tuple is replaced whole because the emitter's
            // texture or blend may have changed, while its list is reused.
            if (i < _effects.Count)
            {
                _effects[i] = (texture, e.Additive, quads);
            }
            else
            {
                _effects.Add((texture, e.Additive, quads));
            }
        }
        // Drops slots left from a longer emitter list: with 3 slots and 2 emitters it removes one
        // from index 2. With equal counts it removes nothing.
        _effects.RemoveRange(_emitters.Count, _effects.Count - _emitters.Count);
    }

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        // The same sky as the renderer paints behind a fogged scene: it is part of the frame, not of the engine's cost.
        if (_camera.ClearColor is null && _settings.Fog)
        {
            RaylibRenderer.DrawSky(_camera, _settings, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
        else
        {
            Raylib.ClearBackground(_sky);
        }
        // Queued vertices are drawn with the matrices current at the flush, so pending 2D work
        // must go out before they change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Saves the 2D projection, which EndMode3D pops below. These lines stand in for
        // BeginMode3D so that the engine's own matrices can be used.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_view);
        Rlgl.EnableDepthTest();
        _shader.SetFrame(_lighting);
        foreach (var (mesh, matrix, color, lit) in _draws)
        {
            // Changes the one shared material through its pointer. That works because DrawMesh
            // draws at once, before the next mesh sets its colour.
            _material.Maps[0].Color = color;
            _shader.SetLit(lit);
            Raylib.DrawMesh(mesh, _material, matrix);
        }
        // State changes affect whatever is still queued, so the batch is emptied before culling
        // and depth writes go off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Lines and squares are still hidden by nearer meshes, but without depth writes they do
        // not cut holes in one another.
        Rlgl.DisableDepthMask();
        foreach (LineRenderer line in _lines)
        {
            EffectsDrawer.DrawLine(line, _lighting.Eye, _lighting);
        }
        foreach (var (texture, additive, quads) in _effects)
        {
            Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(0x0007);
            foreach (var (c, size, color) in quads)
            {
                // Half the size along the camera's right and up axes, so a square of size 2
                // reaches 1 unit each way and faces the view.
                Vector3 r = _right * (size * 0.5f), u = _up * (size * 0.5f);
                // Flushes first if four more vertices would not fit, so a square is not split
                // between batches.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                // Corners run bottom left, bottom right, top right, top left; v is 1 at the bottom
                // because image rows start at the top.
                Corner(c - r - u, 0, 1);
                Corner(c + r - u, 1, 1);
                Corner(c + r + u, 1, 0);
                Corner(c - r + u, 0, 0);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        // Sends out the last squares while their blend mode and the disabled depth writes still
        // apply.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        // Restores the saved projection and turns the depth test off, so the HUD below is placed
        // in screen coordinates and covers the scene.
        Raylib.EndMode3D();
        foreach (var (texture, dest, tint) in _hud)
        {
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, tint);
        }
        foreach (var (text, at, size, color) in _labels)
        {
            Raylib.DrawTextEx(_font, text, at, size, 0f, color);
        }
        // Flushes the HUD and swaps the buffers, so a timed frame includes presenting it.
        Raylib.EndDrawing();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // The texture coordinate must come first, as Vertex3f stores the current one with the
        // vertex.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Texture2D UploadTexture(Platform.Rendering.Texture source)
    {
        var image = new Image { Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // The pixels are pinned only for the upload, which copies them to the GPU. The image
        // borrows managed memory, so it must not be passed to UnloadImage. The source must hold
        // four bytes per pixel.
        fixed (byte* pixels = source.Pixels)
        {
            image.Data = pixels;
            return Raylib.LoadTextureFromImage(image);
        }
    }

    /// <summary>
    /// Returns the raylib copy of a mesh, building it on first use. The arrays are allocated by
    /// raylib and belong to the mesh, so UnloadMesh releases them together with the GPU buffers.
    /// </summary>
    private RlMesh Upload(GameMesh source)
    {
        if (_uploaded.TryGetValue(source, out RlMesh done))
        {
            return done;
        }
        var mesh = new RlMesh(source.Vertices.Length, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        source.Vertices.CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        // No texture coordinates are taken from the source, so each vertex gets (0, 0).
        mesh.TexCoordsAs<Vector2>().Clear();
        if (source.Colors is { } colors)
        {
            mesh.AllocColors();
            Span<Raylib_cs.Color> rgba = mesh.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < colors.Length; i++)
            {
                rgba[i] = colors[i].ToRaylib();
            }
        }
        Span<ushort> indices = mesh.IndicesAs<ushort>();
        // Swaps the last two corners of each triangle, turning (0, 1, 2) into (0, 2, 1). This
        // reverses the winding, which decides the side that survives backface culling. The index
        // count must be a multiple of three.
        for (int i = 0; i < source.Indices.Length; i += 3)
        {
            indices[i] = source.Indices[i];
            indices[i + 1] = source.Indices[i + 2];
            indices[i + 2] = source.Indices[i + 1];
        }
        Raylib.UploadMesh(ref mesh, false);
        // The mesh is a struct, so it is stored only after UploadMesh has written the GPU handles
        // into it; an earlier copy would lack them.
        _uploaded[source] = mesh;
        return mesh;
    }

    public void Dispose()
    {
        // Goes through the uploads and not the draw list, where a shared mesh can appear several
        // times.
        foreach (RlMesh m in _uploaded.Values)
        {
            Raylib.UnloadMesh(m);
        }
        foreach (var (texture, _, _) in _hud)
        {
            Raylib.UnloadTexture(texture);
        }
        Raylib.UnloadTexture(_dot);
        foreach (Texture2D t in _effectTextures.Values)
        {
            Raylib.UnloadTexture(t);
        }
        Raylib.UnloadFont(_font);
        // Frees only the material's map array. UnloadMaterial would also unload the shader, which
        // the next line disposes of through its owner.
        Raylib.MemFree(_material.Maps);
        _shader.Dispose();
    }
}

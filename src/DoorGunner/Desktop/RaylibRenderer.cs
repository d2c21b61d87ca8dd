using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using Raylib_cs;
using GameColor = DoorGunner.Platform.Core.Color;
using RlColor = Raylib_cs.Color;
using Transform = DoorGunner.Platform.Core.Transform;

namespace DoorGunner.Desktop;

/// <summary>
/// Draws a finished engine frame into the window: the 3D view of the rendering camera (lit, fogged meshes,
/// particles, lines) over its clear colour, then the drawing pass's display list, then the widgets.
/// The game's left-handed axes reach the GPU through the camera's own view and projection matrices
/// (+Z ahead, depth −1..1), with mesh winding reversed on upload; nothing else is converted.
/// Needs the window's GL context: make it after <see cref="DesktopWindow"/>.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private const int SweepEveryFrames = 120;
    private const int IdleFramesBeforeUnload = 600;

    private readonly GpuMeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly SceneDrawer _scene;
    private readonly EffectsDrawer _effects;
    private readonly FontSet _fonts;
    private readonly WidgetDrawer _widgets;
    private string? _capturePath;
    private bool _captureCreatesNew;
    private int _frame;
    private bool _disposed;

    public RaylibRenderer(byte[]? fontBytes)
    {
        _scene = new SceneDrawer(_meshes, _textures);
        _effects = new EffectsDrawer(_textures);
        _fonts = new FontSet(fontBytes);
        _widgets = new WidgetDrawer(_textures, _fonts);
    }

    /// <summary>False when labels use the built-in bitmap font (no TrueType bytes, or they did not load).</summary>
    public bool HasTrueTypeFont => _fonts.IsTrueType;

    public RenderStats LastFrame { get; private set; }

    /// <summary>The next rendered frame is also written to <paramref name="path"/> as a PNG; with <paramref name="createNew"/> never over an existing file.</summary>
    public void CaptureNextFrame(string path, bool createNew = false)
    {
        _capturePath = path;
        _captureCreatesNew = createNew;
    }

    /// <summary>Where the last capture went, and whether it was written.</summary>
    public (string Path, bool Written)? LastCapture { get; private set; }

    public void ClearLastCapture() => LastCapture = null;

    public void Render(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _frame++;
        Raylib.BeginDrawing();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Camera? camera = Camera.Rendering(engine);
        RenderSettings settings = RenderSettings.Of(engine);
        if (camera is null)
        {
            Raylib.ClearBackground(settings.SkyColor.ToRaylib());
        }
        else
        {
            Draw3D(engine, camera, settings, width, height);
        }
        DrawDisplayList(engine.Gui.DisplayList);
        _widgets.Draw(engine, _frame);
        if (_capturePath is { } path)
        {
            _capturePath = null;
            // 2D draws wait in raylib's batch until the frame ends; flush them into the picture first.
            Rlgl.DrawRenderBatchActive();
            LastCapture = (path, DesktopWindow.SaveScreenshot(path, _captureCreatesNew));
        }
        Raylib.EndDrawing();
        LastFrame = new RenderStats(_scene.DrawCalls, _scene.Triangles, _scene.Culled, _effects.ParticlesDrawn, _meshes.Count, _textures.Count);
        if (_frame % SweepEveryFrames == 0)
        {
            _meshes.Sweep(_frame, IdleFramesBeforeUnload);
            _textures.Sweep(_frame, IdleFramesBeforeUnload);
        }
    }

    private void Draw3D(Engine engine, Camera camera, RenderSettings settings, int width, int height)
    {
        Rect v = camera.Viewport;
        int x = (int)MathF.Round(v.X * width), y = (int)MathF.Round(v.Y * height);
        int w = Math.Max(1, (int)MathF.Round(v.Width * width)), h = Math.Max(1, (int)MathF.Round(v.Height * height));
        RlColor clear = (camera.ClearColor ?? settings.SkyColor).ToRaylib();
        bool full = x == 0 && y == 0 && w == width && h == height;
        if (full && camera.ClearColor is null && settings.Fog)
        {
            DrawSky(camera, settings, width, height);
        }
        else if (full)
        {
            Raylib.ClearBackground(clear);
        }
        else
        {
            Raylib.ClearBackground(RlColor.Black);
            // Scissor rectangles count from the top; the viewport counts from the bottom.
            Raylib.BeginScissorMode(x, height - y - h, w, h);
            Raylib.ClearBackground(clear);
            Raylib.EndScissorMode();
        }

        Transform eye = camera.Transform;
        float aspect = w / (float)h;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(camera.ProjectionMatrix(aspect)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();

        RenderList list = RenderList.Of(engine);
        FrameLighting lighting = Lighting(list, settings, eye.Position);
        var frustum = new ViewFrustum(eye.Position, eye.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        _scene.Draw(list.MeshRenderers, lighting, frustum, eye.Position, _frame, settings.GetGlobalTexture(RenderSettings.SpecCubeName));
        _effects.Draw(list.ParticleEmitters, list.LineRenderers, eye, lighting, _frame);

        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, width, height);
    }

    /// <summary>
    /// The sky pales from its colour at the top of the screen to the haze at the horizon; below the horizon the
    /// haze fills in. Only the band above the horizon is painted, without blending: filling pixels is what costs.
    /// </summary>
    internal static void DrawSky(Camera camera, RenderSettings settings, int width, int height)
    {
        RlColor haze = GameColor.Lerp(settings.SkyColor, settings.FogColor, 0.85f).ToRaylib();
        Raylib.ClearBackground(haze);
        Transform eye = camera.Transform;
        Vector3 level = new(eye.Forward.X, 0f, eye.Forward.Z);
        if (level.LengthSquared() < 1e-6f)
        {
            level = Vector3.UnitZ;
        }
        level = Vector3.Normalize(level) * camera.FarClip;
        Vector3 side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, level)) * camera.FarClip;
        float left = camera.WorldToViewportPoint(eye.Position + level - side).Y;
        float right = camera.WorldToViewportPoint(eye.Position + level + side).Y;
        float ahead = camera.WorldToViewportPoint(eye.Position + level).Y;
        float highest = MathF.Max(ahead, MathF.Max(float.IsFinite(left) ? left : 0f, float.IsFinite(right) ? right : 0f));
        int horizon = Math.Clamp((int)MathF.Ceiling((1f - highest) * height) + 2, 0, height);
        if (eye.Forward.Y < -0.999f || horizon <= 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangleGradientV(0, 0, width, horizon, settings.SkyColor.ToRaylib(), haze);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static FrameLighting Lighting(RenderList list, RenderSettings settings, Vector3 eye)
    {
        Vector3 sunDir = Vector3.UnitY, sunColor = Vector3.Zero;
        if (list.Sun is { } sun)
        {
            sunDir = -Vector3.Normalize(sun.Direction);
            sunColor = sun.Color.Rgb() * sun.Intensity;
        }
        Vector3 fillDir = Vector3.UnitY, fillColor = Vector3.Zero;
        if (settings.TryGetGlobalColor(RenderSettings.LightmapDirName, out GameColor dir)
            && dir.Rgb() is var d && d.LengthSquared() > 1e-12f)
        {
            fillDir = Vector3.Normalize(d);
            fillColor = settings.TryGetGlobalColor(RenderSettings.LightmapColorName, out GameColor fc) ? fc.Rgb() * 0.5f : new Vector3(0.25f);
        }
        Vector3 ambient = settings.Ambient.Rgb();
        return new FrameLighting(
            sunDir, sunColor, fillDir, fillColor,
            ambient * 1.15f, ambient * 0.6f,
            settings.FogColor.Rgb(), settings.Fog ? settings.FogDensity : 0f, eye,
            settings.GetGlobalTexture(RenderSettings.SpecCubeName) is not null);
    }

    private void DrawDisplayList(IReadOnlyList<DrawCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            DrawCommand c = commands[i];
            var dest = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
            if (c.Kind == DrawKind.Texture && c.Texture is { } texture)
            {
                Texture2D gpu = _textures.Get(texture, _frame);
                var source = new Rectangle(0, 0, gpu.Width, gpu.Height);
                if (c.Rotation == 0f)
                {
                    Raylib.DrawTexturePro(gpu, source, dest, Vector2.Zero, 0f, c.Tint.ToRaylib());
                }
                else
                {
                    // Raylib turns about the origin given inside the destination, placed at the destination's corner.
                    var half = new Vector2(dest.Width * 0.5f, dest.Height * 0.5f);
                    var centred = new Rectangle(dest.X + half.X, dest.Y + half.Y, dest.Width, dest.Height);
                    Raylib.DrawTexturePro(gpu, source, centred, half, c.Rotation, c.Tint.ToRaylib());
                }
            }
            else if (c.Kind == DrawKind.Label && c.Text is { } text)
            {
                _fonts.Draw(text, dest, c.FontSize, c.Alignment, (c.TextColor * c.Tint).ToRaylib());
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _effects.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}

/*
 * Draws a frame's line bands and particle squares as camera-facing quads through rlgl's batch.
 * Draw sets the shared render state once, runs DrawLine over the lines, then DrawEmitter over the
 * emitters, and puts the state back. Both build their quads with Vertex and take their colours
 * from Fogged. The constructor and Dispose call the GPU, so the window must be open for both.
 */
using System.Numerics;
using DoorGunner.Platform.Rendering;
using Raylib_cs;
using GameColor = DoorGunner.Platform.Core.Color;

namespace DoorGunner.Desktop;

/// <summary>
/// Particles as squares facing the camera and lines as bands facing it, batched through raylib's
/// immediate mode. Depth is tested, not written; fog is applied per vertex as the mesh shader does.
/// </summary>
internal sealed class EffectsDrawer : IDisposable
{
    private const int Quads = 0x0007;

    private readonly TextureCache _textures;
    /// <summary>
    /// Created and unloaded here; stands in for an emitter's missing texture. It is white so that
    /// the vertex colour alone tints it.
    /// </summary>
    private readonly Texture2D _dot;

    public EffectsDrawer(TextureCache textures)
    {
        _textures = textures;
        Image image = Raylib.GenImageGradientRadial(64, 64, 0.15f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    public int ParticlesDrawn { get; private set; }

    public void Draw(IReadOnlyList<ParticleEmitter> emitters, IReadOnlyList<LineRenderer> lines, Platform.Core.Transform eye, in FrameLighting lighting, int frame)
    {
        // Reset ahead of the early return, so a frame without effects reports 0.
        ParticlesDrawn = 0;
        if (emitters.Count == 0 && lines.Count == 0)
        {
            return;
        }
        Vector3 right = eye.Right, up = eye.Up, eyePos = eye.Position;
        // Vertices queued earlier must be drawn before culling and depth writes change, or they
        // would be drawn under the new state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < lines.Count; i++)
        {
            DrawLine(lines[i], eyePos, lighting);
        }
        for (int i = 0; i < emitters.Count; i++)
        {
            DrawEmitter(emitters[i], right, up, lighting, frame);
        }
        // Flushes the effects while their state still holds; restoring first would draw the queued
        // quads with depth writes on.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawEmitter(ParticleEmitter e, Vector3 right, Vector3 up, in FrameLighting lighting, int frame)
    {
        ReadOnlySpan<Particle> particles = e.AliveParticles;
        if (particles.IsEmpty)
        {
            return;
        }
        Raylib.BeginBlendMode(e.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Texture2D texture = e.Texture is null ? _dot : _textures.Get(e.Texture, frame);
        Platform.Core.Transform t = e.Transform;
        bool local = !e.WorldSpace;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        foreach (ref readonly Particle p in particles)
        {
            // Only the centre goes through the emitter's transform; the size is used as it is, so
            // the emitter's scale does not resize the squares.
            Vector3 c = local ? t.TransformPoint(p.Position) : p.Position;
            float h = p.Size * 0.5f;
            Vector3 r = right * h, u = up * h;
            Raylib_cs.Color col = Fogged(p.Color, Vector3.Distance(c, lighting.Eye), lighting, e.Additive);
            // Flushes early if four more vertices would not fit, so that no quad is split between
            // batches.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            Vertex(c - r - u, 0f, 1f);
            Vertex(c + r - u, 1f, 1f);
            Vertex(c + r + u, 1f, 0f);
            Vertex(c - r + u, 0f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        ParticlesDrawn += particles.Length;
    }

    /// <summary>
    /// Leaves culling and depth writes to the caller. Each segment becomes a separate quad, with no
    /// joint between neighbours.
    /// </summary>
    internal static void DrawLine(LineRenderer line, Vector3 eye, in FrameLighting lighting)
    {
        int n = line.PositionCount;
        if (n < 2 || line.Width <= 0f)
        {
            return;
        }
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        Vector3 a = line.GetWorldPosition(0);
        for (int i = 1; i < n; i++)
        {
            Vector3 b = line.GetWorldPosition(i);
            Vector3 mid = (a + b) * 0.5f;
            // Perpendicular to both the segment and the view direction, so the band turns its
            // width to the eye. It is near zero when the segment has no length or points at the
            // eye; normalising that could give NaN, so such a segment is skipped.
            Vector3 side = Vector3.Cross(b - a, eye - mid);
            if (side.LengthSquared() > 1e-12f)
            {
                side = Vector3.Normalize(side) * (line.Width * 0.5f);
                Raylib_cs.Color col = Fogged(line.Color, Vector3.Distance(mid, eye), lighting, false);
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(col.R, col.G, col.B, col.A);
                Vertex(a - side, 0f, 0f);
                Vertex(b - side, 1f, 0f);
                Vertex(b + side, 1f, 1f);
                Vertex(a + side, 0f, 1f);
            }
            a = b;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Additive colours fade to black, which adds nothing to the picture; others blend towards the
    /// fog. With visibility 0.25, a red of 1 over fog of 0.5 gives 0.25 when additive, else 0.5 +
    /// 0.5 * 0.25 = 0.625. Alpha is unchanged.
    /// </summary>
    internal static Raylib_cs.Color Fogged(GameColor c, float distance, in FrameLighting lighting, bool additive)
    {
        float v = lighting.Visibility(distance);
        if (additive)
        {
            return new GameColor(c.R * v, c.G * v, c.B * v, c.A).ToRaylib();
        }
        Vector3 fog = lighting.FogColor;
        return new GameColor(fog.X + (c.R - fog.X) * v, fog.Y + (c.G - fog.Y) * v, fog.Z + (c.B - fog.Z) * v, c.A).ToRaylib();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>
    /// Textures obtained from the cache are not unloaded here.
    /// </summary>
    public void Dispose() => Raylib.UnloadTexture(_dot);
}

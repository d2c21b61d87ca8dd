using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Rendering;

/// <summary>
/// A perspective view from the object's position along its forward direction (+Z), up along its up (+Y).
/// Screen points are pixels with the origin at the bottom left; viewport points run 0..1 over the camera's
/// <see cref="Viewport"/>; the z of both is the distance in front of the camera along its forward direction.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Among active cameras, the one with the highest depth draws the scene.</summary>
    public float Depth { get; set; }

    /// <summary>Part of the screen drawn into, normalized, origin bottom-left.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Background colour; null uses the sky colour of the render settings.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>The first active, switched-on camera on an object tagged "MainCamera", in scene order.</summary>
    public static Camera? Main(Engine engine)
    {
        IReadOnlyList<GameObject> objects = engine.World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject o = objects[i];
            if (o.Tag != MainCameraTag || !o.ActiveInHierarchy)
            {
                continue;
            }
            IReadOnlyList<Component> components = o.Components;
            for (int k = 0; k < components.Count; k++)
            {
                if (components[k] is Camera c && c.IsActiveAndEnabled)
                {
                    return c;
                }
            }
        }
        return null;
    }

    /// <summary>The camera that draws the scene: the active one with the highest depth (the first enabled on ties).</summary>
    public static Camera? Rendering(Engine engine)
    {
        Camera? best = null;
        IReadOnlyList<Camera> cameras = RenderList.Of(engine).Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (best is null || cameras[i].Depth > best.Depth)
            {
                best = cameras[i];
            }
        }
        return best;
    }

    /// <summary>World to view space (row vectors: v · M); view space keeps the game's axes, +Z ahead. Scale is ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>
    /// View to clip space (row vectors): x right, y up, w = distance ahead; depth maps the near plane to −1 and the far plane to +1.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float ys = 1f / MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
        float xs = ys / aspect;
        float n = NearClip, f = FarClip;
        return new Matrix4x4(
            xs, 0f, 0f, 0f,
            0f, ys, 0f, 0f,
            0f, 0f, (f + n) / (f - n), 1f,
            0f, 0f, -2f * f * n / (f - n), 0f);
    }

    /// <summary>The viewport in screen pixels (origin bottom-left) for the engine's current screen size.</summary>
    public Rect PixelRect
    {
        get
        {
            float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
            Rect v = Viewport;
            return new Rect(v.X * w, v.Y * h, MathF.Max(1f, v.Width * w), MathF.Max(1f, v.Height * h));
        }
    }

    /// <summary>Width over height of the pixel viewport.</summary>
    public float Aspect
    {
        get
        {
            Rect r = PixelRect;
            return r.Width / r.Height;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => WorldToViewportPoint(world, Transform.Position, Transform.Rotation);

    /// <summary>
    /// As <see cref="WorldToViewportPoint(Vector3)"/> from the camera's world pose as given: a HUD placing many marks
    /// in one pass reads the pose of a camera deep in the rig once, not for every mark.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world, Vector3 position, Quaternion rotation)
    {
        Vector3 v = Vector3.Transform(world - position, Quaternion.Conjugate(rotation));
        float tanY = MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
        float ndcX = v.X / (v.Z * tanY * Aspect);
        float ndcY = v.Y / (v.Z * tanY);
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float tanY = MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
        float z = viewport.Z;
        var v = new Vector3((viewport.X * 2f - 1f) * tanY * Aspect * z, (viewport.Y * 2f - 1f) * tanY * z, z);
        return Transform.Position + Vector3.Transform(v, Transform.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, Transform.Position, Transform.Rotation);

    /// <summary>As <see cref="WorldToScreenPoint(Vector3)"/> from the camera's world pose as given.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector3 position, Quaternion rotation)
    {
        Vector3 vp = WorldToViewportPoint(world, position, rotation);
        Rect r = PixelRect;
        return new Vector3(r.X + vp.X * r.Width, r.Y + vp.Y * r.Height, vp.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Rect r = PixelRect;
        return ViewportToWorldPoint(new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z));
    }

    /// <summary>The ray from the near plane through a viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        Vector3 onNear = ViewportToWorldPoint(new Vector3(viewport, NearClip));
        return new Ray(onNear, onNear - Transform.Position);
    }

    /// <summary>The ray from the near plane through a screen pixel (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        Rect r = PixelRect;
        return ViewportPointToRay(new Vector2((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height));
    }

    protected internal override void OnEnabled() => RenderList.Of(Engine).Add(this);

    protected internal override void OnDisabled() => RenderList.Of(Engine).Remove(this);
}

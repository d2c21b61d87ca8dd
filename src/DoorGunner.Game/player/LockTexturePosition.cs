using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

/// <summary>
/// Pins an overlay element (positioned in viewport units: x and y 0..1 from the bottom left, z the
/// distance in front of the camera) to the screen position of a world object.
/// </summary>
public sealed class LockTexturePosition : Component
{
    public Transform? target;
    public Vector3 offset = new(0f, 1f, 0f);
    public bool clampToScreen;

    /// <summary>Margin kept from the screen's edges when clamping, viewport units.</summary>
    public float clampBorderSize = 0.05f;

    public bool useMainCamera = true;
    public Camera? cameraToUse;

    public Camera? cam;
    public Transform? thisTransform;
    public Transform? camTransform;

    protected override void OnStarted()
    {
        thisTransform = Transform;
        cam = useMainCamera ? Camera.Main(Engine) : cameraToUse;
        camTransform = cam?.Transform;
    }

    protected override void OnFrame()
    {
        if (target is null || cam is null || camTransform is null || thisTransform is null)
        {
            return;
        }
        Vector3 p = target.Position + offset;
        if (!clampToScreen)
        {
            thisTransform.Position = cam.WorldToViewportPoint(p);
            return;
        }
        // A point behind the camera is treated as one unit in front of it, so the marker stays on its side.
        Vector3 r = camTransform.InverseTransformPoint(p);
        r.Z = MathF.Max(r.Z, 1f);
        Vector3 v = cam.WorldToViewportPoint(camTransform.TransformPoint(r));
        v.X = GameMath.Clamp(v.X, clampBorderSize, 1f - clampBorderSize);
        v.Y = GameMath.Clamp(v.Y, clampBorderSize, 1f - clampBorderSize);
        thisTransform.Position = v;
    }
}

using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Autopilot;

/// <summary>
/// How far to drag the aim finger this frame to turn the view toward a direction. The weapon controller
/// smooths the drag (a jump of D turns the view by D, D/2, D/4… of drag, 2·D in all) and hands the view
/// its turn input either in the same frame or, when the view ran first, the next one; the solver takes
/// off what is still to come from both before it asks for more, so the view settles without swinging.
/// A target that drifts across the view (the helicopter turns and climbs on its route) is led by its
/// drift of the last frame, so the crosshair stays on it instead of trailing a steady step behind.
/// </summary>
public sealed class AimSolver
{
    /// <summary>The share of the remaining error asked for each frame; below 1 leaves room for a moving view.</summary>
    public const float Gain = 0.8f;

    /// <summary>The largest drag of one frame, in pixels: a brisk thumb.</summary>
    public const float MaxDrag = 14f;

    /// <summary>The largest drift of a target, degrees per frame, that is led.</summary>
    public const float MaxDrift = 3f;

    private MouseLook? _look;
    private Vector2 _lastAngles;
    private Vector2 _lastInput;
    private Vector2? _lastWanted;

    /// <summary>
    /// The drag (screen pixels, y downward, as the finger moves) that turns <paramref name="look"/>'s view
    /// toward <paramref name="worldDirection"/>. <paramref name="sameAim"/> says the direction belongs to the
    /// same target as last frame's, so its drift since then is real and worth leading.
    /// </summary>
    public Vector2 Drag(ApnaController controller, MouseLook look, Vector3 worldDirection, bool sameAim)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(look);
        Vector2 error = AngleError(look, worldDirection);
        bool lagging = ViewLagsInput(look);
        Vector2 pending = Pending(controller, look, lagging);
        var wanted = new Vector2(look.rotationX, look.rotationY) + error;
        if (sameAim && ReferenceEquals(look, _look) && _lastWanted is { } before)
        {
            // In steady pursuit the smoothing and the gain leave the view (1/gain + 1) frames behind, one more
            // when the view takes its input a frame late.
            Vector2 drift = Vector2.Clamp(new Vector2(Wrap(wanted.X - before.X), wanted.Y - before.Y), new Vector2(-MaxDrift), new Vector2(MaxDrift));
            error += drift * (1f / Gain + 1f + (lagging ? 1f : 0f));
        }
        _lastWanted = wanted;
        Remember(look);
        float yawPerPixel = 2f * controller.TouchSensMult * look.sensitivityX;
        float pitchPerPixel = 2f * controller.TouchSensMult * look.sensitivityY;
        if (yawPerPixel == 0f || pitchPerPixel == 0f)
        {
            return Vector2.Zero;
        }
        float dx = Gain * (error.X - pending.X) / yawPerPixel;
        // Dragging up (y falling) raises the view.
        float dy = -Gain * (error.Y - pending.Y) / pitchPerPixel;
        return new Vector2(Math.Clamp(dx, -MaxDrag, MaxDrag), Math.Clamp(dy, -MaxDrag, MaxDrag));
    }

    /// <summary>
    /// The turn, in degrees of (yaw, pitch up), that would point the view along
    /// <paramref name="worldDirection"/>, the shorter way round within the view's limits.
    /// </summary>
    public static Vector2 AngleError(MouseLook look, Vector3 worldDirection)
    {
        ArgumentNullException.ThrowIfNull(look);
        Quaternion parent = look.Transform.Parent?.Rotation ?? Quaternion.Identity;
        Vector3 d = Vector3.Transform(worldDirection, Quaternion.Inverse(parent));
        float yaw = MathF.Atan2(d.X, d.Z) * GameMath.Rad2Deg;
        float pitch = MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * GameMath.Rad2Deg;
        float yawError = Wrap(yaw - look.rotationX);
        float yawTo = look.rotationX + yawError;
        if (yawTo > look.maximumX || yawTo < look.minimumX)
        {
            // The yaw is bounded: go the long way rather than press against the limit.
            yawError -= MathF.Sign(yawError) * 360f;
        }
        float pitchTo = Math.Clamp(pitch, look.minimumY, look.maximumY);
        return new Vector2(yawError, pitchTo - look.rotationY);
    }

    /// <summary>Turn still to come from drags already made: the smoothing's tail and an input not yet applied.</summary>
    private static Vector2 Pending(ApnaController controller, MouseLook look, bool lagging)
    {
        Vector2 pending = Vector2.Zero;
        if (controller.touchAim is { aim: true } aim)
        {
            Vector2 rest = 2f * (aim.controllerPositionNext - aim.controllerPositionTemp) * controller.TouchSensMult;
            pending += new Vector2(rest.X * look.sensitivityX, -rest.Y * look.sensitivityY);
        }
        if (lagging)
        {
            pending += Input(look);
        }
        return pending;
    }

    /// <summary>The view moved by last frame's input rather than this frame's: this frame's is still to come.</summary>
    private bool ViewLagsInput(MouseLook look)
    {
        if (!ReferenceEquals(look, _look))
        {
            return false;
        }
        Vector2 moved = new Vector2(look.rotationX, look.rotationY) - _lastAngles;
        return Vector2.DistanceSquared(moved, _lastInput) < Vector2.DistanceSquared(moved, Input(look));
    }

    private static Vector2 Input(MouseLook look) =>
        new(look.mouseDirection.X * look.sensitivityX, look.mouseDirection.Y * look.sensitivityY);

    private void Remember(MouseLook look)
    {
        _look = look;
        _lastAngles = new Vector2(look.rotationX, look.rotationY);
        _lastInput = Input(look);
    }

    private static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }
}

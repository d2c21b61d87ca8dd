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

    private bool _remembered;
    private Vector2 _lastAngles;
    private Vector2 _lastInput;
    private Vector2? _lastWanted;

    /// <summary>
    /// The drag (screen pixels, y downward, as the finger moves) that turns the view toward
    /// <paramref name="worldDirection"/>. <paramref name="sameAim"/> says the direction belongs to the same
    /// target as last frame's, so its drift since then is real and worth leading.
    /// </summary>
    public Vector2 Drag(ViewTurn view, Vector3 worldDirection, bool sameAim)
    {
        Vector2 error = AngleError(view, worldDirection);
        bool lagging = ViewLagsInput(view);
        Vector2 pending = Pending(view, lagging);
        Vector2 wanted = view.Angles + error;
        if (sameAim && _remembered && _lastWanted is { } before)
        {
            // In steady pursuit the smoothing and the gain leave the view (1/gain + 1) frames behind, one more
            // when the view takes its input a frame late.
            Vector2 drift = Vector2.Clamp(new Vector2(Wrap(wanted.X - before.X), wanted.Y - before.Y), new Vector2(-MaxDrift), new Vector2(MaxDrift));
            error += drift * (1f / Gain + 1f + (lagging ? 1f : 0f));
        }
        _lastWanted = wanted;
        Remember(view);
        // A drag of D turns the view by D, D/2, D/4…: 2·D in all.
        float yawPerPixel = 2f * view.PerDragPixel.X;
        float pitchPerPixel = 2f * view.PerDragPixel.Y;
        if (yawPerPixel == 0f || pitchPerPixel == 0f)
        {
            return Vector2.Zero;
        }
        float dx = Gain * (error.X - pending.X) / yawPerPixel;
        // Dragging up (y falling) raises the view.
        float dy = -Gain * (error.Y - pending.Y) / pitchPerPixel;
        return new Vector2(Math.Clamp(dx, -MaxDrag, MaxDrag), Math.Clamp(dy, -MaxDrag, MaxDrag));
    }

    /// <summary>Forgets the view it followed: the next drag starts afresh (after a pause, the intro, a new mission).</summary>
    public void Forget()
    {
        _remembered = false;
        _lastWanted = null;
    }

    /// <summary>
    /// The turn, in degrees of (yaw, pitch up), that would point the view along
    /// <paramref name="worldDirection"/>, the shorter way round within the view's limits.
    /// </summary>
    public static Vector2 AngleError(ViewTurn view, Vector3 worldDirection)
    {
        Vector2 angles = AnglesOf(view, worldDirection);
        float yaw = angles.X, pitch = angles.Y;
        float yawError = Wrap(yaw - view.Angles.X);
        float yawTo = view.Angles.X + yawError;
        if (yawTo > view.Max.X || yawTo < view.Min.X)
        {
            // The yaw is bounded: go the long way if that reaches, else as far as the limit lets the view.
            float longWay = yawError - MathF.Sign(yawError) * 360f;
            float longTo = view.Angles.X + longWay;
            yawError = longTo <= view.Max.X && longTo >= view.Min.X
                ? longWay
                : Math.Clamp(yawTo, view.Min.X, view.Max.X) - view.Angles.X;
        }
        float pitchTo = Math.Clamp(pitch, view.Min.Y, view.Max.Y);
        return new Vector2(yawError, pitchTo - view.Angles.Y);
    }

    /// <summary>The (yaw, pitch up) in degrees, in the view's frame, that points along <paramref name="worldDirection"/>.</summary>
    public static Vector2 AnglesOf(ViewTurn view, Vector3 worldDirection)
    {
        Vector3 d = Vector3.Transform(worldDirection, Quaternion.Inverse(view.Frame));
        return new Vector2(
            MathF.Atan2(d.X, d.Z) * GameMath.Rad2Deg,
            MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * GameMath.Rad2Deg);
    }

    /// <summary>Whether the view can turn to <paramref name="worldDirection"/> within its limits, give or take <paramref name="slackDegrees"/>.</summary>
    public static bool Reaches(ViewTurn view, Vector3 worldDirection, float slackDegrees = 0.5f)
    {
        Vector2 a = AnglesOf(view, worldDirection);
        // A yaw limit of a full turn or more reaches every bearing.
        bool yaw = view.Max.X - view.Min.X >= 360f
            || InRange(a.X, view.Min.X, view.Max.X, slackDegrees) || InRange(a.X - 360f, view.Min.X, view.Max.X, slackDegrees)
            || InRange(a.X + 360f, view.Min.X, view.Max.X, slackDegrees);
        return yaw && InRange(a.Y, view.Min.Y, view.Max.Y, slackDegrees);
    }

    private static bool InRange(float v, float min, float max, float slack) => v >= min - slack && v <= max + slack;

    /// <summary>Turn still to come from drags already made: the smoothing's tail and an input not yet applied.</summary>
    private static Vector2 Pending(ViewTurn view, bool lagging)
    {
        var pending = new Vector2(view.PendingDrag.X * view.PerDragPixel.X, -view.PendingDrag.Y * view.PerDragPixel.Y);
        return lagging ? pending + view.Input : pending;
    }

    /// <summary>The view moved by last frame's input rather than this frame's: this frame's is still to come.</summary>
    private bool ViewLagsInput(ViewTurn view)
    {
        if (!_remembered)
        {
            return false;
        }
        Vector2 moved = view.Angles - _lastAngles;
        return Vector2.DistanceSquared(moved, _lastInput) < Vector2.DistanceSquared(moved, view.Input);
    }

    private void Remember(ViewTurn view)
    {
        _remembered = true;
        _lastAngles = view.Angles;
        _lastInput = view.Input;
    }

    private static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }
}

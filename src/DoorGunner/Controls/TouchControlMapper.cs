using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;

namespace DoorGunner.Controls;

/// <summary>
/// Turns relative mouse motion and a fire switch into the two fingers the game's touch controls read:
/// an aim finger held in the aim area that slides by the motion, and a fire finger resting on the fire
/// button while fire is held. While it plays its fingers are the game's only ones: the window's own (the
/// mouse as a finger) are taken out of the frame, and its ids start at <see cref="FirstFinger"/>, above any a
/// window reports, so the two never collide. The aim finger has the lower id, so the aim area always tracks
/// it first even where the fire button overlaps the aim area. When the aim finger nears the edge of its area
/// (or strays onto the fire button) it is lifted and put down again at its home point the next frame, as a
/// thumb would.
/// </summary>
public sealed class TouchControlMapper
{
    /// <summary>The lowest id of a finger the controls make; a window numbers its fingers from 0, far below.</summary>
    public const int FirstFinger = 1000;

    public const int AimFinger = FirstFinger;

    public const int FireFinger = FirstFinger + 1;

    /// <summary>Pixels kept between the aim finger and the edges of its area.</summary>
    public const float EdgeMargin = 24f;

    private Finger _aim;
    private Finger _fire;

    /// <summary>Finger pixels per mouse pixel.</summary>
    public float Sensitivity { get; set; } = 1f;

    /// <summary>The aim finger is on the screen.</summary>
    public bool AimDown => _aim.Down;

    /// <summary>The fire finger is on the screen.</summary>
    public bool FireDown => _fire.Down;

    /// <summary>Where the aim finger is (pixels, origin bottom-left); meaningful while <see cref="AimDown"/>.</summary>
    public Vector2 AimPosition => _aim.Position;

    /// <summary>Where the fire finger is (pixels, origin bottom-left); meaningful while <see cref="FireDown"/>.</summary>
    public Vector2 FirePosition => _fire.Position;

    /// <summary>The aim finger's resting point: the middle of the aim area (pixels, origin bottom-left).</summary>
    public static Vector2 AimHome(Rect aimArea, int screenHeight) =>
        new(aimArea.X + aimArea.Width * 0.5f, screenHeight - (aimArea.Y + aimArea.Height * 0.5f));

    /// <summary>
    /// Adds this frame's fingers to <paramref name="input"/> in place of the window's. <paramref name="mouseDelta"/>
    /// is the mouse motion since the last frame in screen pixels with y growing downward; <paramref name="fireArea"/>
    /// is the fire button's rectangle on the screen (pixels, origin top-left), null where there is none;
    /// <paramref name="aimArea"/> the aim area's (same pixels).
    /// </summary>
    public void Update(InputState input, Vector2 mouseDelta, bool fire, Rect? fireArea, Rect aimArea)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.RemoveTouches(static t => t.FingerId < FirstFinger);
        int height = input.ScreenHeight;
        UpdateAim(input, mouseDelta, fireArea, aimArea, height);
        UpdateFire(input, fire, fireArea, aimArea, height);
    }

    /// <summary>Lifts every finger still on the screen (ended this frame), so the controls forget them.</summary>
    public void Release(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Lift(input, AimFinger, ref _aim);
        Lift(input, FireFinger, ref _fire);
    }

    private void UpdateAim(InputState input, Vector2 mouseDelta, Rect? fireArea, Rect aim, int height)
    {
        if (!_aim.Down)
        {
            Vector2 home = AimHome(aim, height);
            _aim = new Finger(true, home);
            input.AddTouch(new Touch(AimFinger, home, Vector2.Zero, TouchPhase.Began));
            return;
        }
        // Touch y grows upward, mouse y downward.
        var step = new Vector2(mouseDelta.X, -mouseDelta.Y) * Sensitivity;
        Vector2 next = _aim.Position + step;
        if (!InAimRoom(next, fireArea, aim, height))
        {
            next = ClampInto(aim, next, height);
            input.AddTouch(new Touch(AimFinger, next, next - _aim.Position, TouchPhase.Ended));
            // It comes back at home next frame: the game sees it end before it begins again.
            _aim = default;
            return;
        }
        TouchPhase phase = step == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        input.AddTouch(new Touch(AimFinger, next, next - _aim.Position, phase));
        _aim = new Finger(true, next);
    }

    private void UpdateFire(InputState input, bool fire, Rect? fireArea, Rect aim, int height)
    {
        if (!fire || fireArea is not { } area || area.Width <= 0f || area.Height <= 0f)
        {
            Lift(input, FireFinger, ref _fire);
            return;
        }
        Vector2 at = FirePoint(area, aim, height);
        if (!_fire.Down)
        {
            input.AddTouch(new Touch(FireFinger, at, Vector2.Zero, TouchPhase.Began));
        }
        else
        {
            // A resting finger keeps pressing; one that had to follow a moved button slides for a frame.
            TouchPhase phase = at == _fire.Position ? TouchPhase.Stationary : TouchPhase.Moved;
            input.AddTouch(new Touch(FireFinger, at, at - _fire.Position, phase));
        }
        _fire = new Finger(true, at);
    }

    /// <summary>
    /// The point the fire finger rests on (origin bottom-left): the middle of the part of the button
    /// outside the aim area, or the button's middle when all of it lies inside.
    /// </summary>
    public static Vector2 FirePoint(Rect area, Rect aimArea, int height)
    {
        float aimRight = aimArea.XMax;
        float left = area.XMax > aimRight + 1f ? MathF.Max(area.X, aimRight + 1f) : area.X;
        float x = (left + area.XMax) * 0.5f;
        float yTop = area.Y + area.Height * 0.5f;
        return new Vector2(x, height - yTop);
    }

    private static bool InAimRoom(Vector2 p, Rect? fireArea, Rect aim, int height)
    {
        float y = height - p.Y;
        if (p.X < aim.X + EdgeMargin || p.X > aim.XMax - EdgeMargin || y < aim.Y + EdgeMargin || y > aim.YMax - EdgeMargin)
        {
            return false;
        }
        // Resting on the fire button would press it.
        return fireArea is not { } area || !area.Contains(p.X, y);
    }

    private static Vector2 ClampInto(Rect aim, Vector2 p, int height) =>
        new(Math.Clamp(p.X, aim.X, aim.XMax), height - Math.Clamp(height - p.Y, aim.Y, aim.YMax));

    private static void Lift(InputState input, int id, ref Finger finger)
    {
        if (finger.Down)
        {
            input.AddTouch(new Touch(id, finger.Position, Vector2.Zero, TouchPhase.Ended));
            finger = default;
        }
    }

    private readonly record struct Finger(bool Down, Vector2 Position);
}

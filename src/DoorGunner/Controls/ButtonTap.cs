using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;

namespace DoorGunner.Controls;

/// <summary>
/// Taps on-screen buttons with a finger of its own, as a quick press does: down in one frame at the button's
/// middle, up in the next. One tap at a time; a tap asked for while one is under way waits for the next frame.
/// </summary>
public sealed class ButtonTap(int finger)
{
    private Vector2? _up;
    private bool _liftedNow;

    public int Finger { get; } = finger;

    /// <summary>A tap is under way: its finger is down, or comes up this frame.</summary>
    public bool Busy => _up is not null || _liftedNow;

    /// <summary>Lifts the finger of last frame's tap; call first thing every frame.</summary>
    public void Poll(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        _liftedNow = _up is not null;
        if (_up is { } at)
        {
            // The finger's one report this frame: a new tap with it waits for the next.
            input.AddTouch(new Touch(Finger, at, Vector2.Zero, TouchPhase.Ended));
            _up = null;
        }
    }

    /// <summary>Puts the finger down on <paramref name="area"/> (screen pixels, origin top-left); false while a tap is under way.</summary>
    public bool Tap(InputState input, Rect area)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (Busy)
        {
            return false;
        }
        var at = new Vector2(area.X + area.Width * 0.5f, input.ScreenHeight - (area.Y + area.Height * 0.5f));
        input.AddTouch(new Touch(Finger, at, Vector2.Zero, TouchPhase.Began));
        _up = at;
        return true;
    }
}

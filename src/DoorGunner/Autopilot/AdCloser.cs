using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;

namespace DoorGunner.Autopilot;

/// <summary>
/// Closes a full-screen ad as a player would: once the controls view offers the ad's close button, a finger
/// taps its middle (down one frame, up the next). Until then it waits, fingers off.
/// </summary>
public sealed class AdCloser
{
    /// <summary>A finger of its own, apart from the aim and fire fingers.</summary>
    public const int TapFinger = 3;

    private Vector2? _liftAt;

    /// <summary>Lifts the finger put down last frame, then taps the close button if the view offers one.</summary>
    public void Poll(InputState input, ControlsView view)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(view);
        if (_liftAt is { } lift)
        {
            input.AddTouch(new Touch(TapFinger, lift, Vector2.Zero, TouchPhase.Ended));
            _liftAt = null;
            return;
        }
        if (view.Interruption is not { } open)
        {
            return;
        }
        foreach (ScreenButton button in open.Buttons)
        {
            if (button.Name == FullScreenAdHold.CloseButtonName)
            {
                Rect r = button.Area;
                // Touches count from the bottom of the screen, the view's rectangles from the top.
                var at = new Vector2(r.X + r.Width / 2f, input.ScreenHeight - (r.Y + r.Height / 2f));
                input.AddTouch(new Touch(TapFinger, at, Vector2.Zero, TouchPhase.Began));
                _liftAt = at;
                return;
            }
        }
    }
}

using DoorGunner.Controls;
using DoorGunner.Game;
using DoorGunner.Platform.Input;

namespace DoorGunner.Autopilot;

/// <summary>
/// Closes a full-screen ad as a player would: once the controls view offers the ad's close button, a finger
/// taps its middle (down one frame, up the next). Until then it waits, fingers off.
/// </summary>
public sealed class AdCloser(ButtonTap tap)
{
    /// <summary>Taps the close button if the view offers one and the finger is free (the caller lifts it each frame).</summary>
    public void Poll(InputState input, ControlsView view)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(view);
        if (view.Interruption is not { } open)
        {
            return;
        }
        foreach (ScreenButton button in open.Buttons)
        {
            if (button.Name == FullScreenAdHold.CloseButtonName)
            {
                tap.Tap(input, button.Area);
                return;
            }
        }
    }
}

using DoorGunner.Platform.Ads;

namespace DoorGunner.Game;

/// <summary>
/// A full-screen ad as the controls see it: while it is up the player is not in play, and once it offers its
/// close button that button is the one thing to press.
/// </summary>
public sealed class FullScreenAdHold(AdLayer layer) : IPlayInterruption
{
    /// <summary>The name the close button goes by among the screen's buttons.</summary>
    public const string CloseButtonName = "Close ad";

    public bool IsOpen => layer.IsFullScreenOpen;

    public IReadOnlyList<ScreenButton> Buttons =>
        layer.FullScreen is { CanClose: true, CloseButton: { Visible: true } close } ? [new ScreenButton(CloseButtonName, close.ScreenRect)] : [];
}

namespace DoorGunner.Game;

/// <summary>
/// Something on the screen that takes the player out of play while it is open: the pause panel, an outcome
/// panel, a full-screen ad. Its owner adds it to the <see cref="ControlsView"/> once; the view asks it every
/// time and forgets it when it is a removed component.
/// </summary>
public interface IPlayInterruption
{
    /// <summary>It is open now, so the player is not in play.</summary>
    bool IsOpen { get; }

    /// <summary>The buttons it offers while open, in the order a player reads them; none unless it says.</summary>
    IReadOnlyList<ScreenButton> Buttons => [];

    /// <summary>The button that backs out of it (the Esc key's), if it offers one.</summary>
    ScreenButton? Back => null;
}

namespace DoorGunner.Platform.Widgets;

/// <summary>Where the focus goes: towards a side of the screen, or to the next or previous button in scene order.</summary>
public enum FocusMove
{
    Up,
    Down,
    Left,
    Right,
    Next,
    Previous,
}

namespace DoorGunner.Game;

/// <summary>Where on the screen a touch control is anchored.</summary>
public enum TouchPosition
{
    Top,
    Middle,
    Bottom,
    TopLeft,
    TopRight,
    MiddleLeft,
    MiddleRight,
    BottomLeft,
    BottomRight,
}

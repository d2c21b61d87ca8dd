namespace DoorGunner.Platform.Widgets;

/// <summary>The nine places a widget can be pinned to; the widget's own matching point sits there.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

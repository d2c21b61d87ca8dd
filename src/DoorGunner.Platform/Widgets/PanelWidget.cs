namespace DoorGunner.Platform.Widgets;

/// <summary>
/// A panel's card: a sprite that holds a set of buttons. While it shows, it is the open panel if no panel of a
/// higher depth shows (see <see cref="WidgetSystem.OpenPanel"/>); the keyboard reaches its buttons in the order
/// listed, the first being the one Enter presses, and <see cref="BackButton"/> the one Esc presses.
/// </summary>
public sealed class PanelWidget : SpriteWidget
{
    /// <summary>The panel's buttons in the order keys reach them; the first is its main choice.</summary>
    public List<ButtonWidget> Buttons { get; set; } = [];

    /// <summary>The button that backs out of the panel (Esc), if it has one.</summary>
    public ButtonWidget? BackButton { get; set; }

    /// <summary>The panel's buttons that show now, in their order.</summary>
    public IEnumerable<ButtonWidget> VisibleButtons => Buttons.Where(static b => b.Visible);
}

using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Widgets;

/// <summary>
/// A panel's card: a sprite that holds a set of buttons the keyboard can work. While it is the open panel
/// (see <see cref="WidgetSystem.OpenPanel"/>) the focus moves among its buttons that a click could reach
/// (arrows, Tab), Enter or Space presses the focused one, and Esc presses <see cref="BackButton"/>. Each time the
/// panel opens the focus starts on the first of <see cref="Buttons"/>, or when none are listed on the first button
/// below the panel in scene order; a panel opened over it gives the focus back when it closes. A panel nested in
/// another keeps its buttons to itself. A panel without buttons (a loading screen) still takes the keys, so
/// nothing behind it is pressed. The gamepad works it as well: the d-pad moves the focus, A presses and B goes
/// back. A panel that <see cref="WaitsForAnyKey"/> (one asking for a key to bind) leaves every key but the way
/// back to its owner.
/// </summary>
public sealed class PanelWidget : SpriteWidget
{
    /// <summary>The panel's buttons in the order keys reach them, the first being its main choice; empty: every button below it.</summary>
    public List<ButtonWidget> Buttons { get; set; } = [];

    /// <summary>The button that backs out of the panel (Esc): back a page, resume, open the quit confirm. None: Esc does nothing here.</summary>
    public ButtonWidget? BackButton { get; set; }

    /// <summary>While open, only Esc (or B) works it, pressing its back button; every other key is left to whoever asked for one.</summary>
    public bool WaitsForAnyKey { get; set; }

    /// <summary>When it last came up, to tell the newest of panels of equal depth.</summary>
    internal long ShownAt { get; private set; }

    /// <summary>The button that had the focus when another panel opened over this one, given back when that one closes.</summary>
    internal ButtonWidget? LastFocused { get; set; }

    protected internal override void OnEnabled() => ShownAt = WidgetSystem.Of(Engine).NextShowStamp();

    // Closed, it opens afresh on its first button.
    protected internal override void OnDisabled() => LastFocused = null;

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        LastFocused = null;
    }
}

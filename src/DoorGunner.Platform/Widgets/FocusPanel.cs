using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Widgets;

/// <summary>
/// Marks an object as a panel the keyboard can work: while it is the open panel, the focus moves among the
/// buttons below it that a click could reach (arrows, Tab), Enter or Space presses the focused one, and Esc
/// runs <see cref="OnBack"/>. The open panel is the visible one of highest <see cref="Depth"/>, among equals the
/// one shown last; a panel nested in another keeps its buttons to itself. A panel without buttons (a loading
/// screen) still takes the keys, so nothing behind it is pressed.
/// </summary>
public sealed class FocusPanel : Component
{
    public int Depth { get; set; }

    /// <summary>The button focused when the panel opens; none: the first one, in scene order.</summary>
    public ButtonWidget? FirstFocus { get; set; }

    /// <summary>What Esc does on this panel: back a panel, resume, open the quit confirm. None: nothing.</summary>
    public List<ClickBinding> OnBack { get; set; } = [];

    public bool IsOpen => IsAlive && Enabled && GameObject.ActiveInHierarchy;

    /// <summary>When it last came up, to tell the newest of panels of equal depth.</summary>
    internal long ShownAt { get; private set; }

    /// <summary>The button that had the focus when the panel was last left, given back when it is open again.</summary>
    internal ButtonWidget? LastFocused { get; set; }

    protected internal override void OnCreated() => WidgetSystem.Of(Engine).AddPanel(this);

    protected internal override void OnEnabled() => ShownAt = WidgetSystem.Of(Engine).NextShowStamp();

    protected internal override void OnRemoved() => WidgetSystem.Of(Engine).DropPanel(this);

    protected internal override void OnCloned(Component original)
    {
        OnBack = [.. ((FocusPanel)original).OnBack.Select(static b => new ClickBinding { Target = b.Target, Method = b.Method, Argument = b.Argument })];
        LastFocused = null;
    }
}

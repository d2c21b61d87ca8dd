using System.Numerics;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Widgets;

/// <summary>
/// The widget layer: keeps every created widget, answers what is visible where, and turns presses into
/// clicks. A press and a release on the same topmost widget that takes clicks (highest depth; among equal
/// depths the later created) is a click: the message "OnClick" goes to the widget's object, then its bindings
/// run in order. Fingers are tracked one by one; the pointer counts only in frames without touches, so a
/// host that reports the mouse both ways clicks once. Clicks are read before the frame steps and work at
/// time scale 0 (pause menus). The keyboard works the open <see cref="PanelWidget"/> (arrows or Tab move the
/// focus, Enter or Space presses, Esc goes back); its keys are read before the pointer's, as a click may open
/// another panel.
/// </summary>
public sealed partial class WidgetSystem : IEngineSystem
{
    public const string ClickMessage = "OnClick";

    private readonly Engine _engine;
    private readonly List<Widget> _widgets = [];
    private readonly Dictionary<int, Widget> _pressed = [];
    private readonly List<int> _hiddenPresses = [];
    private readonly List<Widget> _ordered = [];
    private readonly List<Notice> _notices = [];
    private readonly List<WidgetDraw> _draws = [];
    private long _nextOrder;

    private WidgetSystem(Engine engine) => _engine = engine;

    public static WidgetSystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem(static e => new WidgetSystem(e));
    }

    /// <summary>The current scale from reference pixels to screen pixels.</summary>
    public float Scale => Widget.ScaleFor(_engine.ScreenWidth, _engine.ScreenHeight);

    /// <summary>Visible widgets, back to front.</summary>
    public IReadOnlyList<Widget> VisibleInDrawOrder() => [.. SortVisible()];

    /// <summary>The topmost visible widget that takes clicks at a screen point (pixels, origin top-left), or null.</summary>
    public Widget? HitTest(Vector2 screenTopLeft)
    {
        List<Widget> order = SortVisible();
        for (int i = order.Count - 1; i >= 0; i--)
        {
            Widget w = order[i];
            if (w.TakesClicks && w.ScreenRect.Contains(screenTopLeft))
            {
                return w;
            }
        }
        return null;
    }

    internal void Add(Widget widget)
    {
        if (!_widgets.Contains(widget))
        {
            widget.Order = _nextOrder++;
            _widgets.Add(widget);
        }
    }

    internal void Drop(Widget widget) => _widgets.Remove(widget);

    void IEngineSystem.SceneCleared()
    {
        _widgets.RemoveAll(static w => !w.IsAlive);
        _openPanel = null;
        _focused = null;
        foreach (int key in _pressed.Keys.ToArray())
        {
            Release(key);
        }
    }

    private List<Widget> SortVisible()
    {
        _ordered.Clear();
        foreach (Widget w in _widgets)
        {
            if (w.Visible)
            {
                _ordered.Add(w);
            }
        }
        _ordered.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
        return _ordered;
    }
}

using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;

namespace DoorGunner.Platform.Widgets;

/// <summary>
/// The widget layer: keeps every created widget, answers what is visible where, and turns presses into
/// clicks. A press and a release on the same topmost widget that takes clicks (highest depth; among equal
/// depths the later created) is a click: the message "OnClick" goes to the widget's object, then its bindings
/// run in order. Fingers are tracked one by one; the pointer counts only in frames without touches, so a
/// host that reports the mouse both ways clicks once. Clicks are read before the frame steps and work at
/// time scale 0 (pause menus).
/// </summary>
public sealed class WidgetSystem : IEngineSystem
{
    public const string ClickMessage = "OnClick";

    // Touch ids are non-negative; the pointer gets its own key.
    private const int PointerKey = int.MinValue;

    private readonly Engine _engine;
    private readonly List<Widget> _widgets = [];
    private readonly Dictionary<int, Widget> _pressed = [];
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

    /// <summary>
    /// What the renderer draws for the widget layer this frame, back to front, the notices last.
    /// The list is reused: it holds until the next call.
    /// </summary>
    public IReadOnlyList<WidgetDraw> DrawList()
    {
        float scale = Scale;
        _draws.Clear();
        foreach (Widget w in SortVisible())
        {
            if (w.Describe(w.ScreenRect, scale) is { } draw)
            {
                _draws.Add(draw);
            }
        }
        DropExpiredNotices();
        for (int i = 0; i < _notices.Count; i++)
        {
            _draws.Add(NoticeDraw(_notices[i].Text, i, scale));
        }
        return _draws;
    }

    /// <summary>
    /// Shows a short line of text near the bottom of the screen, over every widget, for
    /// <paramref name="seconds"/> of real time (it stays up through a paused game).
    /// </summary>
    public void ShowNotice(string text, float seconds = 2f) =>
        _notices.Add(new Notice(text, _engine.Clock.RealTime + seconds));

    /// <summary>The notices showing now, oldest first.</summary>
    public IReadOnlyList<string> Notices
    {
        get
        {
            DropExpiredNotices();
            return _notices.ConvertAll(static n => n.Text);
        }
    }

    /// <summary>Clicks a widget as a press and release on it would: the click message, then its bindings.</summary>
    public void Click(Widget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        _engine.RunHook(widget, static c =>
        {
            var w = (Widget)c;
            w.GameObject.SendMessage(ClickMessage);
            foreach (ClickBinding b in w.OnClick.ToArray())
            {
                b.Invoke();
            }
        });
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

    void IEngineSystem.FrameStep()
    {
        InputState input = _engine.Input;
        if (input.TouchCount > 0)
        {
            foreach (Touch t in input.Touches)
            {
                Track(t.FingerId, t.Position, t.Phase);
            }
        }
        else
        {
            if (input.WasPressed(PointerButton.Left))
            {
                Track(PointerKey, input.PointerPosition, TouchPhase.Began);
            }
            if (input.WasReleased(PointerButton.Left))
            {
                Track(PointerKey, input.PointerPosition, TouchPhase.Ended);
            }
        }
        // A press whose widget went away is forgotten.
        foreach ((int key, Widget w) in _pressed.ToArray())
        {
            if (!w.Visible)
            {
                Release(key);
            }
        }
    }

    void IEngineSystem.SceneCleared()
    {
        _widgets.RemoveAll(static w => !w.IsAlive);
        foreach (int key in _pressed.Keys.ToArray())
        {
            Release(key);
        }
    }

    private void Track(int key, Vector2 bottomLeft, TouchPhase phase)
    {
        var at = new Vector2(bottomLeft.X, _engine.ScreenHeight - bottomLeft.Y);
        switch (phase)
        {
            case TouchPhase.Began:
                Release(key);
                if (HitTest(at) is { } hit)
                {
                    _pressed[key] = hit;
                    if (hit is ButtonWidget b)
                    {
                        b.IsPressed = true;
                    }
                }
                break;
            case TouchPhase.Ended:
                if (_pressed.TryGetValue(key, out Widget? down))
                {
                    Release(key);
                    if (ReferenceEquals(HitTest(at), down))
                    {
                        Click(down);
                    }
                }
                break;
            case TouchPhase.Cancelled:
                Release(key);
                break;
        }
    }

    private void Release(int key)
    {
        if (_pressed.Remove(key, out Widget? w) && w is ButtonWidget b && !_pressed.ContainsValue(b))
        {
            b.IsPressed = false;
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

    private void DropExpiredNotices()
    {
        float now = _engine.Clock.RealTime;
        // By hand: a predicate would capture the time and be made anew every frame.
        for (int i = _notices.Count - 1; i >= 0; i--)
        {
            if (_notices[i].Until <= now)
            {
                _notices.RemoveAt(i);
            }
        }
    }

    private WidgetDraw NoticeDraw(string text, int index, float scale)
    {
        const float Width = 900f, Height = 48f, FromBottom = 60f;
        float w = Width * scale;
        float h = Height * scale;
        float x = (_engine.ScreenWidth - w) / 2f;
        float y = _engine.ScreenHeight - (FromBottom + Height * (index + 1)) * scale;
        return new WidgetDraw(null, new Rect(x, y, w, h), Color.White, Text: text, FontSize: Math.Max(1, (int)MathF.Round(28f * scale)), Alignment: TextAlignment.MiddleCenter);
    }

    private readonly record struct Notice(string Text, float Until);
}

using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;

namespace DoorGunner.Platform.Widgets;

public sealed partial class WidgetSystem
{
    private readonly List<ButtonWidget> _focusable = [];
    private PanelWidget? _openPanel;
    private ButtonWidget? _focused;
    private Vector2 _lastFocusCentre;
    private Vector2 _lastPointer;
    private long _showStamp;

    /// <summary>The panel the keyboard works now: the visible panel of highest depth, among equals the one shown last; or null.</summary>
    public PanelWidget? OpenPanel()
    {
        PanelWidget? open = null;
        foreach (Widget w in _widgets)
        {
            if (w is PanelWidget p && p.Visible && (open is null || p.Depth > open.Depth || (p.Depth == open.Depth && p.ShownAt > open.ShownAt)))
            {
                open = p;
            }
        }
        return open;
    }

    /// <summary>The button Enter or Space would press, or null when no panel is open; a panel that just opened has its focus at once.</summary>
    public ButtonWidget? Focused
    {
        get
        {
            RefreshFocus();
            return _focused;
        }
    }

    /// <summary>The buttons of the open panel the focus can go to, in scene order: visible, and not covered where a click would land.</summary>
    public IReadOnlyList<ButtonWidget> FocusableButtons()
    {
        CollectFocusable(OpenPanel());
        return [.. _focusable];
    }

    /// <summary>Gives the focus to a button of the open panel; false when it cannot take it.</summary>
    public bool Focus(ButtonWidget button)
    {
        RefreshFocus();
        if (_openPanel is null || !IsFocusable(button, _openPanel))
        {
            return false;
        }
        SetFocus(button);
        return true;
    }

    /// <summary>Moves the focus towards a side (to the nearest button that way, if any) or along the scene order (wrapping).</summary>
    public void MoveFocus(FocusMove move)
    {
        RefreshFocus();
        CollectFocusable(_openPanel);
        if (_focusable.Count == 0)
        {
            return;
        }
        int at = _focused is null ? -1 : _focusable.IndexOf(_focused);
        ButtonWidget? next = move switch
        {
            FocusMove.Next => _focusable[(at + 1) % _focusable.Count],
            FocusMove.Previous => _focusable[at <= 0 ? _focusable.Count - 1 : at - 1],
            _ when _focused is null => _focusable[0],
            _ => Nearest(_focused, move),
        };
        if (next is not null)
        {
            SetFocus(next);
        }
    }

    /// <summary>Presses the focused button as a click on it would.</summary>
    public void PressFocused()
    {
        RefreshFocus();
        if (_focused is { } b)
        {
            Click(b);
        }
    }

    /// <summary>Presses the open panel's back button (Esc), when it shows.</summary>
    public void Back()
    {
        if (OpenPanel()?.BackButton is { Visible: true } back)
        {
            Click(back);
        }
    }

    internal long NextShowStamp() => ++_showStamp;

    /// <summary>The keys of this frame, read before any press or release of the pointer (a click may open another panel).</summary>
    private void ReadFocusKeys(InputState input)
    {
        RefreshFocus();
        if (_openPanel is null)
        {
            _lastPointer = input.PointerPosition;
            return;
        }
        if (input.PointerPosition != _lastPointer)
        {
            _lastPointer = input.PointerPosition;
            var at = new Vector2(_lastPointer.X, _engine.ScreenHeight - _lastPointer.Y);
            if (HitTest(at) is ButtonWidget hovered && IsFocusable(hovered, _openPanel))
            {
                SetFocus(hovered);
            }
        }
        if (_openPanel.WaitsForAnyKey)
        {
            // Every other key is the panel's own to read: only the way back works it.
            if (input.WasPressed(Key.Escape) || input.WasPressed(PadButton.B))
            {
                Back();
            }
            return;
        }
        if (input.WasPressed(Key.Tab))
        {
            MoveFocus(input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift) ? FocusMove.Previous : FocusMove.Next);
        }
        foreach ((Key key, PadButton pad, FocusMove move) in Arrows)
        {
            if (input.WasPressed(key) || input.WasPressed(pad))
            {
                MoveFocus(move);
            }
        }
        if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(PadButton.A))
        {
            PressFocused();
        }
        else if (input.WasPressed(Key.Escape) || input.WasPressed(PadButton.B))
        {
            Back();
        }
    }

    private static readonly (Key, PadButton, FocusMove)[] Arrows =
    [
        (Key.Up, PadButton.DpadUp, FocusMove.Up), (Key.Down, PadButton.DpadDown, FocusMove.Down),
        (Key.Left, PadButton.DpadLeft, FocusMove.Left), (Key.Right, PadButton.DpadRight, FocusMove.Right),
    ];

    /// <summary>
    /// Follows the open panel: one a panel was opened over gets its button back when that one closes; any other
    /// panel opens on its first focus, so Enter after opening it again never presses what was lit the time before;
    /// a focused button that went away hands the focus to the one nearest where it was (the other of a pair).
    /// </summary>
    private void RefreshFocus()
    {
        PanelWidget? panel = OpenPanel();
        if (!ReferenceEquals(panel, _openPanel))
        {
            if (_openPanel is { } left)
            {
                // Still showing: another panel came over it and it will want its focus back.
                left.LastFocused = left.Visible ? _focused : null;
            }
            SetFocus(null);
            _openPanel = panel;
            if (panel is not null)
            {
                CollectFocusable(panel);
                SetFocus(Usable(panel.LastFocused) ?? First());
                panel.LastFocused = null;
            }
            return;
        }
        if (panel is null || (_focused is not null && IsFocusable(_focused, panel)))
        {
            return;
        }
        bool lost = _focused is not null;
        CollectFocusable(panel);
        SetFocus(lost ? NearestTo(_lastFocusCentre) : First());
    }

    private ButtonWidget? Usable(ButtonWidget? b) => b is not null && _focusable.Contains(b) ? b : null;

    private ButtonWidget? First() => _focusable.Count > 0 ? _focusable[0] : null;

    private void SetFocus(ButtonWidget? button)
    {
        if (ReferenceEquals(button, _focused))
        {
            return;
        }
        if (_focused is not null)
        {
            _focused.IsFocused = false;
        }
        _focused = button;
        if (button is not null)
        {
            button.IsFocused = true;
            _lastFocusCentre = Centre(button.ScreenRect);
        }
    }

    /// <summary>A button of the panel (listed, or below it with no nearer panel) that shows, takes clicks and is not covered where a click lands.</summary>
    private bool IsFocusable(ButtonWidget b, PanelWidget panel) =>
        b.Visible && b.TakesClicks
        && (panel.Buttons.Count > 0 ? panel.Buttons.Contains(b) : ReferenceEquals(b.GameObject.GetComponentInParent<PanelWidget>(), panel))
        && ReferenceEquals(HitTest(Centre(b.ScreenRect)), b);

    private void CollectFocusable(PanelWidget? panel)
    {
        _focusable.Clear();
        if (panel is null)
        {
            return;
        }
        // Indexed, as this runs every frame a panel is open: walking it as a sequence would box an enumerator each time.
        IReadOnlyList<ButtonWidget> candidates = panel.Buttons.Count > 0 ? panel.Buttons : panel.GameObject.GetComponentsInChildren<ButtonWidget>();
        for (int i = 0; i < candidates.Count; i++)
        {
            if (IsFocusable(candidates[i], panel))
            {
                _focusable.Add(candidates[i]);
            }
        }
    }

    /// <summary>
    /// The nearest button on one side of <paramref name="from"/>, within a wide cone that way (a button far
    /// off to the side is not "left"); straying sideways counts double.
    /// </summary>
    private ButtonWidget? Nearest(ButtonWidget from, FocusMove move)
    {
        Vector2 c = Centre(from.ScreenRect);
        Vector2 way = move switch
        {
            FocusMove.Up => -Vector2.UnitY,
            FocusMove.Down => Vector2.UnitY,
            FocusMove.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        ButtonWidget? best = null;
        float bestScore = float.MaxValue;
        foreach (ButtonWidget b in _focusable)
        {
            Vector2 d = Centre(b.ScreenRect) - c;
            float along = Vector2.Dot(d, way);
            float aside = MathF.Abs(way.X != 0f ? d.Y : d.X);
            float score = along + 2f * aside;
            if (!ReferenceEquals(b, from) && along > 1f && aside <= 2f * along && score < bestScore)
            {
                best = b;
                bestScore = score;
            }
        }
        return best;
    }

    private ButtonWidget? NearestTo(Vector2 point)
    {
        ButtonWidget? best = null;
        float bestDistance = float.MaxValue;
        foreach (ButtonWidget b in _focusable)
        {
            float d = Vector2.DistanceSquared(Centre(b.ScreenRect), point);
            if (d < bestDistance)
            {
                best = b;
                bestDistance = d;
            }
        }
        return best;
    }

    private static Vector2 Centre(Rect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);
}

using System.Numerics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;

namespace DoorGunner.Platform.Widgets;

public sealed partial class WidgetSystem
{
    // Touch ids are non-negative; the pointer gets its own key.
    private const int PointerKey = int.MinValue;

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

    void IEngineSystem.FrameStep()
    {
        InputState input = _engine.Input;
        ReadFocusKeys(input);
        // Raw: a full-screen layer that withholds the input from the game still takes its own clicks here.
        if (input.RawTouches.Count > 0)
        {
            foreach (Touch t in input.RawTouches)
            {
                Track(t.FingerId, t.Position, t.Phase);
            }
        }
        else
        {
            if (input.RawWasPressed(PointerButton.Left))
            {
                Track(PointerKey, input.PointerPosition, TouchPhase.Began);
            }
            if (input.RawWasReleased(PointerButton.Left))
            {
                Track(PointerKey, input.PointerPosition, TouchPhase.Ended);
            }
        }
        // A press whose widget went away is forgotten; the keys are gathered first (releasing edits the map).
        foreach ((int key, Widget w) in _pressed)
        {
            if (!w.Visible)
            {
                _hiddenPresses.Add(key);
            }
        }
        foreach (int key in _hiddenPresses)
        {
            Release(key);
        }
        _hiddenPresses.Clear();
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
}

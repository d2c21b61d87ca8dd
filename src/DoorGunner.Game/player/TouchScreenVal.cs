using DoorGunner.Platform.Input;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

/// <summary>
/// An on-screen touch control: a rectangle anchored to one of nine places of the screen that reports
/// presses inside it, measures how far a finger dragged inside it, and draws a background and a knob.
/// Rectangles and points are screen pixels with the origin at the top left; touches arrive with the
/// origin at the bottom left and are flipped on the way in. Reads the input and screen of the engine it is
/// bound to (its owner binds it when it starts); unbound it sees no touches, draws nothing and stays where it was.
/// </summary>
public sealed class TouchScreenVal
{
    /// <summary>A drag is being tracked.</summary>
    public bool aim;

    /// <summary>Index in the current touch list of the touch being dragged; shared by every control.</summary>
    public static int count;

    public TouchPosition Position = TouchPosition.Middle;

    /// <summary>Size of the control and its offset from the anchor.</summary>
    public Rect ButtonArea;

    /// <summary>The control's rectangle on the screen, placed from <see cref="ButtonArea"/> and <see cref="Position"/>.</summary>
    public Rect AreaTouch;

    /// <summary>The drag's reference point.</summary>
    public Vector2 controllerPositionTemp;

    /// <summary>The finger's latest point.</summary>
    public Vector2 controllerPositionNext;

    public Texture? ImgBG;

    public Texture? ImgButton;

    /// <summary>The control is being touched; the knob is drawn larger.</summary>
    public bool IsPressed;

    /// <summary>Centre of the knob as drawn.</summary>
    public Vector2 buttonPosition;

    /// <summary>Centre of <see cref="AreaTouch"/>.</summary>
    public Vector2 buttonPositionInitial;

    /// <summary>Last call saw a touch still on the control: the next one continues that drag.</summary>
    private bool _following;

    public TouchScreenVal()
    {
        Position = TouchPosition.Middle;
    }

    /// <summary>A control bound to <paramref name="engine"/>, placed on its screen at once.</summary>
    public TouchScreenVal(Engine engine, Rect buttonArea, TouchPosition position)
    {
        Engine = engine;
        ButtonArea = buttonArea;
        Position = position;
        Place();
    }

    /// <summary>The engine whose touches and screen the control reads, and whose drawing pass it draws on.</summary>
    public Engine? Engine { get; set; }

    /// <summary>Is a touch pressing inside the control this frame. A finger sliding over it does not press it.</summary>
    public bool OnTouchPress()
    {
        buttonPosition = buttonPositionInitial;
        bool result = false;
        if (Engine is not { } engine)
        {
            return false;
        }
        foreach (Touch t in engine.Input.Touches)
        {
            switch (t.Phase)
            {
                case TouchPhase.Began or TouchPhase.Stationary when IsInside(t, engine.ScreenHeight):
                    result = true;
                    IsPressed = true;
                    break;
                case TouchPhase.Moved or TouchPhase.Ended or TouchPhase.Cancelled:
                    IsPressed = false;
                    break;
            }
        }
        return result;
    }

    /// <summary>
    /// The drag movement of this frame in pixels (y grows downward). With <paramref name="fixdrag"/> the
    /// reference point follows the finger halfway each frame, so a jump of D then a rest yields D, D/2, D/4…;
    /// without it the result is the finger's offset from where the drag began, like a joystick.
    /// </summary>
    public Vector2 OnDragDirection(bool fixdrag)
    {
        buttonPosition = buttonPositionInitial;
        Vector2 result = Vector2.Zero;
        if (Engine is not { } engine)
        {
            return result;
        }
        IReadOnlyList<Touch> touches = engine.Input.Touches;
        int h = engine.ScreenHeight;
        int i = 0;
        while (i < touches.Count && !IsInside(touches[i], h))
        {
            i++;
        }
        if (i == touches.Count)
        {
            _following = false;
            return result;
        }
        // A touch first seen after it began (it came down while the control was not looking, as on a button that
        // brought play back) starts a drag of its own, as one that begins here does, rather than leaping from
        // where the last drag was left.
        bool fresh = touches[i].Phase == TouchPhase.Began || !_following;
        _following = touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
        if (fresh)
        {
            aim = false;
            Vector2 p = ToScreen(touches[i], h);
            IsPressed = true;
            buttonPosition = p;
            controllerPositionNext = p;
            controllerPositionTemp = p;
        }
        if (!aim)
        {
            count = i;
            aim = true;
        }
        if (count >= touches.Count)
        {
            return result;
        }
        Vector2 tracked = touches[count].Position;
        for (int j = i; j < touches.Count; j++)
        {
            if (Vector2.DistanceSquared(touches[j].Position, tracked) < 1e-10f)
            {
                controllerPositionNext = ToScreen(touches[j], h);
                result = controllerPositionNext - controllerPositionTemp;
                if (fixdrag)
                {
                    controllerPositionTemp = Vector2.Lerp(controllerPositionTemp, controllerPositionNext, 0.5f);
                }
                IsPressed = true;
                buttonPosition = controllerPositionNext;
            }
        }
        return result;
    }

    /// <summary>On the drawing pass: refreshes the control (it follows the screen size), then draws its images.</summary>
    public void Draw()
    {
        if (Engine is not { } engine)
        {
            return;
        }
        Refresh(engine);
        if (ImgBG is not null)
        {
            engine.Gui.DrawTexture(AreaTouch, ImgBG);
        }
        if (ImgButton is not null)
        {
            float s = AreaTouch.Width * 0.5f * (IsPressed ? 1.5f : 1f);
            engine.Gui.DrawTexture(new Rect(buttonPosition.X - s / 2f, buttonPosition.Y - s / 2f, s, s), ImgButton);
        }
    }

    private void Refresh(Engine engine)
    {
        IReadOnlyList<Touch> touches = engine.Input.Touches;
        foreach (Touch t in touches)
        {
            if (t.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
            {
                IsPressed = false;
                count = 0;
            }
        }
        if (touches.Count == 1)
        {
            count = 0;
        }
        Place();
    }

    /// <summary>Places <see cref="AreaTouch"/> on the engine's screen; unbound it stays where it was.</summary>
    private void Place()
    {
        if (Engine is not { } engine)
        {
            return;
        }
        int halfW = engine.ScreenWidth / 2;
        int halfH = engine.ScreenHeight / 2;
        int sw = engine.ScreenWidth;
        int sh = engine.ScreenHeight;
        (float x, float y, float w, float h) = (ButtonArea.X, ButtonArea.Y, ButtonArea.Width, ButtonArea.Height);
        (float, float)? at = Position switch
        {
            TouchPosition.Top => (x + halfW - w / 2f, y),
            TouchPosition.Middle => (x + halfW - w / 2f, y + halfH - h / 2f),
            TouchPosition.Bottom => (x + halfW - w / 2f, y + sh - h),
            TouchPosition.TopLeft => (x, y),
            TouchPosition.TopRight => (x + sw - w, y),
            TouchPosition.MiddleLeft => (x, y + halfH - h / 2f),
            TouchPosition.MiddleRight => (x + sw - w, y + halfH - h / 2f),
            TouchPosition.BottomLeft => (x, y + sh - h),
            TouchPosition.BottomRight => (x + sw - w, y + sh - h),
            _ => null,
        };
        if (at is (float ax, float ay))
        {
            AreaTouch = new Rect(ax, ay, w, h);
        }
        buttonPositionInitial = new Vector2(AreaTouch.X + AreaTouch.Width / 2f, AreaTouch.Y + AreaTouch.Height / 2f);
    }

    private bool IsInside(Touch t, int screenHeight) => AreaTouch.Contains(t.Position.X, screenHeight - t.Position.Y);

    private static Vector2 ToScreen(Touch t, int screenHeight) => new(t.Position.X, screenHeight - t.Position.Y);
}

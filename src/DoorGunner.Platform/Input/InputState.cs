using System.Numerics;

namespace DoorGunner.Platform.Input;

/// <summary>
/// What the player is doing this frame. A backend (the desktop window, a test, the autopilot) fills it
/// once at the start of every frame through <see cref="BeginFrame"/> and the setters; the game only reads.
/// </summary>
public sealed class InputState
{
    public const string ScrollWheelAxis = "Mouse ScrollWheel";

    private readonly List<Touch> _touches = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _buttonsDown = new bool[3];
    private readonly bool[] _buttonsUp = new bool[3];

    /// <summary>The current touches, in a stable order (by finger id).</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Pointer position in pixels, origin bottom-left (like touches).</summary>
    public Vector2 PointerPosition { get; private set; }

    public float ScrollWheel { get; private set; }

    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool WasReleased(Key key) => _released.Contains(key);

    public bool IsHeld(PointerButton b) => _buttons[(int)b];

    public bool WasPressed(PointerButton b) => _buttonsDown[(int)b];

    public bool WasReleased(PointerButton b) => _buttonsUp[(int)b];

    /// <summary>Reads a named axis; only <see cref="ScrollWheelAxis"/> exists.</summary>
    public float GetAxis(string name) => name == ScrollWheelAxis ? ScrollWheel : 0f;

    // ---- filled by backends ----

    /// <summary>Starts a new frame of input: edge flags and the scroll reset; held keys and buttons stay.</summary>
    public void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        ScrollWheel = 0f;
        _touches.Clear();
    }

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public void SetKey(Key key, bool down)
    {
        if (down && _held.Add(key))
        {
            _pressed.Add(key);
        }
        else if (!down && _held.Remove(key))
        {
            _released.Add(key);
        }
    }

    /// <summary>Marks a key that went down and up between two frames (a quick tap).</summary>
    public void TapKey(Key key)
    {
        _pressed.Add(key);
        _released.Add(key);
    }

    public void SetButton(PointerButton b, bool down)
    {
        int i = (int)b;
        if (down && !_buttons[i])
        {
            _buttonsDown[i] = true;
        }
        else if (!down && _buttons[i])
        {
            _buttonsUp[i] = true;
        }
        _buttons[i] = down;
    }

    public void SetPointer(Vector2 position) => PointerPosition = position;

    public void AddScroll(float notches) => ScrollWheel += notches;

    /// <summary>Adds this frame's state of one finger, kept in finger-id order; a second report of the same finger replaces the first.</summary>
    public void AddTouch(Touch touch)
    {
        int same = _touches.FindIndex(t => t.FingerId == touch.FingerId);
        if (same >= 0)
        {
            _touches[same] = touch;
            return;
        }
        int i = _touches.FindIndex(t => t.FingerId > touch.FingerId);
        _touches.Insert(i < 0 ? _touches.Count : i, touch);
    }

    /// <summary>Takes this frame's fingers that match out again: for a layer over the window that stands in for them.</summary>
    public void RemoveTouches(Predicate<Touch> match) => _touches.RemoveAll(match);
}

using System.Numerics;

namespace DoorGunner.Platform.Input;

/// <summary>
/// What the player is doing this frame. A backend (the desktop window, a test, the autopilot) fills it
/// once at the start of every frame through <see cref="BeginFrame"/> and the setters; the game only reads.
/// While a full-screen layer of the platform holds the screen (an ad), the input is withheld: touches, keys,
/// buttons and the wheel read as idle for everyone but the platform's own widget layer and that screen, so
/// nothing under it is pressed and no gun fires. Letting go takes effect from the next frame, so the press
/// that closed the layer does not reach the game as well.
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
    private float _scroll;
    private bool _holdWanted;

    /// <summary>The current touches, in a stable order (by finger id).</summary>
    public IReadOnlyList<Touch> Touches => IsWithheld ? [] : _touches;

    public int TouchCount => Touches.Count;

    public Touch GetTouch(int index) => Touches[index];

    /// <summary>A full-screen layer holds the input this frame: everything above reads as idle.</summary>
    public bool IsWithheld { get; private set; }

    /// <summary>Pointer position in pixels, origin bottom-left (like touches).</summary>
    public Vector2 PointerPosition { get; private set; }

    public float ScrollWheel => IsWithheld ? 0f : _scroll;

    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    public bool IsHeld(Key key) => !IsWithheld && _held.Contains(key);

    public bool WasPressed(Key key) => !IsWithheld && _pressed.Contains(key);

    public bool WasReleased(Key key) => !IsWithheld && _released.Contains(key);

    public bool IsHeld(PointerButton b) => !IsWithheld && _buttons[(int)b];

    public bool WasPressed(PointerButton b) => !IsWithheld && _buttonsDown[(int)b];

    public bool WasReleased(PointerButton b) => !IsWithheld && _buttonsUp[(int)b];

    // ---- what the platform's widget layer and a full-screen layer read, withheld or not ----

    internal IReadOnlyList<Touch> RawTouches => _touches;

    internal bool RawWasPressed(Key key) => _pressed.Contains(key);

    internal bool RawWasPressed(PointerButton b) => _buttonsDown[(int)b];

    internal bool RawWasReleased(PointerButton b) => _buttonsUp[(int)b];

    /// <summary>A full-screen layer takes the input (at once) or lets it go (from the next frame).</summary>
    internal void Withhold(bool hold)
    {
        _holdWanted = hold;
        IsWithheld |= hold;
    }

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
        _scroll = 0f;
        _touches.Clear();
        IsWithheld = _holdWanted;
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

    public void AddScroll(float notches) => _scroll += notches;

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

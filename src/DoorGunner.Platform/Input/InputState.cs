using System.Numerics;

namespace DoorGunner.Platform.Input;

/// <summary>
/// What the player is doing this frame. A backend (the desktop window, a test, the autopilot) fills it
/// once at the start of every frame through <see cref="BeginFrame"/> and the setters; the game only reads.
/// Besides touches, keys and the pointer it holds one gamepad: its buttons with their edges, both sticks and
/// both triggers; a pad that is not plugged in reads as idle.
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
    private static readonly int PadButtons = Enum.GetValues<PadButton>().Length;
    private readonly bool[] _pad = new bool[PadButtons];
    private readonly bool[] _padDown = new bool[PadButtons];
    private readonly bool[] _padUp = new bool[PadButtons];
    private Vector2 _leftStick;
    private Vector2 _rightStick;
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

    /// <summary>A gamepad is plugged in.</summary>
    public bool PadConnected { get; private set; }

    public bool IsHeld(PadButton b) => !IsWithheld && _pad[(int)b];

    public bool WasPressed(PadButton b) => !IsWithheld && _padDown[(int)b];

    public bool WasReleased(PadButton b) => !IsWithheld && _padUp[(int)b];

    /// <summary>The left stick, each axis −1..1, x to the right and y up.</summary>
    public Vector2 LeftStick => IsWithheld ? Vector2.Zero : _leftStick;

    /// <summary>The right stick, each axis −1..1, x to the right and y up.</summary>
    public Vector2 RightStick => IsWithheld ? Vector2.Zero : _rightStick;

    /// <summary>Whether the key, mouse button or pad button of <paramref name="binding"/> is held; never for an empty one.</summary>
    public bool IsHeld(InputBinding binding) => !IsWithheld && binding.Device switch
    {
        InputDevice.Keyboard => _held.Contains((Key)binding.Code),
        InputDevice.Mouse => Flag(_buttons, binding.Code),
        InputDevice.Pad => Flag(_pad, binding.Code),
        _ => false,
    };

    /// <summary>Whether the key, mouse button or pad button of <paramref name="binding"/> went down this frame.</summary>
    public bool WasPressed(InputBinding binding) => !IsWithheld && WasPressedEvenWithheld(binding);

    /// <summary>As <see cref="WasPressed(InputBinding)"/>, also while a full-screen layer withholds the input: for the host's own keys (full screen, screenshot).</summary>
    public bool WasPressedEvenWithheld(InputBinding binding) => binding.Device switch
    {
        InputDevice.Keyboard => _pressed.Contains((Key)binding.Code),
        InputDevice.Mouse => Flag(_buttonsDown, binding.Code),
        InputDevice.Pad => Flag(_padDown, binding.Code),
        _ => false,
    };

    /// <summary>A binding made by hand may name a button there is none of: it is never pressed.</summary>
    private static bool Flag(bool[] flags, int code) => (uint)code < (uint)flags.Length && flags[code];

    /// <summary>The first key, mouse button or pad button (as <paramref name="device"/> asks) that went down this frame, or none.</summary>
    public InputBinding FirstPressed(InputDevice device)
    {
        if (IsWithheld)
        {
            return InputBinding.None;
        }
        switch (device)
        {
            case InputDevice.Keyboard:
                foreach (Key key in _pressed)
                {
                    return InputBinding.Of(key);
                }
                break;
            case InputDevice.Mouse:
                for (int i = 0; i < _buttonsDown.Length; i++)
                {
                    if (_buttonsDown[i])
                    {
                        return InputBinding.Of((PointerButton)i);
                    }
                }
                break;
            case InputDevice.Pad:
                for (int i = 1; i < PadButtons; i++)
                {
                    if (_padDown[i])
                    {
                        return InputBinding.Of((PadButton)i);
                    }
                }
                break;
        }
        return InputBinding.None;
    }

    // ---- what the platform's widget layer and a full-screen layer read, withheld or not ----

    internal IReadOnlyList<Touch> RawTouches => _touches;

    internal bool RawWasPressed(Key key) => _pressed.Contains(key);

    internal bool RawWasPressed(PointerButton b) => _buttonsDown[(int)b];

    internal bool RawWasReleased(PointerButton b) => _buttonsUp[(int)b];

    internal bool RawWasPressed(PadButton b) => _padDown[(int)b];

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
        Array.Clear(_padDown);
        Array.Clear(_padUp);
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

    /// <summary>Whether a gamepad is plugged in; one pulled out lets go of every button and centres its sticks.</summary>
    public void SetPadConnected(bool connected)
    {
        PadConnected = connected;
        if (!connected)
        {
            for (int i = 1; i < PadButtons; i++)
            {
                SetPadButton((PadButton)i, false);
            }
            _leftStick = _rightStick = Vector2.Zero;
        }
    }

    public void SetPadButton(PadButton b, bool down)
    {
        int i = (int)b;
        if (b == PadButton.None || down == _pad[i])
        {
            return;
        }
        (down ? _padDown : _padUp)[i] = true;
        _pad[i] = down;
    }

    /// <summary>Both sticks, each axis −1..1 (held within it), x to the right and y up.</summary>
    public void SetPadSticks(Vector2 left, Vector2 right)
    {
        _leftStick = Vector2.Clamp(left, -Vector2.One, Vector2.One);
        _rightStick = Vector2.Clamp(right, -Vector2.One, Vector2.One);
    }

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

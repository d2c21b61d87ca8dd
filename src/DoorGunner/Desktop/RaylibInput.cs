using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// Fills the engine's input from the window each frame: screen size, keys (quick taps included), mouse
/// buttons, pointer and wheel, the first gamepad, and the mouse as one touch while its left button is held (origin
/// bottom-left). The full-screen and screenshot actions (F11 and F12 unless the player bound others) also reach
/// the host, which toggles full screen and saves a screenshot.
/// A click whose press and release both fall between two frames (which the library's own state misses)
/// is heard through <see cref="MouseButtonQueue"/> and played as a button held for exactly one frame.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    public const int MouseFingerId = 0;

    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly List<(int Button, bool Down)> _events = [];
    private readonly bool[] _wasDown = new bool[Buttons.Length];
    private readonly RaylibGamepad _pad = new();
    private bool _touchDown;
    private Vector2 _lastTouch;
    private ActionBindings? _bindings;

    /// <summary>Called when the full-screen action's key or button goes down.</summary>
    public Action? FullscreenKey { get; set; }

    /// <summary>Called when the screenshot action's key or button goes down.</summary>
    public Action? ScreenshotKey { get; set; }

    public void Attach(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _bindings = ControlsView.Of(engine).Bindings;
        _pad.Log = engine.Log;
    }

    public void Poll(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        int height = Raylib.GetScreenHeight();
        input.SetScreenSize(Raylib.GetScreenWidth(), height);
        PollKeys(input);

        Vector2 mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        input.SetPointer(pointer);
        _events.Clear();
        MouseButtonQueue.Drain(_events);
        bool left = ButtonDown(0);
        input.SetButton(PointerButton.Left, left);
        input.SetButton(PointerButton.Right, ButtonDown(1));
        input.SetButton(PointerButton.Middle, ButtonDown(2));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }
        PollMouseTouch(input, pointer, left);
        _pad.Poll(input);

        // The host's own actions work over a full-screen ad as well.
        if (HostAction(input, PlayerActions.FullScreen, Key.F11))
        {
            FullscreenKey?.Invoke();
        }
        if (HostAction(input, PlayerActions.Screenshot, Key.F12))
        {
            ScreenshotKey?.Invoke();
        }
    }

    /// <summary>Whether <paramref name="action"/> went down; before an engine is attached, its key out of the box.</summary>
    private bool HostAction(InputState input, InputAction action, Key unbound) =>
        _bindings?.WasPressed(action, input, evenWithheld: true) ?? input.WasPressedEvenWithheld(InputBinding.Of(unbound));

    /// <summary>Whether button <paramref name="index"/> counts as down this frame: held now, or pressed and let go since the last frame while it was up.</summary>
    private bool ButtonDown(int index)
    {
        MouseButton button = Buttons[index];
        bool down = Raylib.IsMouseButtonDown(button);
        bool quickClick = !down && !_wasDown[index] && _events.Contains(((int)button, true));
        _wasDown[index] = down;
        return down || quickClick;
    }

    private static void PollKeys(InputState input)
    {
        foreach ((Key key, KeyboardKey code) in KeyMap.All)
        {
            input.SetKey(key, Raylib.IsKeyDown(code));
        }
        // A key that went down and up between two frames is only in the queue.
        for (KeyboardKey code = (KeyboardKey)Raylib.GetKeyPressed(); code != KeyboardKey.Null; code = (KeyboardKey)Raylib.GetKeyPressed())
        {
            Key key = KeyMap.FromCode(code);
            if (key != Key.None && !Raylib.IsKeyDown(code))
            {
                input.TapKey(key);
            }
        }
    }

    private void PollMouseTouch(InputState input, Vector2 pointer, bool down)
    {
        if (down)
        {
            TouchPhase phase = !_touchDown ? TouchPhase.Began : pointer != _lastTouch ? TouchPhase.Moved : TouchPhase.Stationary;
            input.AddTouch(new Touch(MouseFingerId, pointer, _touchDown ? pointer - _lastTouch : Vector2.Zero, phase));
            _touchDown = true;
            _lastTouch = pointer;
        }
        else if (_touchDown)
        {
            input.AddTouch(new Touch(MouseFingerId, pointer, pointer - _lastTouch, TouchPhase.Ended));
            _touchDown = false;
        }
    }
}

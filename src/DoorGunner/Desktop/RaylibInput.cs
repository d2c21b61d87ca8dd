using System.Numerics;
using DoorGunner.Platform.Input;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// Fills the engine's input from the window each frame: screen size, keys (quick taps included), mouse
/// buttons, pointer and wheel, and the mouse as one touch while its left button is held (origin
/// bottom-left). F11 and F12 also reach the host, which toggles full screen and saves a screenshot.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    public const int MouseFingerId = 0;

    private bool _touchDown;
    private Vector2 _lastTouch;

    /// <summary>Called when F11 goes down.</summary>
    public Action? FullscreenKey { get; set; }

    /// <summary>Called when F12 goes down.</summary>
    public Action? ScreenshotKey { get; set; }

    public void Poll(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        int height = Raylib.GetScreenHeight();
        input.SetScreenSize(Raylib.GetScreenWidth(), height);
        PollKeys(input);

        Vector2 mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        input.SetPointer(pointer);
        input.SetButton(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }
        PollMouseTouch(input, pointer, Raylib.IsMouseButtonDown(MouseButton.Left));

        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            FullscreenKey?.Invoke();
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            ScreenshotKey?.Invoke();
        }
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

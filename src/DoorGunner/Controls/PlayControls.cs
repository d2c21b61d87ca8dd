using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;
using Raylib_cs;

namespace DoorGunner.Controls;

/// <summary>
/// The mouse and keyboard at play, laid over the window's own input. While a mission is in play the
/// cursor is captured: mouse motion slides one finger held in the aim area, the left button or Space
/// holds a finger on the fire button, and Q switches to the rocket weapon where there is one. Esc or the
/// window losing focus frees the cursor, and the mouse is a plain finger again (for the menus and
/// buttons); a click into the window outside any button captures it again. Pauses and the end of a
/// mission free it on their own, and play resuming captures it again unless the player freed it.
/// </summary>
public sealed class PlayControls : IInputBackend
{
    /// <summary>Finger pixels per mouse pixel: one mouse pixel turns the view by about 0.15°.</summary>
    public const float MouseSensitivity = 0.1f;

    private readonly IInputBackend _window;
    private readonly TouchControlMapper _mapper = new() { Sensitivity = MouseSensitivity };
    private readonly RunningControls _running = new();
    private bool _freedByPlayer;
    private bool _leftArmed;

    /// <param name="window">The window's input: keys, buttons, pointer, and the mouse as one finger.</param>
    public PlayControls(IInputBackend window)
    {
        ArgumentNullException.ThrowIfNull(window);
        _window = window;
    }

    public bool Captured { get; private set; }

    public void Poll(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        _window.Poll(input);
        if (Engine.Current is not { } engine)
        {
            return;
        }
        bool playing = _running.IsPlaying(engine, out ApnaController? controller);
        bool focused = Raylib.IsWindowFocused();
        if (Captured)
        {
            bool escape = input.WasPressed(Key.Escape);
            if (!playing || escape || !focused)
            {
                Free(input);
                _freedByPlayer = escape || !focused;
                return;
            }
            Play(input, controller!);
            return;
        }
        if (playing && focused && (!_freedByPlayer || ClickedOutsideButtons(engine, input)))
        {
            Capture();
        }
        if (playing && input.WasPressed(Key.Q))
        {
            RunningControls.SwitchWeapon(controller!);
        }
    }

    private void Play(InputState input, ApnaController controller)
    {
        // The click that captured the cursor does not fire; the next one does.
        bool left = input.IsHeld(PointerButton.Left);
        _leftArmed |= !left;
        bool fire = (left && _leftArmed) || input.IsHeld(Key.Space);
        _mapper.Update(input, Raylib.GetMouseDelta(), fire, RunningControls.FireArea(controller));
        if (input.WasPressed(Key.Q))
        {
            RunningControls.SwitchWeapon(controller);
        }
    }

    private void Capture()
    {
        Raylib.DisableCursor();
        Captured = true;
        _freedByPlayer = false;
        _leftArmed = false;
    }

    private void Free(InputState input)
    {
        _mapper.Release(input);
        Raylib.EnableCursor();
        Captured = false;
    }

    private static bool ClickedOutsideButtons(Engine engine, InputState input)
    {
        if (!input.WasPressed(PointerButton.Left))
        {
            return false;
        }
        Vector2 p = input.PointerPosition;
        var topLeft = new Vector2(p.X, input.ScreenHeight - p.Y);
        return engine.FindSystem<WidgetSystem>()?.HitTest(topLeft) is null;
    }
}

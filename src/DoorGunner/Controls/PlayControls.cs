using System.Numerics;
using DoorGunner.Autopilot;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Controls;

/// <summary>
/// The mouse and keyboard at play, laid over the window's own input. While a mission is in play the
/// cursor is captured: mouse motion slides one finger held in the aim area, the left button or Space
/// holds a finger on the fire button, Q switches to the rocket weapon where there is one, and C swings the
/// view back to the middle of the door (moving the mouse takes over again at once). Esc frees
/// the cursor and taps the on-screen pause button; the window losing focus only frees it. With the
/// cursor free the mouse is a plain finger again (for the menus and buttons), and a click into the
/// window outside any button captures it again. Pauses and the end of a mission free it on their own,
/// and play resuming captures it again unless the player freed it; a pause that Esc brought about hands
/// it back with play as well. While a panel is open its keys are the widget layer's own (arrows and Tab
/// move the focus, Enter presses, Esc backs out); outside play and panels (the intro) Esc taps the pause
/// button. Everything reaches the game as touches; what the controls know of the game they read from its
/// <see cref="ControlsView"/>.
/// </summary>
public sealed class PlayControls : IInputBackend
{
    /// <summary>Finger pixels per mouse pixel: one mouse pixel turns the view by about 0.15°.</summary>
    public const float MouseSensitivity = 0.1f;

    /// <summary>The key that brings the view back to the middle of the door.</summary>
    public const Key CentreKey = Key.C;

    /// <summary>Within this many degrees of the door's middle the swing back is done.</summary>
    public const float CentredDegrees = 0.3f;

    /// <summary>The finger that taps the pause button and the panels' buttons, clear of the window's fingers and the mapper's.</summary>
    public const int TapFinger = TouchControlMapper.FirstFinger + 2;

    private readonly IInputBackend _window;
    private readonly IWindowCursor _cursor;
    private readonly TouchControlMapper _mapper = new() { Sensitivity = MouseSensitivity };
    private readonly AimSolver _centring = new();
    private bool _centre;
    private bool _freedByPlayer;
    private bool _pauseTapped;
    private bool _leftArmed;
    private readonly ButtonTap _tap = new(TapFinger);
    private Engine? _engine;
    private ControlsView? _view;

    /// <param name="window">The window's input: keys, buttons, pointer, and the mouse as one finger.</param>
    /// <param name="cursor">The window's cursor: focus, relative motion, capture.</param>
    public PlayControls(IInputBackend window, IWindowCursor cursor)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(cursor);
        _window = window;
        _cursor = cursor;
    }

    public bool Captured { get; private set; }

    public void Attach(Engine engine)
    {
        _engine = engine;
        _view = ControlsView.Of(engine);
        _window.Attach(engine);
    }

    public void Poll(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        _window.Poll(input);
        _tap.Poll(input);
        if (_engine is not { } engine || _view is not { } view)
        {
            return;
        }
        bool playing = view.IsPlaying;
        bool focused = _cursor.Focused;
        if (Captured)
        {
            bool escape = input.WasPressed(Key.Escape);
            if (!playing || escape || !focused)
            {
                Free(input);
                // Freed by the player, the cursor waits for a click; only a pause that takes hold hands it back with play.
                _pauseTapped = escape && playing && view.PauseButton is { } pause && _tap.Tap(input, pause);
                _freedByPlayer = escape || !focused;
                return;
            }
            Play(input, view);
            return;
        }
        if (!playing && _pauseTapped)
        {
            _pauseTapped = false;
            _freedByPlayer = false;
        }
        if (input.WasPressed(Key.Escape) && view.Interruption is null && view.PauseButton is { } pauseButton)
        {
            // Out of a panel with the cursor free (the intro, or the window lost focus in play): Esc still pauses.
            bool tapped = _tap.Tap(input, pauseButton);
            _pauseTapped |= playing && tapped;
        }
        if (playing && focused && (!_freedByPlayer || ClickedOutsideButtons(engine, input)))
        {
            Capture();
        }
        if (playing && input.WasPressed(Key.Q))
        {
            view.SwitchWeapon();
        }
    }

    private void Play(InputState input, ControlsView view)
    {
        // The click that captured the cursor does not fire; the next one does.
        bool left = input.IsHeld(PointerButton.Left);
        _leftArmed |= !left;
        bool fire = (left && _leftArmed) || input.IsHeld(Key.Space);
        _mapper.Update(input, Motion(input, view), fire, view.FireArea, view.AimArea);
        if (input.WasPressed(Key.Q))
        {
            view.SwitchWeapon();
        }
    }

    /// <summary>This frame's mouse motion, or while the view swings back to the door's middle, the motion that swings it.</summary>
    private Vector2 Motion(InputState input, ControlsView view)
    {
        Vector2 mouse = _cursor.Motion;
        if (input.WasPressed(CentreKey))
        {
            _centre = true;
            _centring.Forget();
        }
        if (!_centre || mouse != Vector2.Zero || view.Turn is not { } turn)
        {
            _centre = false;
            return mouse;
        }
        Vector3 middle = ViewCentre.Direction(turn);
        Vector2 left = AimSolver.AngleError(turn, middle);
        if (left.Length() < CentredDegrees && turn.PendingDrag.Length() < 0.5f)
        {
            _centre = false;
            return Vector2.Zero;
        }
        return _centring.Drag(turn, middle, sameAim: true) / MouseSensitivity;
    }

    private void Capture()
    {
        _cursor.Capture();
        Captured = true;
        _freedByPlayer = false;
        _pauseTapped = false;
        _leftArmed = false;
    }

    private void Free(InputState input)
    {
        _mapper.Release(input);
        _cursor.Free();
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

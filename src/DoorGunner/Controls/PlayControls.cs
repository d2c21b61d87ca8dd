using System.Numerics;
using DoorGunner.Autopilot;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Controls;

/// <summary>
/// The mouse, keyboard and gamepad at play, laid over the window's own input. While a mission is in play the
/// cursor is captured: mouse motion and the right stick (<see cref="StickTurn"/>) slide one finger held in the aim
/// area, by the player's view sensitivity and invert setting; the left button or the fire action (Space, the right
/// trigger) holds a finger on the fire button, and the switch-weapon action (Q, the left trigger) switches to the
/// rocket weapon where there is one; the centre-view action (C, a click of the right stick) swings the view back to the
/// middle of the door, until the mouse or the stick takes over. Esc or the pause action (P, Start) frees the cursor and taps the on-screen
/// pause button, and so does the window losing focus or the gamepad being pulled out. With the cursor free the
/// mouse is a plain finger again (for the menus and buttons), and a click into the window outside any button, or
/// the gamepad's stick or fire, captures it again. Pauses and the end of a mission free it on their own (the cursor
/// is never held behind a panel), and play resuming captures it again unless the player freed it without pausing.
/// While a panel is open its keys are the widget layer's own (arrows, Tab or the d-pad move the focus, Enter or A
/// presses, Esc or B backs out), and the pause action on the pause menu backs out of it as well; outside play and
/// panels (the intro) Esc or the pause action taps the pause button. Everything reaches the game as touches; what
/// the controls know of the game they read from its <see cref="ControlsView"/>.
/// </summary>
public sealed class PlayControls : IInputBackend
{
    /// <summary>Finger pixels per mouse pixel at the usual sensitivity: one mouse pixel turns the view by about 0.15°.</summary>
    public const float MouseSensitivity = 0.1f;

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
    private bool _wasFocused = true;
    private bool _padWasIn;
    private readonly ButtonTap _tap = new(TapFinger);
    private Engine? _engine;
    private ControlsView? _view;

    /// <param name="window">The window's input: keys, buttons, pointer, the gamepad, and the mouse as one finger.</param>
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
        bool focusLost = _wasFocused && !focused;
        bool padLost = _padWasIn && !input.PadConnected;
        _wasFocused = focused;
        _padWasIn = input.PadConnected;
        bool pauseKey = input.WasPressed(Key.Escape) || view.Bindings.WasPressed(PlayerActions.Pause, input);
        // Leaving the window or losing the pad mid-fight pauses, as the pause button does; once the mission is won or
        // lost nothing pauses over its coming panel.
        bool pause = !view.OutcomeDecided && (pauseKey || focusLost || padLost);
        if (Captured)
        {
            if (!playing || pause || !focused)
            {
                Free(input);
                // Freed by the player, the cursor waits for a click; only a pause that takes hold hands it back with play.
                _pauseTapped = pause && playing && view.PauseButton is { } button && _tap.Tap(input, button);
                _freedByPlayer = pauseKey || !focused;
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
        if (pause && view.Interruption is null && view.PauseButton is { } pauseButton)
        {
            // Out of a panel with the cursor free (the intro, or play after the window lost focus): the mission still pauses.
            bool tapped = _tap.Tap(input, pauseButton);
            _pauseTapped |= playing && tapped;
        }
        else if (view.Paused && view.Bindings.WasPressed(PlayerActions.Pause, input))
        {
            // Pressed again on the pause menu (or the options over it), the pause action backs out as Esc does.
            engine.FindSystem<WidgetSystem>()?.Back();
        }
        if (playing && focused && (!_freedByPlayer || ClickedOutsideButtons(engine, input) || PadInPlay(input, view)))
        {
            Capture();
        }
        if (playing && view.Bindings.WasPressed(PlayerActions.SwitchWeapon, input))
        {
            view.SwitchWeapon();
        }
    }

    private void Play(InputState input, ControlsView view)
    {
        // The click that captured the cursor does not fire; the next one does.
        bool left = input.IsHeld(PointerButton.Left);
        _leftArmed |= !left;
        bool fire = (left && _leftArmed) || view.Bindings.IsHeld(PlayerActions.Fire, input);
        _mapper.Sensitivity = MouseSensitivity * _engine!.Settings.Get(PlayerOptions.ViewSensitivity) / 100f;
        _mapper.Update(input, Centred(input, view, Motion(input)), fire, view.FireArea, view.AimArea);
        if (view.Bindings.WasPressed(PlayerActions.SwitchWeapon, input))
        {
            view.SwitchWeapon();
        }
    }

    /// <summary>This frame's turn in mouse pixels (y downward): the mouse's motion and the right stick's, flipped up and down when the player inverts.</summary>
    private Vector2 Motion(InputState input)
    {
        Vector2 motion = _cursor.Motion + StickTurn.Motion(input.RightStick, _engine!.Clock.UnscaledFrameTime);
        return _engine.Settings.IsOn(PlayerOptions.InvertY) ? motion with { Y = -motion.Y } : motion;
    }

    /// <summary>
    /// This frame's turn, or while the view swings back to the door's middle (the centre-view action started it),
    /// the turn that swings it; any turn of the player's own ends the swing.
    /// </summary>
    private Vector2 Centred(InputState input, ControlsView view, Vector2 motion)
    {
        if (view.Bindings.WasPressed(PlayerActions.CentreView, input))
        {
            _centre = true;
            _centring.Forget();
        }
        if (!_centre || motion != Vector2.Zero || view.Turn is not { } turn || _mapper.Sensitivity <= 0f)
        {
            _centre = false;
            return motion;
        }
        Vector3 middle = ViewCentre.Direction(turn);
        if (AimSolver.AngleError(turn, middle).Length() < CentredDegrees && turn.PendingDrag.Length() < 0.5f)
        {
            _centre = false;
            return Vector2.Zero;
        }
        return _centring.Drag(turn, middle, sameAim: true) / _mapper.Sensitivity;
    }

    /// <summary>The player took up the gamepad to play: the right stick past its dead zone, or the fire action held.</summary>
    private static bool PadInPlay(InputState input, ControlsView view) =>
        input.RightStick.Length() > StickTurn.DeadZone || view.Bindings.IsHeld(PlayerActions.Fire, input);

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

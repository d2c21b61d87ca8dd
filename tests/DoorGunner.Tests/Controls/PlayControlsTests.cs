/*
 * Drives the play controls through whole engine frames: a test sets keys, pointer, motion or focus
 * on a scripted window and cursor, steps the engine, then reads back view angles, touches, the
 * capture flag or the count of pause taps. The constructor builds one scene, keeps its view and
 * pause probe, and runs three frames, so a test body starts in play with the cursor captured. The
 * measuring helpers let go of the input and run ten more frames before reading, because the view
 * goes on turning for a while after a drag. GameManager.instance is static, so state is reset
 * before the scene is built.
 */
using System.Numerics;
using DoorGunner.Controls;
using DoorGunner.Game;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Controls;

/// <summary>
/// The play controls over a scripted window and cursor, against the game's weapon controller, view and
/// referee with its on-screen pause button on a 1280x720 screen.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class PlayControlsTests
{
    /// <summary>
    /// Mouse motion for one frame, 40 to the right and nothing vertical, so ten frames of it add up
    /// to 400. Rightward motion raises rotationX.
    /// </summary>
    private static readonly Vector2 Turn = new(40f, 0f);

    /// <summary>
    /// Polled by the engine on each frame; what a test sets here takes effect at the next call of
    /// Frames, not at once.
    /// </summary>
    private readonly ScriptedWindow _window = new();
    private readonly ScriptedCursor _cursor = new();
    private readonly Engine _engine;
    private readonly MouseLook _look;
    private readonly PauseProbe _pause;

    public PlayControlsTests()
    {
        // Has to come before the engine and the scene, which put fresh values into static state
        // such as GameManager.instance; a reset afterwards could wipe them.
        ClassWideState.Reset();
        _engine = new Engine(new EngineOptions { Input = new PlayControls(_window, _cursor), RethrowHookExceptions = true, Store = new KeptStore(null) });
        // Read-only fields cannot be assigned inside a lambda, so the scene builder fills these
        // locals and they are copied to the fields once Start has run it.
        MouseLook? look = null;
        PauseProbe? pause = null;
        _engine.Scenes.Register("Play", e =>
        {
            look = e.CreateObject("Main Camera").AddComponent<MouseLook>();
            GameObject gun = e.CreateObject("Machine Gun");
            GameObject thrower = e.CreateObject("Rocket Thrower");
            thrower.AddComponent<BulletShoot>();
            // The order sets the weapon index: the machine gun is 0 and the thrower 1, which the
            // weapon switching test relies on.
            GunContainer guns = e.CreateObject("Guns").AddComponent<GunContainer>(g => g.guns = [gun, thrower]);
            ApnaController controller = e.CreateObject("Player").AddComponent<ApnaController>(c =>
            {
                c.mouseLook = look;
                c.gunContainer = guns;
                c.touchShoot = new TouchScreenVal { Position = TouchPosition.BottomRight };
            });
            GameObject button = e.CreateObject("Pause Button");
            pause = button.AddComponent<PauseProbe>();
            button.AddComponent<ButtonWidget>(b =>
            {
                // With these numbers the button spans x 1168 to 1256 and 24 to 112 pixels down
                // from the top. Its centre is (1212, 652) when y is counted from the bottom, which
                // is the point a test clicks.
                b.Anchor = Anchor.TopRight;
                b.Offset = new Vector2(-24f, 24f);
                b.Size = new Vector2(88f, 88f);
                b.OnClick.Add(new ClickBinding(pause!, nameof(PauseProbe.Tapped)));
            });
            // A mission with rockets on offer: the in-game menu shows its rocket button, so the weapons can switch.
            GameManager.instance = new GameManager { levelnum = 10 };
            e.CreateObject("Menu").AddComponent<inGame_script>(m => m.rocket_launcher_btn = e.CreateObject("Rocket Button"));
            e.CreateObject("Mission Control").AddComponent<PlayerHelthScript>(h =>
            {
                // The referee is given the same controller, view and button that the tests
                // observe, so its pausing shows up as taps on the probe.
                h.myPlayerScript = controller;
                h.mouseLookScript = look;
                h.pauseButton = button;
            });
        });
        _engine.Start("Play");
        _look = look!;
        _pause = pause!;
        Frames(3);
    }

    /// <summary>
    /// The same motion is tried in both directions, so the test pins the sign of the turn and not
    /// just that the view moved.
    /// </summary>
    [Fact]
    public void In_play_the_cursor_is_captured_and_its_motion_turns_the_view()
    {
        Assert.True(_cursor.Captured);
        Assert.True(Turned(Turn, 10) > 1f);
        Assert.True(Turned(-Turn, 10) < -1f);
    }

    /// <summary>
    /// Esc and a lost focus share one expectation: one pause request, a free cursor, and recapture
    /// by a click on open screen.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Freed_by_the_player_the_cursor_stays_free_until_a_click_outside_the_buttons(bool byEscape)
    {
        if (byEscape)
        {
            _window.Tap(Key.Escape);
        }
        else
        {
            _cursor.Focused = false;
        }
        Frames(2);
        // Focus comes back before the checks, so they also show that regaining it is not enough to
        // capture the cursor again.
        _cursor.Focused = true;

        // Either way the mission was asked to pause; this one's button does not, so play goes on with the cursor free.
        Assert.False(_cursor.Captured);
        Assert.Equal(1, _pause.Taps);
        // Exactly zero is expected: no part of the motion may reach the view while the cursor is
        // free, even over 30 frames.
        Assert.Equal(0f, Turned(Turn, 30));
        Assert.False(_cursor.Captured);

        // The centre of the pause button, (1212, 652). A click there belongs to the button and
        // must not capture the cursor.
        Click(new Vector2(1280f - 24f - 44f, 720f - 24f - 44f));
        Assert.False(_cursor.Captured);
        // Well left of the button's edge at x 1168, so this click counts as one on the play area.
        Click(new Vector2(300f, 400f));
        Assert.True(_cursor.Captured);
        Assert.True(Turned(Turn, 10) > 1f);
    }

    [Fact]
    public void A_pause_brought_about_by_esc_hands_the_cursor_back_when_play_resumes()
    {
        // Has to be set before the key is tapped, since the probe looks at it at the moment of the
        // tap to decide whether to stop the clock.
        _pause.Pauses = true;
        _window.Tap(Key.Escape);
        Frames(10);

        Assert.Equal(1, _pause.Taps);
        Assert.Equal(0f, _engine.Clock.TimeScale);
        Assert.False(_cursor.Captured);

        // The test plays the part of the resume button by restarting the clock. No click follows:
        // a cursor freed by a real pause comes back by itself, unlike one freed while play went
        // on.
        _engine.Clock.TimeScale = 1f;
        Frames(2);
        Assert.True(_cursor.Captured);
        Assert.True(Turned(Turn, 10) > 1f);
    }

    [Fact]
    public void C_swings_the_view_back_to_the_middle_of_the_door_until_the_mouse_takes_over()
    {
        // Negative y is upward mouse motion, so this turns the view right and up, leaving both
        // angles positive and well away from the centre.
        Turned(new Vector2(30f, -15f), 20);
        Assert.True(MathF.Abs(_look.rotationX) > 30f && _look.rotationY > 10f, $"turned to {_look.rotationX}, {_look.rotationY}");

        _window.Tap(Key.C);
        Frames(40);
        Assert.Equal(0f, _look.rotationX, 0.5f);
        // The resting pitch is below level: positive rotationY looks up, so a pitch down of
        // PitchDownDegrees is its negative.
        Assert.Equal(-ViewCentre.PitchDownDegrees, _look.rotationY, 0.5f);
        // Twenty more idle frames must add nothing, which shows that the swing has come to rest
        // and is not just passing through the middle.
        Assert.Equal(0f, Turned(Vector2.Zero, 20), 0.01f);

        // On the way back, the mouse moves: the swing stops (but for what the drag still owes) and the mouse turns
        // the view on from there.
        Turned(new Vector2(30f, 0f), 20);
        _window.Tap(Key.C);
        // One frame is enough to start the swing but not to finish it, so the mouse motion that
        // follows interrupts it. A swing that ran on would pull the yaw back towards 0 and below
        // the limit of 60.
        Frames(1);
        Turned(new Vector2(10f, 0f), 20);
        Assert.True(_look.rotationX > 60f, $"the swing went on to {_look.rotationX}");
    }

    [Fact]
    public void The_windows_mouse_finger_and_the_mapped_fingers_never_share_an_id()
    {
        // Held to fire while captured: the window reports the mouse as its finger, the controls stand in for it.
        _window.Left = true;
        Frames(3);
        // Moving the pointer with the button down makes the window report its finger as moved;
        // that finger must still be kept from the game.
        _window.Pointer = new Vector2(300f, 300f);
        Frames(1);
        Assert.Equal([TouchControlMapper.AimFinger, TouchControlMapper.FireFinger], _engine.Input.Touches.Select(t => t.FingerId));

        // Freed with the button still down: the mapped fingers end beside the mouse's, which the game sees again,
        // and the pause button's tap has its own.
        _window.Tap(Key.Escape);
        Frames(1);
        // The order of the touches is checked too. The mouse's finger is Stationary and not Began
        // because the window went on tracking it from the press, while the tap finger is new in
        // this frame.
        Assert.Equal(
            [(ScriptedWindow.MouseFinger, TouchPhase.Stationary), (TouchControlMapper.AimFinger, TouchPhase.Ended),
             (TouchControlMapper.FireFinger, TouchPhase.Ended), (PlayControls.TapFinger, TouchPhase.Began)],
            _engine.Input.Touches.Select(t => (t.FingerId, t.Phase)));
    }

    [Fact]
    public void While_a_panel_is_open_enter_presses_its_main_button_and_esc_its_way_back()
    {
        var pressed = new List<string>();
        GameObject panel = _engine.CreateObject("Panel");
        PanelWidget card = panel.AddComponent<PanelWidget>(p => p.Size = new Vector2(400f, 300f));
        // Buttons 60 high at offsets -60 and 60 cover -90 to -30 and 30 to 90, so they do not
        // overlap and both fit the 300 high panel.
        foreach ((string name, float y) in new[] { ("Main", -60f), ("Back", 60f) })
        {
            GameObject b = _engine.CreateObject(name, panel.Transform);
            PauseProbe probe = b.AddComponent<PauseProbe>();
            card.Buttons.Add(b.AddComponent<ButtonWidget>(w =>
            {
                w.Offset = new Vector2(0f, y);
                w.Size = new Vector2(200f, 60f);
                w.Depth = 1;
                w.OnClick.Add(new ClickBinding(probe, nameof(PauseProbe.Tapped)));
            }));
            // The loop variable is fresh in each round, so each probe records its own button's
            // name. The list therefore shows which button was pressed and in what order.
            probe.Pressed = () => pressed.Add(name);
        }
        // The second button added is named as the way back, for Esc. Nothing names a main button
        // here; Enter is expected to find the first in the list.
        card.BackButton = card.Buttons[1];
        Frames(2);
        Assert.False(_cursor.Captured);

        _window.Tap(Key.Enter);
        // The frames between the keys let the first press run its course before the second begins.
        Frames(3);
        _window.Tap(Key.Escape);
        Frames(3);
        Assert.Equal(["Main", "Back"], pressed);
        // The pause button is still in the scene, so zero taps shows that the open panel took Esc
        // for itself.
        Assert.Equal(0, _pause.Taps);

        // Out of play with no panel open (the intro): Esc taps the pause button.
        panel.SetActive(false);
        // Switching the weapon controller off takes the game out of play while the pause button
        // stays usable.
        _engine.World.FindComponents<ApnaController>().Single().Enabled = false;
        _window.Tap(Key.Escape);
        Frames(3);
        Assert.Equal(1, _pause.Taps);
        Assert.Equal(["Main", "Back"], pressed);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("pause key")]
    [InlineData("start")]
    [InlineData("focus lost")]
    [InlineData("pad pulled out")]
    public void Each_way_of_leaving_play_pauses_frees_the_cursor_and_resuming_takes_it_again(string how)
    {
        _pause.Pauses = true;
        // The pad is plugged in for each case, and given two frames to be noticed, so that Start
        // has a pad to come from and pulling it out is a real change.
        _window.Pad.PlugPad();
        Frames(2);
        switch (how)
        {
            case "escape": _window.Tap(Key.Escape); break;
            case "pause key": _window.Tap(Key.P); break;
            case "start": _window.Pad.Tap(PadButton.Start); break;
            case "focus lost": _cursor.Focused = false; break;
            default: _window.Pad.PlugPad(false); break;
        }
        Frames(3);
        // One tap exactly: a second one could undo the pause or open it twice, for instance if a
        // lost focus were reported on each of the three frames.
        Assert.Equal(1, _pause.Taps);
        Assert.Equal(0f, _engine.Clock.TimeScale);
        Assert.False(_cursor.Captured);

        // Changes something just in the lost focus case; in the others the cursor had focus
        // throughout.
        _cursor.Focused = true;
        _engine.Clock.TimeScale = 1f;
        Frames(2);
        Assert.True(_cursor.Captured);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("pause key")]
    [InlineData("focus lost")]
    public void Once_the_mission_is_lost_nothing_pauses_over_its_coming_panel(string how)
    {
        _pause.Pauses = true;
        PlayerHelthScript.DecreaseHealthOnGetFire(_engine, 5000f);
        Frames(2);
        // Confirms that the damage really ended the mission. Without this the checks below could
        // not be tied to a decided outcome.
        Assert.True(ControlsView.Of(_engine).OutcomeDecided);
        // The HUD's drawing pass brings the pause button back in a window.
        _engine.World.Find("Pause Button")!.SetActive(true);
        switch (how)
        {
            case "escape": _window.Tap(Key.Escape); break;
            case "pause key": _window.Tap(Key.P); break;
            default: _cursor.Focused = false; break;
        }
        Frames(3);

        // The button was made active again above, so the missing tap comes from the decided
        // outcome and not from a button that could not be reached.
        Assert.Equal(0, _pause.Taps);
        Assert.Equal(1f, _engine.Clock.TimeScale);
    }

    [Fact]
    public void The_right_stick_turns_the_view_past_its_dead_zone_faster_the_further_it_leans()
    {
        _window.Pad.PlugPad();
        // The lean is about 0.18 long, the root of 0.15² + 0.1², which lies inside the dead zone,
        // so the yaw must not change at all.
        Assert.Equal(0f, StickTurned(new Vector2(0.15f, 0.1f), 30));
        float half = StickTurned(new Vector2(0.6f, 0f), 30);
        float full = StickTurned(new Vector2(1f, 0f), 30);
        // The stick is at 0.6 here. A turn in plain proportion would make full tilt 1 / 0.6 = 1.67
        // times this one; the square gives 2.78 before the dead zone is taken off, so a factor of
        // 2.5 tells them apart.
        Assert.True(half > 0.5f, $"half tilt turned {half}°");
        // Past the dead zone the turn grows with the square of the lean: full tilt is well over twice half tilt.
        Assert.True(full > 2.5f * half, $"full {full}°, half {half}°");
        Assert.True(StickTurned(new Vector2(-1f, 0f), 30) < -0.5f * full);
    }

    [Fact]
    public void Sensitivity_and_invert_change_the_mouse_and_the_stick_alike_at_once()
    {
        _window.Pad.PlugPad();
        // Measured before the settings change, as the yardstick for the doubled turns below.
        float mouse = Turned(Turn, 10);
        float stick = StickTurned(new Vector2(1f, 0f), 10);
        // Up is negative y for the mouse but positive y for the stick; both must raise rotationY.
        float mouseUp = Pitched(() => _cursor.Motion = new Vector2(0f, -20f));
        float stickUp = Pitched(() => _window.Pad.Sticks(Vector2.Zero, new Vector2(0f, 1f)));
        Assert.True(mouseUp > 0f && stickUp > 0f, $"looking up turned {mouseUp}° and {stickUp}°");

        // At 200 both turns are expected to double. No frame is run between the settings and the
        // measurement, so the new values must apply from the next frame.
        _engine.Settings.Set(PlayerOptions.ViewSensitivity, 200);
        _engine.Settings.Set(PlayerOptions.InvertY, 1);

        Assert.Equal(2f * mouse, Turned(Turn, 10), 0.5f);
        Assert.Equal(2f * stick, StickTurned(new Vector2(1f, 0f), 10), 0.5f);
        Assert.True(Pitched(() => _cursor.Motion = new Vector2(0f, -20f)) < 0f);
        Assert.True(Pitched(() => _window.Pad.Sticks(Vector2.Zero, new Vector2(0f, 1f))) < 0f);
    }

    [Fact]
    public void The_right_trigger_fires_and_the_left_one_switches_weapons()
    {
        _window.Pad.PlugPad();
        _window.Pad.Hold(PadButton.RightTrigger);
        Frames(2);
        // A finger is still listed, with phase Ended, in the frame that lifts it, so the phase has
        // to be checked as well as the id.
        Assert.Contains(_engine.Input.Touches, t => t.FingerId == TouchControlMapper.FireFinger && t.Phase != TouchPhase.Ended);
        _window.Pad.Release(PadButton.RightTrigger);
        Frames(1);
        Assert.DoesNotContain(_engine.Input.Touches, t => t.FingerId == TouchControlMapper.FireFinger && t.Phase != TouchPhase.Ended);

        GunContainer guns = _engine.World.FindComponents<GunContainer>().Single();
        _window.Pad.Tap(PadButton.LeftTrigger);
        Frames(2);
        // Index 1 is the rocket thrower, second in the list given to the container.
        Assert.Equal(1, guns.gunIndex);
    }

    [Fact]
    public void A_rebound_fire_key_fires_and_the_old_one_no_longer_does()
    {
        Assert.True(Fires(Key.Space));
        // Null means that the binding was accepted; a refusal comes back as a message, as the last
        // check shows.
        Assert.Null(ControlsView.Of(_engine).Bindings.Bind(PlayerActions.Fire, BindingSlot.Key, InputBinding.Of(Key.F)));
        Assert.True(Fires(Key.F));
        // The new key replaces the old one in its slot and is not added beside it.
        Assert.False(Fires(Key.Space));
        Assert.Equal("F IS ALREADY FIRE", ControlsView.Of(_engine).Bindings.Bind(PlayerActions.Pause, BindingSlot.Key, InputBinding.Of(Key.F)));
    }

    [Fact]
    public void Pulling_the_pad_out_while_it_fires_and_turns_leaves_nothing_held()
    {
        _window.Pad.PlugPad();
        _window.Pad.Hold(PadButton.RightTrigger);
        _window.Pad.Sticks(Vector2.Zero, Vector2.UnitX);
        Frames(3);
        _window.Pad.PlugPad(false);
        Frames(2);
        // Read two frames after the pad is gone. From here the view must hold still, to two
        // decimals, although the script never centred the stick.
        float yaw = _look.rotationX;
        Frames(10);
        Assert.Equal(yaw, _look.rotationX, 2);
        Assert.DoesNotContain(_engine.Input.Touches, t => t.FingerId == TouchControlMapper.FireFinger && t.Phase != TouchPhase.Ended);
        // Plugged in again it works at once.
        _engine.Clock.TimeScale = 1f;
        _window.Pad.PlugPad();
        Assert.True(StickTurned(Vector2.UnitX, 10) > 1f);
    }

    /// <summary>Whether holding <paramref name="key"/> puts the fire finger down.</summary>
    private bool Fires(Key key)
    {
        // Keys are held through the pad script because the window's own Tap lasts for one poll.
        _window.Pad.Hold(key);
        Frames(2);
        bool down = _engine.Input.Touches.Any(t => t.FingerId == TouchControlMapper.FireFinger && t.Phase != TouchPhase.Ended);
        // Lets go and runs two frames before returning, so that the next call does not find the
        // finger of this one still down.
        _window.Pad.Release(key);
        Frames(2);
        return down;
    }

    /// <summary>How far the view turns (degrees of yaw) while the right stick is held at <paramref name="stick"/>.</summary>
    private float StickTurned(Vector2 stick, int frames)
    {
        // The result is a difference, so calls can follow one another without turning the view
        // back to the middle first.
        float before = _look.rotationX;
        _window.Pad.Sticks(Vector2.Zero, stick);
        Frames(frames);
        _window.Pad.Sticks(Vector2.Zero, Vector2.Zero);
        Frames(10);
        return _look.rotationX - before;
    }

    /// <summary>How far the view pitches up (degrees) over ten frames of what <paramref name="hold"/> sets, then everything let go.</summary>
    private float Pitched(Action hold)
    {
        float before = _look.rotationY;
        // The caller's action may set the mouse or the stick; both are cleared afterwards,
        // whichever it was.
        hold();
        Frames(10);
        _cursor.Motion = Vector2.Zero;
        _window.Pad.Sticks(Vector2.Zero, Vector2.Zero);
        Frames(10);
        return _look.rotationY - before;
    }

    /// <summary>How far the view turns (degrees of yaw) while the mouse moves by <paramref name="motion"/> each frame.</summary>
    private float Turned(Vector2 motion, int frames)
    {
        float before = _look.rotationX;
        _cursor.Motion = motion;
        Frames(frames);
        _cursor.Motion = Vector2.Zero;
        Frames(10);
        return _look.rotationX - before;
    }

    /// <summary>A press and a release of the left button a few frames apart at a point (pixels, origin bottom-left).</summary>
    private void Click(Vector2 at)
    {
        // The pointer is placed before the button goes down, so the press begins at the target and
        // not as a drag from the last position.
        _window.Pointer = at;
        _window.Left = true;
        Frames(3);
        _window.Left = false;
        Frames(2);
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            _engine.Frame(1f / 60f);
        }
    }

    /// <summary>Counts taps on the pause button and, when asked, pauses the game as the pause menu does.</summary>
    public sealed class PauseProbe : Component
    {
        public int Taps { get; private set; }

        public bool Pauses { get; set; }

        public Action? Pressed { get; set; }

        public void Tapped()
        {
            Taps++;
            // Runs before the clock is stopped and for each tap, whether or not the probe pauses.
            Pressed?.Invoke();
            if (Pauses)
            {
                Time.TimeScale = 0f;
            }
        }
    }

    /// <summary>A window as the desktop's: keys, the pointer and its left button, and the mouse as a finger while that button is held.</summary>
    private sealed class ScriptedWindow : IInputBackend
    {
        public const int MouseFinger = 0;

        /// <summary>
        /// A set, so tapping one key twice between two frames counts as one press.
        /// </summary>
        private readonly HashSet<Key> _taps = [];
        /// <summary>
        /// Where the finger was at the last poll, or null while it is up. Both the phase and the
        /// movement are worked out from it.
        /// </summary>
        private Vector2? _fingerAt;

        public Vector2 Pointer { get; set; } = new(640f, 360f);

        public bool Left { get; set; }

        public void Tap(Key key) => _taps.Add(key);

        /// <summary>The gamepad, and keys held down.</summary>
        public InputScript Pad { get; } = new();

        public void Poll(InputState input)
        {
            input.SetScreenSize(1280, 720);
            Pad.Poll(input);
            foreach (Key key in _taps)
            {
                input.TapKey(key);
            }
            // Emptied after being passed on, so a tap lasts for a single frame.
            _taps.Clear();
            input.SetPointer(Pointer);
            input.SetButton(PointerButton.Left, Left);
            if (Left)
            {
                // A press at (300, 400) gives Began with no movement, the same point on the next
                // poll gives Stationary, and a move to (300, 300) gives Moved by (0, -100).
                TouchPhase phase = _fingerAt is not { } last ? TouchPhase.Began : last == Pointer ? TouchPhase.Stationary : TouchPhase.Moved;
                input.AddTouch(new Touch(MouseFinger, Pointer, Pointer - (_fingerAt ?? Pointer), phase));
                _fingerAt = Pointer;
            }
            else if (_fingerAt is { } last)
            {
                // Reported once, on the first poll after the release. Clearing the position then
                // keeps later polls silent and makes the next press begin anew.
                input.AddTouch(new Touch(MouseFinger, Pointer, Pointer - last, TouchPhase.Ended));
                _fingerAt = null;
            }
        }
    }

    private sealed class ScriptedCursor : IWindowCursor
    {
        public bool Focused { get; set; } = true;

        /// <summary>
        /// Stays as set and applies to each frame until changed, so a test has to put it back to
        /// zero to stop the mouse.
        /// </summary>
        public Vector2 Motion { get; set; }

        public bool Captured { get; private set; }

        public void Capture() => Captured = true;

        public void Free() => Captured = false;
    }
}

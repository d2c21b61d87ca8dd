/*
 * Scripts touches, keys, pointer and scroll wheel into an engine and reads back what its input
 * state reports. Calls on the script between frames are gathered up, and the next Frame turns them
 * into that frame's state, so each test alternates scripted actions, a frame and assertions. The
 * last test leaves the script aside and uses a counting backend to check how engines and backends
 * are paired.
 */
using System.Numerics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;

namespace DoorGunner.Platform.Tests.Input;

public class InputScriptTests
{
    private readonly InputScript _script = new();
    private readonly Engine _engine;

    public InputScriptTests() => _engine = new Engine(new EngineOptions { Input = _script, RethrowHookExceptions = true });

    private InputState Input => _engine.Input;

    /// <summary>
    /// Writes each touch as finger, phase and X movement, in the order the input state lists them:
    /// finger 2 going from X 100 to 130 reads "2:Moved:30". Y is left out, so the scripted moves
    /// are horizontal.
    /// </summary>
    private string Phases() => string.Join(" ", Input.Touches.Select(t => $"{t.FingerId}:{t.Phase}:{t.DeltaPosition.X}"));

    [Fact]
    public void Fingers_report_phases_and_deltas_frame_by_frame_in_finger_order()
    {
        _script.Touches.Press(2, new Vector2(100, 50));
        _engine.Frame(0.02f);
        Assert.Equal("2:Began:0", Phases());

        _script.Touches.Press(0, new Vector2(10, 10));
        _script.Touches.MoveTo(2, new Vector2(130, 50));
        _engine.Frame(0.02f);
        Assert.Equal("0:Began:0 2:Moved:30", Phases());

        // A lifted finger is still listed for one frame as Ended and is gone from the next one.
        _script.Touches.Lift(2);
        _engine.Frame(0.02f);
        Assert.Equal("0:Stationary:0 2:Ended:0", Phases());

        _script.Touches.MoveTo(0, new Vector2(15, 10));
        // The move and the cancel fall in the same frame; the touch reports Cancelled but keeps
        // its movement of 15 - 10 = 5.
        _script.Touches.Cancel(0);
        _engine.Frame(0.02f);
        Assert.Equal("0:Cancelled:5", Phases());

        _engine.Frame(0.02f);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_quick_tap_between_frames_still_begins_and_then_ends()
    {
        _script.Touches.Press(1, new Vector2(40, 700));
        // Both calls come before the first frame. A touch has one phase per frame, so the end
        // waits for the second frame; otherwise the game would never see the tap begin.
        _script.Touches.Lift(1);

        _engine.Frame(0.02f);
        Assert.Equal("1:Began:0", Phases());
        Assert.Equal(new Vector2(40, 700), Input.GetTouch(0).Position);
        _engine.Frame(0.02f);
        Assert.Equal("1:Ended:0", Phases());
    }

    [Fact]
    public void Keys_and_buttons_are_pressed_and_released_in_one_frame_and_held_between()
    {
        _script.Hold(Key.Space);
        _script.Hold(PointerButton.Left);
        _engine.Frame(0.02f);
        Assert.True(Input.WasPressed(Key.Space) && Input.IsHeld(Key.Space));
        Assert.True(Input.WasPressed(PointerButton.Left) && Input.IsHeld(PointerButton.Left));

        _engine.Frame(0.02f);
        Assert.False(Input.WasPressed(Key.Space));
        Assert.True(Input.IsHeld(Key.Space));

        _script.Release(Key.Space);
        _script.Release(PointerButton.Left);
        // Unlike a touch, a tapped key shows its press and its release in the same frame, and it
        // is not held at the end of it.
        _script.Tap(Key.Q);
        _engine.Frame(0.02f);
        Assert.True(Input.WasReleased(Key.Space) && !Input.IsHeld(Key.Space));
        Assert.True(Input.WasReleased(PointerButton.Left) && !Input.IsHeld(PointerButton.Left));
        Assert.True(Input.WasPressed(Key.Q) && Input.WasReleased(Key.Q) && !Input.IsHeld(Key.Q));

        _engine.Frame(0.02f);
        Assert.False(Input.WasReleased(Key.Space) || Input.WasPressed(Key.Q));
    }

    [Fact]
    public void The_scroll_wheel_axis_reads_this_frames_notches_only()
    {
        _script.Scroll(1f);
        // Notches within a frame add up, 1 + 0.5 = 1.5, and drop to zero in the next, while the
        // pointer position stays until it is moved.
        _script.Scroll(0.5f);
        _script.PointAt(new Vector2(640, 100));
        _script.ResizeScreen(1920, 1080);
        _engine.Frame(0.02f);
        Assert.Equal(1.5f, Input.GetAxis("Mouse ScrollWheel"));
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.Equal(new Vector2(640, 100), Input.PointerPosition);
        Assert.Equal((1920, 1080), (_engine.ScreenWidth, _engine.ScreenHeight));

        _engine.Frame(0.02f);
        Assert.Equal(0f, Input.GetAxis(InputState.ScrollWheelAxis));
        Assert.Equal(new Vector2(640, 100), Input.PointerPosition);
    }

    [Fact]
    public void Each_engine_hands_itself_to_its_own_backend_once_and_polls_only_that_one()
    {
        var first = new EngineWatcher();
        var second = new EngineWatcher();
        var a = new Engine(new EngineOptions { Input = first });
        var b = new Engine(new EngineOptions { Input = second });

        a.Frames(3);
        b.Frame(0.02f);

        Assert.Equal([a], first.Attached);
        Assert.Equal([b], second.Attached);
        Assert.Equal((3, 1), (first.Polls, second.Polls));
    }

    /// <summary>
    /// Keeps a list of engines rather than a flag, so that being attached twice or to the wrong
    /// engine would both show.
    /// </summary>
    private sealed class EngineWatcher : IInputBackend
    {
        public List<Engine> Attached { get; } = [];

        public int Polls { get; private set; }

        public void Attach(Engine engine) => Attached.Add(engine);

        public void Poll(InputState input) => Polls++;
    }
}

/*
 * Tests the on-screen touch control: where it is placed, which touches press it, how a moving
 * finger becomes a drag, and what it draws. Most tests feed touches to the engine through Fingers
 * and then read the control, so one Fingers call and one read play one frame. Points are written
 * from the top left, and At flips them into the bottom-left origin of the input. The control
 * remembers its drag between reads and the tracked touch index is static, so the order of calls
 * inside a test matters.
 */
using System.Numerics;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game.Tests.Player;

public sealed class TouchScreenValTests : GameTest
{
    /// <summary>
    /// At flips against H, so its points are right while the screen is 480 high. The test that
    /// resizes to 720 feeds no touches afterwards.
    /// </summary>
    private const int W = 800, H = 480;

    /// <summary>
    /// xUnit builds a new instance for each case, so this size is back in force before each one,
    /// even after a test that changes it.
    /// </summary>
    public TouchScreenValTests() => Engine.Input.SetScreenSize(W, H);

    /// <summary>Makes these the touches of the current frame.</summary>
    private void Fingers(params Touch[] touches)
    {
        // Opens the new frame before adding, so that touches of the frame before do not mix with
        // these. Called without arguments, it leaves a frame with no touch at all.
        Engine.Input.BeginFrame();
        foreach (Touch t in touches)
        {
            Engine.Input.AddTouch(t);
        }
    }

    /// <summary>A touch at a screen point given with the origin at the top left, as the controls see it.</summary>
    private static Touch At(float x, float y, TouchPhase phase, int finger = 0) =>
        new(finger, new Vector2(x, H - y), Vector2.Zero, phase);

    /// <summary>
    /// The offset is added to the anchored place, whichever side the anchor is on. Centred: x =
    /// (800 - 100) / 2 + 10 = 360 and y = (480 - 50) / 2 + 20 = 235. Right and bottom: 800 - 100 +
    /// 10 = 710 and 480 - 50 + 20 = 450, so a positive offset there pushes the control past the
    /// screen edge.
    /// </summary>
    [Theory]
    [InlineData(TouchPosition.Top, 360, 20)]
    [InlineData(TouchPosition.Middle, 360, 235)]
    [InlineData(TouchPosition.Bottom, 360, 450)]
    [InlineData(TouchPosition.TopLeft, 10, 20)]
    [InlineData(TouchPosition.TopRight, 710, 20)]
    [InlineData(TouchPosition.MiddleLeft, 10, 235)]
    [InlineData(TouchPosition.MiddleRight, 710, 235)]
    [InlineData(TouchPosition.BottomLeft, 10, 450)]
    [InlineData(TouchPosition.BottomRight, 710, 450)]
    public void Control_is_placed_from_its_anchor_with_its_offset(TouchPosition anchor, float x, float y)
    {
        var control = new TouchScreenVal(Engine, new Rect(10, 20, 100, 50), anchor);
        Assert.Equal(new Rect(x, y, 100, 50), control.AreaTouch);
        Assert.Equal(new Vector2(x + 50, y + 25), control.buttonPositionInitial);
    }

    /// <summary>
    /// The area is worked out again in Draw, not just at construction: 1280 - 100 + 10 = 1190 and
    /// 720 - 50 + 20 = 690.
    /// </summary>
    [Fact]
    public void Control_follows_the_screen_size_when_drawn()
    {
        var control = new TouchScreenVal(Engine, new Rect(10, 20, 100, 50), TouchPosition.BottomRight);
        Engine.Input.SetScreenSize(1280, 720);
        Fingers();
        control.Draw();
        Assert.Equal(new Rect(1190, 690, 100, 50), control.AreaTouch);
    }

    [Fact]
    public void Control_reads_the_engine_it_is_bound_to_and_not_one_built_later()
    {
        var control = new TouchScreenVal(Engine, new Rect(0, 0, 100, 100), TouchPosition.TopLeft);
        var later = new Platform.Hosting.Engine();
        // This touch lies inside the control's area, so a control that looked up the newest engine
        // would report a press below.
        later.Input.AddTouch(At(50, 50, TouchPhase.Stationary));
        Fingers();
        Assert.False(control.OnTouchPress());

        Fingers(At(50, 50, TouchPhase.Stationary));
        Assert.True(control.OnTouchPress());
        Assert.False(new TouchScreenVal().OnTouchPress());
    }

    /// <summary>
    /// The area spans x 10 to 110 and y 20 to 70 with both ends included, so the corner (110, 70)
    /// presses and half a unit beyond does not.
    /// </summary>
    [Theory]
    [InlineData(110f, 70f, true)]
    [InlineData(10f, 20f, true)]
    [InlineData(110.5f, 70f, false)]
    [InlineData(110f, 70.5f, false)]
    [InlineData(9.5f, 40f, false)]
    public void Edges_of_the_control_are_inside(float x, float y, bool inside)
    {
        var control = new TouchScreenVal(Engine, new Rect(10, 20, 100, 50), TouchPosition.TopLeft);
        Fingers(At(x, y, TouchPhase.Stationary));
        Assert.Equal(inside, control.OnTouchPress());
    }

    /// <summary>
    /// The anchored area is x 700 to 800, y 380 to 480, with the finger at its centre. IsPressed
    /// starts out true so that the sliding, ended and cancelled rows prove the flag is cleared, not
    /// merely left unset.
    /// </summary>
    [Theory]
    [InlineData(TouchPhase.Began, true, true)]
    [InlineData(TouchPhase.Stationary, true, true)]
    [InlineData(TouchPhase.Moved, false, false)]
    [InlineData(TouchPhase.Ended, false, false)]
    [InlineData(TouchPhase.Cancelled, false, false)]
    public void Resting_finger_presses_and_a_sliding_one_does_not(TouchPhase phase, bool presses, bool pressedAfter)
    {
        var button = new TouchScreenVal(Engine, new Rect(0, 0, 100, 100), TouchPosition.BottomRight) { IsPressed = true };
        Fingers(At(750, 430, phase));
        Assert.Equal(presses, button.OnTouchPress());
        Assert.Equal(pressedAfter, button.IsPressed);
    }

    [Fact]
    public void No_touches_mean_no_press_no_drag_and_no_change_of_the_pressed_flag()
    {
        // The area covers the whole screen and the flag starts true, so neither a missed area nor
        // a default value can explain the results.
        var control = new TouchScreenVal(Engine, new Rect(0, 0, 800, 480), TouchPosition.TopLeft) { IsPressed = true };
        Fingers();
        Assert.False(control.OnTouchPress());
        Assert.Equal(Vector2.Zero, control.OnDragDirection(true));
        control.Draw();
        Assert.True(control.IsPressed);
    }

    /// <summary>
    /// The finger jumps 16 units and then rests. With fixdrag each later read gives half the one
    /// before, 16, 8, 4, 2, 1; without it each read gives the full distance from where the touch
    /// began.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0f, 16f, 8f, 4f, 2f, 1f })]
    [InlineData(false, new[] { 0f, 16f, 16f, 16f, 16f, 16f })]
    public void Drag_is_smoothed_with_fixdrag_and_an_offset_without(bool fixdrag, float[] expected)
    {
        var aim = new TouchScreenVal(Engine, new Rect(0, 0, 640, 480), TouchPosition.TopLeft);
        var moves = new List<float>();
        Fingers(At(100, 200, TouchPhase.Began));
        moves.Add(aim.OnDragDirection(fixdrag).X);
        for (int frame = 0; frame < 5; frame++)
        {
            Fingers(At(116, 200, frame == 0 ? TouchPhase.Moved : TouchPhase.Stationary));
            moves.Add(aim.OnDragDirection(fixdrag).X);
        }
        Assert.Equal(expected, moves);
        Assert.True(aim.IsPressed);
        Assert.Equal(new Vector2(116, 200), aim.buttonPosition);
    }

    /// <summary>
    /// The old drag ended at (140, 200), so carrying it on would report a leap of (360, -140). The
    /// first sight of a new finger gives zero and sets the new start. A touch first seen as Ended
    /// starts no drag, so the Moved read after it is again a first sight and also gives zero.
    /// </summary>
    [Theory]
    [InlineData(TouchPhase.Stationary)]
    [InlineData(TouchPhase.Moved)]
    [InlineData(TouchPhase.Ended)]
    public void A_touch_first_seen_after_it_began_starts_its_own_drag_instead_of_leaping_from_the_last(TouchPhase seenAs)
    {
        var aim = new TouchScreenVal(Engine, new Rect(0, 0, 640, 480), TouchPosition.TopLeft);
        Fingers(At(100, 200, TouchPhase.Began));
        aim.OnDragDirection(true);
        Fingers(At(140, 200, TouchPhase.Moved));
        Assert.Equal(new Vector2(40, 0), aim.OnDragDirection(true));
        Fingers(At(140, 200, TouchPhase.Ended));
        aim.OnDragDirection(true);

        // A finger came down elsewhere while the control was not read (a tap that brought play back).
        Fingers(At(500, 60, seenAs, 3));
        Assert.Equal(Vector2.Zero, aim.OnDragDirection(true));
        Fingers(At(510, 60, TouchPhase.Moved, 3));
        Assert.Equal(seenAs == TouchPhase.Ended ? Vector2.Zero : new Vector2(10, 0), aim.OnDragDirection(true));
    }

    [Fact]
    public void Drag_tracks_its_own_finger_while_another_touches_outside()
    {
        var aim = new TouchScreenVal(Engine, new Rect(0, 0, 640, 480), TouchPosition.TopLeft);
        // The area ends at x = 640, so the finger at 700 is outside and the drag belongs to the
        // second touch, index 1.
        Fingers(At(700, 300, TouchPhase.Stationary, 0), At(100, 200, TouchPhase.Began, 1));
        aim.OnDragDirection(true);
        Assert.Equal(1, TouchScreenVal.count);

        Fingers(At(700, 300, TouchPhase.Stationary, 0), At(100, 180, TouchPhase.Moved, 1));
        Assert.Equal(new Vector2(0, -20), aim.OnDragDirection(true));

        // The fire finger lifts: the refresh sends the tracked index back to 0.
        Fingers(At(700, 300, TouchPhase.Ended, 0), At(100, 180, TouchPhase.Stationary, 1));
        aim.Draw();
        Assert.Equal(0, TouchScreenVal.count);
    }

    /// <summary>
    /// The knob is centred on (50, 50) at half the control's size, or three quarters when pressed:
    /// 50 wide from 25, or 75 wide from 12.5. The background must come first in the list, or it
    /// would cover the knob.
    /// </summary>
    [Theory]
    [InlineData(false, 50f)]
    [InlineData(true, 75f)]
    public void Knob_of_a_pressed_control_is_drawn_larger(bool pressed, float size)
    {
        var knob = new Texture("knob", 8, 8);
        var bg = new Texture("bg", 8, 8);
        var button = new TouchScreenVal(Engine, new Rect(0, 0, 100, 100), TouchPosition.TopLeft) { ImgBG = bg, ImgButton = knob, IsPressed = pressed };
        StartScene("GamePlay", _ => Create("Drawer").AddComponent<DrawsControl>(d => d.Control = button));
        Fingers();
        // With no touches this read leaves IsPressed as it was set, so the chosen state reaches
        // the drawing.
        button.OnTouchPress();
        // Draw from inside a drawing pass, as the controller does.
        Engine.Frame(0.02f);

        Assert.Collection(Engine.Gui.DisplayList,
            c => { Assert.Same(bg, c.Texture); Assert.Equal(new Rect(0, 0, 100, 100), c.Rect); },
            c => { Assert.Same(knob, c.Texture); Assert.Equal(new Rect(50 - size / 2, 50 - size / 2, size, size), c.Rect); });
    }

    private sealed class DrawsControl : Component
    {
        public TouchScreenVal? Control;

        protected override void OnDrawPass() => Control?.Draw();
    }
}

/*
 * Feeds mouse deltas to the mapper and checks what the game's controls make of the resulting
 * fingers. On each engine frame MappedMouse is polled and passes the motion, the fire state and
 * the two areas to the mapper, whose touches then turn the view or press the fire button. Step
 * holds one motion and fire state for a number of frames. The constructor runs a first frame
 * without a fire area and reads the controller's own area after it, so the mapper knows the button
 * from the second frame on.
 */
using System.Numerics;
using DoorGunner.Controls;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Controls;

/// <summary>
/// The mouse mapper against the game's real touch controls: a weapon controller whose aim area turns a
/// view and whose fire button sits in a corner of a 1280x720 screen.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class TouchControlMapperTests
{
    /// <summary>
    /// Comes to 1.5 degrees for each pixel: 4 pixels a frame over 10 frames at sensitivity 1 is a
    /// 40 pixel drag and turns the view by 60 degrees.
    /// </summary>
    private const float DegreesPerFingerPixel = 2f * 0.05f * 15f;

    private readonly MappedMouse _mouse = new();
    private readonly Engine _engine;
    private readonly ApnaController _controller;
    private readonly MouseLook _look;

    /// <summary>
    /// xUnit creates the class through its one public constructor; the private one lets a test
    /// build a second setup with the fire button in another corner.
    /// </summary>
    public TouchControlMapperTests() : this(TouchPosition.BottomRight)
    {
    }

    private TouchControlMapperTests(TouchPosition fireCorner)
    {
        ClassWideState.Reset();
        _engine = new Engine(new EngineOptions { Input = _mouse, RethrowHookExceptions = true });
        ApnaController? controller = null;
        MouseLook? look = null;
        _engine.Scenes.Register("Controls", e =>
        {
            look = e.CreateObject("Main Camera").AddComponent<MouseLook>();
            controller = e.CreateObject("Player").AddComponent<ApnaController>(c =>
            {
                c.mouseLook = look;
                c.touchShoot = new TouchScreenVal { Position = fireCorner };
            });
        });
        _engine.Start("Controls");
        _controller = controller!;
        _look = look!;
        _engine.Frame(1f / 60f);
        _mouse.FireArea = _controller.touchShoot.AreaTouch;
    }

    [Theory]
    [InlineData(4f, 0f, 10, 1f)]
    [InlineData(-3f, 2f, 20, 1f)]
    [InlineData(0f, -5f, 8, 0.5f)]
    [InlineData(30f, 10f, 30, 0.1f)]
    public void Mouse_motion_turns_the_view_by_the_drag_it_becomes(float dx, float dy, int frames, float sensitivity)
    {
        _mouse.Mapper.Sensitivity = sensitivity;
        // An idle frame first puts the finger down, so that the motion after it counts in full as
        // a drag.
        Step(Vector2.Zero, fire: false, frames: 1);
        Step(new Vector2(dx, dy), fire: false, frames);
        // The view trails behind the finger; 40 idle frames let it catch up before the angles are
        // compared.
        Step(Vector2.Zero, fire: false, frames: 40);

        // Moving right turns right; moving up (mouse y falls) looks up.
        Assert.Equal(dx * frames * sensitivity * DegreesPerFingerPixel, _look.rotationX, 0.05f);
        Assert.Equal(-dy * frames * sensitivity * DegreesPerFingerPixel, _look.rotationY, 0.05f);
        Assert.True(_mouse.Mapper.AimDown);
    }

    [Fact]
    public void A_long_sweep_puts_the_finger_back_home_and_keeps_turning_the_same_way()
    {
        // A view that may turn round and round, so the sweep is not cut short by the yaw limits.
        _look.minimumX = -1e6f;
        _look.maximumX = 1e6f;
        float last = 0f;
        int returns = 0;
        for (int i = 0; i < 60; i++)
        {
            bool wasDown = _mouse.Mapper.AimDown;
            Step(new Vector2(-40f, 0f), fire: false, frames: 1);
            // Counts the frames in which the finger goes from down to up, which is how a return
            // home begins.
            returns += wasDown && !_mouse.Mapper.AimDown ? 1 : 0;
            Assert.True(_look.rotationX <= last + 1e-3f, $"frame {i}: the view turned back");
            last = _look.rotationX;
            foreach (Touch t in _engine.Input.Touches)
            {
                // Fire is not held, so the finger listed is the aiming one; it has to stay between
                // 0 and 1024, short of the button on the right.
                Assert.InRange(t.Position.X, 0f, 0.8f * 1280f);
            }
        }
        // The sweep is 60 x 40 = 2400 pixels but the finger has 1024 to move in, so it must lift
        // at least twice. The full turn would be 3600 degrees, and at least 2880 must arrive.
        Assert.True(returns >= 2, $"the finger came home {returns} times");
        // Each return loses at most a little of the sweep.
        Assert.InRange(last, -60 * 40 * DegreesPerFingerPixel, -0.8f * 60 * 40 * DegreesPerFingerPixel);
        Assert.False(_controller.touchShoot.IsPressed);
    }

    [Fact]
    public void Fire_holds_a_resting_finger_on_the_button_while_the_view_turns()
    {
        Step(Vector2.Zero, fire: false, frames: 1);
        for (int i = 0; i < 20; i++)
        {
            Step(new Vector2(2f, 0f), fire: true, frames: 1);
            Assert.True(_controller.touchShoot.OnTouchPress(), $"frame {i}");
        }
        // The finger rests on the part of the button outside the aim area.
        Vector2 point = _mouse.Mapper.FirePosition;
        Rect area = _controller.touchShoot.AreaTouch;
        // Touches count y from the bottom and areas from the top, hence 720 minus y. Beyond x 1024
        // the finger is clear of the aim area.
        Assert.True(area.Contains(point.X, 720f - point.Y) && point.X > 0.8f * 1280f, $"{point} on {area}");

        Step(Vector2.Zero, fire: false, frames: 40);

        // Twenty frames of 2 pixels make 40, or 60 degrees: firing takes nothing from the drag.
        Assert.Equal(40f * DegreesPerFingerPixel, _look.rotationX, 0.05f);
        Assert.False(_controller.touchShoot.OnTouchPress());
    }

    [Fact]
    public void A_fire_button_inside_the_aim_area_neither_steals_the_drag_nor_is_pressed_by_the_aim_finger()
    {
        // A second engine with the button in the lower left. Its constructor resets the class-wide
        // state, and this test steps the new setup alone.
        var test = new TouchControlMapperTests(TouchPosition.BottomLeft);
        test.Step(Vector2.Zero, fire: false, frames: 1);
        // Down and to the left, straight at the button in the lower left corner.
        for (int i = 0; i < 40; i++)
        {
            // Fire is down for five frames and up for five, so presses and releases both happen
            // during the drag.
            test.Step(new Vector2(-12f, 6f), fire: i % 10 < 5, frames: 1);
            Touch aim = test._engine.Input.Touches[0];
            Assert.Equal(TouchControlMapper.AimFinger, aim.FingerId);
            // Resting or landing on the button is what must not happen; a finger that moves across
            // it is allowed.
            bool aimOnButton = aim.Phase is TouchPhase.Began or TouchPhase.Stationary
                && test._controller.touchShoot.AreaTouch.Contains(aim.Position.X, 720f - aim.Position.Y);
            Assert.False(aimOnButton, $"frame {i}");
        }
        Assert.True(test._look.rotationX < 0f && test._look.rotationY < 0f);
    }

    [Fact]
    public void Release_ends_both_fingers_and_the_next_update_starts_a_new_drag_at_home()
    {
        Step(new Vector2(5f, 0f), fire: true, frames: 3);
        _mouse.ReleaseNext = true;
        // Stepped directly because this frame carries no mouse input: the pending release makes
        // Poll return before Update.
        _engine.Frame(1f / 60f);

        Assert.All(_engine.Input.Touches, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.Equal(2, _engine.Input.TouchCount);
        Assert.False(_mouse.Mapper.AimDown || _mouse.Mapper.FireDown);

        Step(Vector2.Zero, fire: false, frames: 1);
        Touch again = Assert.Single(_engine.Input.Touches);
        Assert.Equal(TouchPhase.Began, again.Phase);
        Assert.Equal(TouchControlMapper.AimHome(ApnaController.AimAreaOn(1280f, 720f), 720), again.Position);
    }

    [Fact]
    public void A_window_grown_after_the_start_keeps_the_finger_in_the_aim_area_the_game_built()
    {
        // The controller built its aim area for 1280x720; it does not follow the window.
        _mouse.ScreenSize = (1920, 1080);
        // Hands the mapper the area that the controller really uses, still sized for 1280x720
        // although the screen is now 1920x1080.
        _mouse.AimArea = _controller.touchAim!.AreaTouch;
        _look.minimumX = -1e6f;
        _look.maximumX = 1e6f;
        for (int i = 0; i < 60; i++)
        {
            Step(new Vector2(30f, -9f), fire: false, frames: 1);
            Touch aim = Assert.Single(_engine.Input.Touches);
            // The flip uses the new height, 1080, since touch positions count from the bottom of
            // the grown screen.
            Assert.True(_controller.touchAim.AreaTouch.Contains(aim.Position.X, 1080f - aim.Position.Y), $"frame {i}: {aim.Position}");
        }
        // The whole sweep is 60 x 30 = 1800 pixels, or 2700 degrees; at least 2160 must survive
        // the finger's returns.
        Assert.True(_look.rotationX > 0.8f * 60 * 30 * DegreesPerFingerPixel, $"turned only {_look.rotationX}°");
    }

    private void Step(Vector2 mouse, bool fire, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _mouse.Delta = mouse;
            _mouse.Fire = fire;
            _engine.Frame(1f / 60f);
        }
    }

    /// <summary>Feeds the mapper each frame as the window would.</summary>
    private sealed class MappedMouse : IInputBackend
    {
        public TouchControlMapper Mapper { get; } = new();

        public Vector2 Delta { get; set; }

        public bool Fire { get; set; }

        public bool ReleaseNext { get; set; }

        public Rect? FireArea { get; set; }

        public Rect AimArea { get; set; } = ApnaController.AimAreaOn(1280f, 720f);

        public (int Width, int Height)? ScreenSize { get; set; }

        public void Poll(InputState input)
        {
            // While this is null the input state keeps the screen size it already has.
            if (ScreenSize is (int w, int h))
            {
                input.SetScreenSize(w, h);
            }
            if (ReleaseNext)
            {
                ReleaseNext = false;
                Mapper.Release(input);
                // Without this return, Update would put the aim finger down again in the very
                // frame that lifts it.
                return;
            }
            Mapper.Update(input, Delta, Fire, FireArea, AimArea);
        }
    }
}

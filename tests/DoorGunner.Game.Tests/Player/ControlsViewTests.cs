/*
 * Reads a ControlsView over a running mission: whether the player is in play, how far the aim
 * still has to turn, where the pause button is and which weapon is in hand. The constructor builds
 * an engine of its own, with touch input the tests control, runs one frame and takes the view from
 * it. Each test changes the mission or moves a finger and then reads the view. It is _play that
 * has to be stepped here, not the base class's Engine.
 */
using System.Numerics;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game.Tests.Player;

/// <summary>The controls view over a small mission: a weapon controller with its view, a referee with its pause button, two weapons.</summary>
public sealed class ControlsViewTests : GameTest
{
    /// <summary>
    /// Serves as the engine's input, so a press or move made on it is seen by the controls in the
    /// next frame.
    /// </summary>
    private readonly TouchScript _fingers = new();
    private readonly Engine _play;
    private readonly ControlsView _view;
    private ApnaController _controls = null!;
    private GunContainer _container = null!;
    private GameObject _pauseButton = null!;
    private GameObject _rockets = null!;
    private GameObject _rocketButton = null!;

    public ControlsViewTests()
    {
        // Exceptions from component hooks are passed on, so an error inside the mission fails the
        // test.
        _play = new Engine(new EngineOptions { RethrowHookExceptions = true, Input = _fingers, Store = Store });
        _play.Scenes.Register("GamePlay", e =>
        {
            GameObject view = e.CreateObject("View");
            view.AddComponent<Camera>();
            MouseLook look = view.AddComponent<MouseLook>();
            GameObject gun = e.CreateObject("Gun");
            _rockets = e.CreateObject("Rockets");
            _rockets.AddComponent<BulletShoot>();
            // Put away, as the mission's rig keeps it until it is switched to.
            _rockets.SetActive(false);
            // The order gives the weapons their numbers: 0 is the gun, 1 the rockets. The expected
            // weapon states below rely on it.
            _container = e.CreateObject("Weapons").AddComponent<GunContainer>(c => c.guns = [gun, _rockets]);
            _controls = e.CreateObject("Controls").AddComponent<ApnaController>(a =>
            {
                a.gunContainer = _container;
                a.mouseLook = look;
                a.touchShoot = new TouchScreenVal { Position = TouchPosition.BottomRight };
            });
            _pauseButton = e.CreateObject("Pause");
            _pauseButton.AddComponent<ButtonWidget>(b => { b.Anchor = Anchor.TopRight; b.Size = new Vector2(80f, 80f); });
            e.CreateObject("Referee").AddComponent<PlayerHelthScript>(p => p.pauseButton = _pauseButton);
            _rocketButton = e.CreateObject("Rocket Button");
            e.CreateObject("Menu").AddComponent<inGame_script>(m => m.rocket_launcher_btn = _rocketButton);
        });
        _play.Start("GamePlay");
        _play.Frame(0.02f);
        _view = ControlsView.Of(_play);
    }

    /// <summary>
    /// Each row names a situation and says whether play goes on in it. The names must match the
    /// strings tested in the theory; one that matches nothing there leaves the mission as it is.
    /// </summary>
    public static TheoryData<string, bool> PlayCases => new()
    {
        { "nothing", true },
        { "controller off", false },
        { "controller paused", false },
        { "time stopped", false },
        { "screen open", false },
        { "screen closed", true },
        { "open screen removed", true },
    };

    [Theory]
    [MemberData(nameof(PlayCases))]
    public void Play_holds_while_the_controller_is_off_or_paused_time_stands_still_or_an_added_screen_is_open(string situation, bool playing)
    {
        GameObject panel = _play.CreateObject("Panel");
        // The screen is open in the removal case too. Play goes on there only because a screen
        // taken out of the scene no longer counts.
        Panel screen = panel.AddComponent<Panel>(p => p.Open = situation is "screen open" or "open screen removed");
        // A screen is added in each case, so "nothing" and "screen closed" both stand for a closed
        // screen that must not hold up play.
        _view.Add(screen);
        switch (situation)
        {
            case "controller off":
                _controls.Enabled = false;
                break;
            case "controller paused":
                _controls.OnPauseGame();
                break;
            case "time stopped":
                _play.Clock.TimeScale = 0f;
                break;
            case "open screen removed":
                _play.Remove(panel);
                break;
        }
        _play.Frame(0.02f);

        Assert.Equal(playing, _view.IsPlaying);
        // Only an open screen is reported as the interruption. With the controller off or time
        // stopped, play holds although this is null.
        Assert.Equal(situation == "screen open" ? screen : null, _view.Interruption);
    }

    [Fact]
    public void Pending_drag_is_what_the_aim_area_still_hands_on_once_the_finger_rests()
    {
        // The finger rests for one frame first, so that the move after it counts as a drag from a
        // known point.
        _fingers.Press(0, new Vector2(300f, 400f));
        _play.Frame(0.02f);
        // The finger moves by 40 in x and from 400 to 380 in y. PendingDrag gives that as (40,
        // 20), so its y runs against that of the touch position.
        _fingers.MoveTo(0, new Vector2(340f, 380f));
        _play.Frame(0.02f);
        // Taken in the frame of the jump, before any of the smoothed rest has been handed on.
        ViewTurn after = _view.Turn!.Value;

        Vector2 handedOn = Vector2.Zero;
        // The finger stays down without moving for 40 frames, 0.8 s, so what the turn still gets
        // comes from the earlier drag alone.
        for (int i = 0; i < 40; i++)
        {
            _play.Frame(0.02f);
            // Dividing by the turn per dragged pixel brings the input back to pixels, the unit of
            // PendingDrag.
            handedOn += _view.Turn!.Value.Input / after.PerDragPixel;
        }
        // The turn input's y is the drag's, upside down.
        Assert.Equal(after.PendingDrag.X, handedOn.X, 0.01f);
        Assert.Equal(after.PendingDrag.Y, -handedOn.Y, 0.01f);
        // A jump of (40, 20) is handed on at once, and as much again over the frames after.
        Assert.Equal(new Vector2(40f, 20f), after.PendingDrag);
    }

    [Fact]
    public void Pause_button_is_there_only_while_shown_and_the_weapon_switches_only_while_the_mission_shows_its_rocket_button()
    {
        Assert.Equal(new Rect(1280f - 80f, 0f, 80f, 80f), _view.PauseButton);
        // No frame is run before the next check: the view has to look at the button when asked and
        // not keep an earlier answer.
        _pauseButton.SetActive(false);
        Assert.Null(_view.PauseButton);

        // Outside the rocket missions the menu hides the button as it starts: no switching, as with no button at all;
        // the refusal is noted, for the HUD to say why nothing changed.
        Assert.False(_rocketButton.ActiveSelf);
        // Negative infinity stands for no refusal so far, which makes the time since the last one
        // endlessly long.
        Assert.Equal(double.NegativeInfinity, _view.SwitchRefusedAt);
        Assert.False(_view.SwitchWeapon());
        Assert.Equal(_play.Clock.Time, _view.SwitchRefusedAt);
        // The thrower has not run yet, so its whole cooldown is still ahead.
        Assert.Equal(new WeaponState(0, BulletShoot.Cooldown), _view.Weapons);

        _rocketButton.SetActive(true);
        Assert.True(_view.SwitchWeapon());
        _play.Frame(0.25f);
        Assert.Equal(1, _container.gunIndex);
        // The thrower has started and counted down a quarter of its first wait.
        Assert.Equal(new WeaponState(1, BulletShoot.Cooldown - 0.25f), _view.Weapons);

        // The rockets are taken away while they are in hand. The index stays at 1 and switching is
        // refused, although the rocket button is still shown.
        _play.Remove(_rockets);
        _play.Frame(0.02f);
        Assert.False(_view.CanSwitchWeapon);
        Assert.False(_view.SwitchWeapon());
        Assert.Equal(1, _container.gunIndex);
        Assert.Equal(_play.Clock.Time, _view.SwitchRefusedAt);
    }

    /// <summary>
    /// A screen reduced to its open state. It is a component, so removing its object from the scene
    /// takes it away as well.
    /// </summary>
    private sealed class Panel : Component, IPlayInterruption
    {
        public bool Open;

        public bool IsOpen => Open;
    }
}

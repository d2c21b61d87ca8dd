/*
 * Drives the touch controls, the view and the weapon container together in one small scene. The
 * constructor builds that scene in an engine of its own, because the input here is a touch script
 * instead of the base class's keys and buttons, and steps one frame. The tests then move scripted
 * fingers or call the controller and container directly, step further frames, and judge the
 * outcome by view angles, live clones and the GUI's display list. Work with _play here: the
 * inherited Engine runs no scene in these tests.
 */
using System.Numerics;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game.Tests.Weapons;

/// <summary>The fire controls played with scripted fingers on a 1280x720 screen.</summary>
public sealed class ApnaControllerTests : GameTest
{
    private readonly TouchScript _fingers = new();
    private readonly Engine _play;
    private ApnaController _controls = null!;
    private MouseLook _look = null!;
    private GunContainer _container = null!;
    private MachineGun _gun = null!;

    public ApnaControllerTests()
    {
        _play = new Engine(new EngineOptions { RethrowHookExceptions = true, Seed = 7, Input = _fingers });
        _play.Scenes.Register("GamePlay", e =>
        {
            GameObject view = e.CreateObject("View");
            GameObject gunObject = e.CreateObject("Gun", view.Transform);
            GameObject barrel = e.CreateObject("Barrel", gunObject.Transform);
            _gun = gunObject.AddComponent<MachineGun>(g =>
            {
                g.NormalCamera = view.AddComponent<Camera>();
                g.Bullets = e.CreateTemplate("Bullet");
                g.Shell = e.CreateTemplate("Shell");
                g.MuzzleFlashPrefab = e.CreateTemplate("Flash");
                g.guns = [barrel];
                g.rotateNali = [barrel.AddComponent<RotateNali>()];
                g.MuzzelsSpawn = [barrel.Transform];
                g.ShellsSpawn = [barrel.Transform];
            });
            // The rocket thrower sits on an object that is not in the container's list, which lets
            // a test tell it apart from the second weapon slot.
            GameObject launcher = e.CreateObject("Launcher");
            launcher.AddComponent<BulletShoot>(b => { b.grenade = e.CreateTemplate("Rocket"); b.point = launcher; });
            GameObject rockets = e.CreateObject("Rockets");
            rockets.SetActive(false);
            // Slot 0 is the machine gun, slot 1 a bare object that starts inactive, and slot 2 a
            // spare with no weapon component.
            _container = e.CreateObject("Weapons").AddComponent<GunContainer>(c => c.guns = [gunObject, rockets, e.CreateObject("Spare")]);
            _controls = e.CreateObject("Controls").AddComponent<ApnaController>(a =>
            {
                a.gunContainer = _container;
                a.touchShoot = new TouchScreenVal { Position = TouchPosition.BottomRight };
            });
            // Added after the controller so that a drag turns the view in the same frame.
            _controls.mouseLook = _look = view.AddComponent<MouseLook>();
        });
        _play.Start("GamePlay");
        // One frame starts the components before a test looks at them. It also puts 0.05 s on the
        // clock, which counts towards the gun's first cooldown.
        _play.Frame(0.05f);
    }

    /// <summary>
    /// The template itself is named "Bullet", so matching the "(Clone)" suffix counts fired rounds
    /// and leaves the template out.
    /// </summary>
    private int Bullets => _play.World.Objects.Count(o => o.IsAlive && o.Name == "Bullet(Clone)");

    /// <summary>A point given with the origin at the top left, as a finger reaches the platform.</summary>
    private static Vector2 Screen(float x, float y) => new(x, 720 - y);

    [Fact]
    public void Controls_cover_the_left_four_fifths_and_a_square_fire_button()
    {
        // On the 1280x720 screen the aim area is 0.8 * 1280 = 1024 wide, and the button side is
        // 0.4 * 720 = 288.
        Assert.Equal(new Rect(0, 0, 1024, 720), _controls.touchAim!.AreaTouch);
        Assert.Equal(new Rect(0, 0, 288, 288), _controls.touchShoot.ButtonArea);
        _play.Frame(0.05f);
        // Anchored bottom right, the button starts at 1280 - 288 = 992 and 720 - 288 = 432, with y
        // counted from the top.
        Assert.Equal(new Rect(992, 432, 288, 288), _controls.touchShoot.AreaTouch);
    }

    [Fact]
    public void Twenty_pixel_drag_turns_the_view_fifteen_degrees()
    {
        _fingers.Press(0, Screen(500, 300));
        _play.Frame(0.05f);
        _fingers.MoveTo(0, Screen(520, 300));
        _play.Frame(0.05f);

        // Twenty pixels give a direction of 1, and a direction of 1 turns the view by 15 degrees.
        Assert.Equal(new Vector2(1, 0), _look.mouseDirection);
        Assert.Equal(15f, _look.rotationX, 0.001f);
        Assert.Equal(15f, _look.Transform.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Dragging_up_looks_up_and_the_view_angles_stay_inside_their_limits()
    {
        _fingers.Press(0, Screen(10, 600));
        _play.Frame(0.05f);
        // The end point x = 1010 is still inside the 1024-wide aim area. At the ratio of 15
        // degrees per 20 pixels, 1000 pixels would ask for 750 degrees, well past the 360 limit.
        _fingers.MoveTo(0, Screen(1010, 100));
        _play.Frames(20, 0.05f);

        // A pitch of 60 degrees gives the forward vector a Y of sin 60, about 0.87, hence the
        // bound of 0.8 further down.
        Assert.Equal(60f, _look.rotationY);
        Assert.Equal(360f, _look.rotationX);
        // The view pitches up: forward leans to +Y.
        Assert.True(_look.Transform.Forward.Y > 0.8f);
    }

    [Fact]
    public void Holding_the_fire_button_fires_the_selected_gun_at_its_cooldown()
    {
        // The point (1100, 600) lies inside the fire button's square and to the right of the aim
        // area, so this finger does not also turn the view.
        _fingers.Press(1, Screen(1100, 600));
        _play.RunFor(1f, 0.05f);
        // Strictly after each 0.2 s: a shot every fifth frame of 0.05 s from 0.25 s on.
        Assert.Equal(4, Bullets);
        Assert.True(_controls.touchShoot.IsPressed);
    }

    [Fact]
    public void Paused_controller_neither_fires_nor_draws()
    {
        Texture bg = new("bg", 4, 4);
        _controls.touchShoot.ImgBG = bg;
        _play.Frame(0.05f);
        Assert.Contains(_play.Gui.DisplayList, c => c.Texture == bg);

        _controls.SendMessage("OnPauseGame");
        _fingers.Press(1, Screen(1100, 600));
        _play.RunFor(1f, 0.05f);
        Assert.Equal(0, Bullets);
        Assert.DoesNotContain(_play.Gui.DisplayList, c => c.Texture == bg);

        // The finger is still down and the cooldown ran out long ago, so the next frame fires at
        // once. It fires a single round: shots missed during the pause are not made up.
        _controls.SendMessage("OnResumeGame");
        _play.Frame(0.05f);
        Assert.Equal(1, Bullets);
        Assert.Contains(_play.Gui.DisplayList, c => c.Texture == bg);
    }

    [Fact]
    public void Container_switches_weapons_in_turn_and_fires_nothing_beyond_the_rockets()
    {
        Assert.True(_container.guns[0]!.ActiveSelf);
        _container.SwitchGun();
        Assert.Equal(1, _container.gunIndex);
        // Switching activates the new weapon's object and deactivates the others.
        Assert.Equal([false, true, false], _container.guns.Select(g => g!.ActiveSelf));
        _container.SwitchGun();
        _container.SwitchGun();
        // Three switches over three slots go 1, 2 and back to 0.
        Assert.Equal(0, _container.gunIndex);

        _container.gunIndex = 2;
        // Half a second exceeds the gun's 0.2 s cooldown, so the cooldown cannot be the reason
        // that no bullet appears.
        _play.Frames(10, 0.05f);
        _container.Fire();
        Assert.Equal(0, Bullets);
    }

    [Fact]
    public void Rocket_requests_go_to_the_single_rocket_thrower_whatever_the_second_weapon_is()
    {
        // Index 1 selects the bare "Rockets" object, which has no component that could shoot, so
        // the rocket found below must come from the separate launcher.
        _container.SwitchGun();
        _play.RunFor(1.1f, 0.05f);
        _container.Fire();
        Assert.Single(_play.World.Objects, o => o.IsAlive && o.Name == "Rocket(Clone)");
        Assert.Equal(0, Bullets);
    }

    [Fact]
    public void Hidden_weapons_neither_fire_nor_switch()
    {
        _controls.HideGun(true);
        Assert.False(_container.guns[0]!.ActiveSelf);
        // While the weapons are hidden a switch request is dropped, not remembered: the index
        // stays 0.
        _container.SwitchGun();
        Assert.Equal(0, _container.gunIndex);
        _play.Frames(10, 0.05f);
        _container.Fire();
        Assert.Equal(0, Bullets);

        // Hiding went through the controller and showing goes through the container, as both act
        // on the same container state. The shot below needs no further frame, because the gun is
        // usable at once and its cooldown has already passed.
        _container.HideGun(false);
        _container.Fire();
        Assert.Equal(1, Bullets);
    }
}

/*
 * Plays the opening of level 1 with the parts wired together, to catch faults that tests of single
 * components miss. The constructor sets the level, starts the scene that Build assembles and steps
 * one frame. The rig then follows its route under the intro camera until the switcher hands over
 * to the player's view, so a test first runs 8.1 s before it touches the screen. From there finger
 * input passes through the controller to the gun or the view, and the tests read bullets,
 * directions and the display list.
 */
using System.Numerics;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Game.Tests.Weapons;

/// <summary>Level 1 played with fingers: a helicopter rig on a route, the intro, the view, the gun and the HUD together.</summary>
public sealed class PlayLoopTests : GameTest
{
    private const float Frame = 1f / 30f;
    private readonly TouchScript _fingers = new();
    private readonly Texture _crosshair = new("crosshair", 32, 32);
    private readonly Engine _play;
    private RouteFollower _route = null!;
    private Camera _view = null!;
    private MachineGun _gun = null!;

    public PlayLoopTests()
    {
        _play = new Engine(new EngineOptions { RethrowHookExceptions = true, Seed = 7, Input = _fingers });
        _play.Scenes.Register("GamePlay", Build);
        // The level is chosen before the scene starts, so the components already find it when they
        // wake.
        SetLevel(1);
        _play.Start("GamePlay");
        _play.Frame(Frame);
    }

    private void Build(Engine e)
    {
        WaypointRoute path = e.CreateObject("Route").AddComponent<WaypointRoute>(r =>
        {
            r.Points = [new Vector3(0, 50, 0), new Vector3(0, 50, 5000)];
            r.Curved = false;
        });
        // The name comes from the switcher's own constant, so rig and switcher cannot disagree
        // about it.
        GameObject rig = e.CreateObject(CameraSwitcherNew.RouteHolderName);
        _route = rig.AddComponent<RouteFollower>(f => { f.Route = path; f.InitialValue = 70f; f.OrientToPath = true; });
        GameObject intro = e.CreateObject("IntroCamera", rig.Transform);
        intro.AddComponent<Camera>();

        GameObject player = e.CreateObject("PlayerView", rig.Transform);
        player.Tag = Camera.MainCameraTag;
        // The player's view starts inactive and the intro camera carries no main-camera tag, which
        // is why there is no main camera until the handover.
        player.SetActive(false);
        _view = player.AddComponent<Camera>();
        GameObject gunObject = e.CreateObject("Gun", player.Transform);
        GameObject[] barrels = [.. Enumerable.Range(0, 4).Select(i => e.CreateObject("Barrel" + i, gunObject.Transform))];
        GameObject shell = e.CreateTemplate("Shell");
        shell.AddComponent<RigidBody>();
        _gun = gunObject.AddComponent<MachineGun>(g =>
        {
            g.NormalCamera = _view;
            g.Bullets = e.CreateTemplate("Bullet");
            g.Shell = shell;
            g.MuzzleFlashPrefab = e.CreateTemplate("Flash");
            g.guns = barrels;
            g.rotateNali = [.. barrels.Select(b => b.AddComponent<RotateNali>())];
            // The barrel's own transform serves as both muzzle and ejector, since this test does
            // not measure where flash and shell appear.
            g.MuzzelsSpawn = [.. barrels.Select(b => b.Transform)];
            g.ShellsSpawn = [.. barrels.Select(b => b.Transform)];
            g.CrosshairImg = _crosshair;
        });

        GunContainer weapons = e.CreateObject("Weapons").AddComponent<GunContainer>(c => c.guns = [gunObject]);
        MouseLook look = player.AddComponent<MouseLook>();
        e.CreateObject("Controls").AddComponent<ApnaController>(a =>
        {
            a.gunContainer = weapons;
            a.mouseLook = look;
            a.touchShoot = new TouchScreenVal { Position = TouchPosition.BottomRight };
        });
        e.CreateObject("Switcher").AddComponent<CameraSwitcherNew>(s => { s.firstCamera = intro; s.PlayerCamera = player; });
        e.CreateObject("Referee").AddComponent<PlayerHelthScript>();
    }

    private GameObject[] Bullets => [.. _play.World.Objects.Where(o => o.IsAlive && o.Name == "Bullet(Clone)")];

    private static Vector2 Screen(float x, float y) => new(x, 720 - y);

    [Fact]
    public void Intro_hands_over_then_held_fire_shoots_every_fifth_of_a_second_from_the_view()
    {
        Assert.Null(Camera.Main(_play));
        _play.RunFor(8.1f, Frame);
        Assert.Same(_view, Camera.Main(_play));
        // By the handover the route's current value equals the InitialValue of 70 given in Build.
        Assert.Equal(70f, _route.CurrentValue);
        Assert.True(_route.IsMoving);

        _fingers.Press(1, Screen(1100, 600));
        var shotTimes = new List<float>();
        for (int frame = 0; frame < 45; frame++)
        {
            // A rise in the count marks a frame with a shot. The loop lasts 45 / 30 = 1.5 s, less
            // than a bullet's five-second life, so no expiring bullet can mask a new one.
            int before = Bullets.Length;
            _play.Frame(Frame);
            if (Bullets.Length > before)
            {
                shotTimes.Add(_play.Clock.Time);
                // The rig is moving, so the newest bullet is compared with the view's direction in
                // that same frame.
                Assert.Equal(0f, Vector3.Distance(_view.Transform.Forward, Bullets[^1].Transform.Forward), 0.0001f);
            }
        }
        // A cooldown of 0.2 s is six frames at 30 a second. Because it must be strictly exceeded,
        // a gap takes six or seven frames depending on rounding, which gives about 45 / 7 to 45 /
        // 6 shots.
        Assert.InRange(shotTimes.Count, 6, 8);
        // Neighbouring shot times are paired. A gap may overrun the cooldown by at most one frame,
        // as firing is tried once a frame; the 0.001 absorbs rounding.
        Assert.All(shotTimes.Zip(shotTimes.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.2f, 0.2f + Frame + 0.001f));
        Assert.True(MachineGun.isShooting);
        // A barrel that fired a moment ago still has more than half of its 2000 shot speed.
        Assert.Contains(_gun.rotateNali, r => r!.speed > 1000f);
        Assert.Contains(_play.World.Objects, o => o.IsAlive && o.Name == "Shell(Clone)");

        IReadOnlyList<DrawCommand> list = _play.Gui.DisplayList;
        Assert.Contains(list, c => c.Texture == _crosshair && c.Tint.A == 0.8f);
        Assert.Contains(list, c => c.Kind == DrawKind.Label && c.Text == "0/3");
    }

    [Fact]
    public void Dragging_over_the_aim_area_turns_the_player_view_against_the_rig()
    {
        _play.RunFor(8.1f, Frame);
        // The route is straight, so the rig keeps this heading during the drag and it can serve as
        // the reference.
        Vector3 rigForward = _route.Transform.Forward;
        _fingers.Press(0, Screen(400, 360));
        _play.Frame(Frame);
        _fingers.MoveTo(0, Screen(420, 360));
        _play.Frame(Frame);
        // Lifting the finger ends the drag, so the last frame gets no new movement.
        _fingers.Lift(0);
        _play.Frame(Frame);

        float yaw = Rotations.AngleBetween(rigForward, _view.Transform.Forward);
        // Twenty pixels are worth 15 degrees. The upper bound of 30 leaves room for the same turn
        // being applied in two frames.
        Assert.InRange(yaw, 14.99f, 30f);
        // With the rig facing +Z, a turn towards +X gives a cross product pointing up, so a
        // positive Y means right.
        Assert.True(Vector3.Cross(rigForward, _view.Transform.Forward).Y > 0f, "a drag to the right turns right");
    }
}

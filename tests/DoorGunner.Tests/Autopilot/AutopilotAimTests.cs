/*
 * Checks how the autopilot picks a target, aims and fires, using only the input it produces. A
 * test calls Start with a callback that adds soldiers and props; Start builds the ground, the
 * helicopter rig and the view, and stores them in the fields the test then reads. Frames are
 * stepped at 60 per second until the pilot fires or a limit is reached, and the aim is judged by
 * the angle between the view's forward direction and the target. The pilot is the engine's input,
 * so it acts within those frames.
 */
using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Autopilot;

/// <summary>
/// The autopilot in a small field: a helicopter rig with the real weapon controller and view, a few
/// soldiers on the ground and a wall. It sees only through the fingers it makes.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class AutopilotAimTests
{
    private readonly DoorGunner.Autopilot.Autopilot _pilot = new();
    private readonly Engine _engine;
    /// <summary>
    /// This and the next three fields are filled while the scene loads, so they are usable only
    /// after Start, or inside its callback.
    /// </summary>
    private GameObject _rig = null!;
    private GameObject _view = null!;
    private MouseLook _look = null!;
    private ApnaController _controller = null!;

    public AutopilotAimTests()
    {
        // Runs before each test, since xUnit makes a new instance for each and class-wide state
        // would outlive it.
        ClassWideState.Reset();
        _engine = new Engine(new EngineOptions { Input = _pilot, RethrowHookExceptions = true });
    }

    [Fact]
    public void It_waits_for_the_players_view_then_brings_the_crosshair_onto_a_soldier_and_fires()
    {
        GameObject left = null!;
        Start(e =>
        {
            // About 39° to the left of the starting direction; the other soldier is about 72° to
            // the right, so this one is the shorter turn.
            left = Soldier(e, new Vector3(-40f, 0f, 50f));
            Soldier(e, new Vector3(60f, 0f, 20f));
        }, viewActive: false);

        // A second without an active view: no finger may touch and the view may not turn.
        _engine.Frames(60);
        Assert.Equal(0, _engine.Input.TouchCount);
        Assert.Equal(0f, _look.rotationX);

        _view.SetActive(true);
        Assert.True(RunUntil(() => _pilot.Firing, 120), "never fired");
        Assert.Same(left, _pilot.Target);
        Assert.True(AngleTo(left) < 1f, $"crosshair {AngleTo(left):0.00}° off");
        // The fire finger presses the game's own fire button.
        Assert.True(_controller.touchShoot.OnTouchPress());
    }

    [Fact]
    public void A_soldier_behind_a_wall_is_passed_over_and_a_dead_one_is_left_for_the_next()
    {
        GameObject hidden = null!;
        GameObject first = null!;
        GameObject second = null!;
        Start(e =>
        {
            // Straight ahead, so it needs the least turning, but the wall at z 40 cuts the line of
            // sight.
            hidden = Soldier(e, new Vector3(0f, 0f, 80f));
            GameObject wall = e.CreateObject("Wall");
            wall.Transform.Position = new Vector3(0f, 10f, 40f);
            wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(30f, 30f, 1f));
            first = Soldier(e, new Vector3(50f, 0f, 60f));
            second = Soldier(e, new Vector3(-70f, 0f, 30f));
        }, viewActive: true);

        Assert.True(RunUntil(() => _pilot.Firing, 150), "never fired");
        Assert.Same(first, _pilot.Target);
        Assert.NotSame(hidden, _pilot.Target);

        // Killed: its collider goes off, as every enemy's death does.
        first.GetComponent<Collider>()!.Enabled = false;
        // Firing alone would not do, as it may still be true from the first soldier; the target
        // must have changed too.
        Assert.True(RunUntil(() => _pilot.Firing && _pilot.Target == second, 200), "did not move on");
        Assert.True(AngleTo(second) < 1f);
    }

    [Fact]
    public void It_keeps_the_crosshair_on_target_while_the_helicopter_turns_and_climbs()
    {
        GameObject soldier = null!;
        Start(e => soldier = Soldier(e, new Vector3(20f, 0f, 70f)), viewActive: true);
        // Added after the start, so the rig already moves while the pilot looks for its target.
        _rig.AddComponent<Circling>();

        Assert.True(RunUntil(() => _pilot.Firing, 120), "never fired");
        float worst = 0f;
        // Three seconds, in which the rig turns 60°, climbs 6 and moves 9 along z. The worst angle
        // is kept, so a brief slip fails the test too.
        for (int i = 0; i < 180; i++)
        {
            _engine.Frame(1f / 60f);
            worst = MathF.Max(worst, AngleTo(soldier));
        }
        Assert.True(worst < 0.6f, $"drifted {worst:0.00}° off");
        Assert.True(_pilot.Firing);
    }

    [Fact]
    public void The_gun_passes_over_a_soldier_no_bullet_counts_in_the_mission_for_one_it_does()
    {
        // Mission 14: its rocket teams fall only to rockets.
        GameManager.instance = new GameManager { levelnum = 13 };
        GameObject rifleman = null!;
        Start(e =>
        {
            // Replaces the "Enemy" tag on the soldier straight ahead. The rifleman, 45° to the
            // side, is chosen only if that one is ruled out.
            Soldier(e, new Vector3(0f, 0f, 50f)).Tag = "MRG1";
            rifleman = Soldier(e, new Vector3(60f, 0f, 60f));
        }, viewActive: true);

        Assert.True(RunUntil(() => _pilot.Firing, 150), "never fired");
        Assert.Same(rifleman, _pilot.Target);
    }

    [Fact]
    public void With_an_aimed_weapon_in_hand_it_works_that_weapons_own_button_a_press_a_round_when_one_may_leave()
    {
        Weapon rifle = null!;
        Start(e =>
        {
            Soldier(e, new Vector3(-30f, 0f, 60f));
            // Hangs the weapons on the view; this works because Start creates the view before it
            // calls the callback.
            GameObject guns = e.CreateObject("Guns", _view.Transform);
            GameObject rifleObject = e.CreateObject("Rifle", guns.Transform);
            rifle = rifleObject.AddComponent<Weapon>(w =>
            {
                w.Head = rifleObject;
                w.BulletPrefab = e.CreateTemplate("Round");
                w.FireRate = 0.3f;
                // Settled from the start.
                w.initRecoilSpeed = w.recoilSpeed;
            });
            _controller.gunContainer = guns.AddComponent<GunContainer>(c =>
            {
                c.guns = [e.CreateObject("Gun", guns.Transform), e.CreateObject("Rockets", guns.Transform), rifleObject];
                // Selects the third entry, the rifle.
                c.gunIndex = 2;
            });
        }, viewActive: true);

        int presses = 0;
        for (int i = 0; i < 240; i++)
        {
            _engine.Frame(1f / 60f);
            // Counts the frames in which a press begins, so a button held down counts once.
            presses += _engine.Input.WasPressed(PointerButton.Left) ? 1 : 0;
            Assert.False(_pilot.Firing, "the fire button does nothing for an aimed weapon");
        }
        int rounds = _engine.World.Objects.Count(o => o.IsAlive && o.Name == "Round(Clone)");
        // A round each cooldown while the crosshair stays on the soldier; no press between, which would kick the sight.
        Assert.InRange(rounds, 8, 13);
        // A press that fired nothing would make the counts differ.
        Assert.Equal(rounds, presses);
    }

    [Fact]
    public void A_soldier_past_the_door_frame_is_passed_over_for_one_the_view_can_reach()
    {
        GameObject behind = null!;
        GameObject reachable = null!;
        Start(e =>
        {
            // The view rests against its 40° stop; one soldier is 10° past it, the other 70° back the other way.
            behind = Soldier(e, new Vector3(60f, 0f, 50f));
            reachable = Soldier(e, new Vector3(-35f, 0f, 60f));
        }, viewActive: true, yawLimit: 40f);
        // Set before the first frame, so the nearer soldier by angle is the one beyond the stop.
        _look.rotationX = 40f;

        Assert.True(RunUntil(() => _pilot.Firing, 150), "never fired");
        Assert.Same(reachable, _pilot.Target);
        Assert.True(AngleTo(reachable) < 1f);
        // The pilot must get there without pushing the view past its limits.
        Assert.InRange(_look.rotationX, -40f, 40f);
    }

    private void Start(Action<Engine> field, bool viewActive, float yawLimit = 360f)
    {
        _engine.Scenes.Register("Field", e =>
        {
            GameObject ground = e.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0f, -1f, 0f);
            // Two high and centred at y -1, so its top is at 0, where the soldiers stand.
            ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(1000f, 2f, 1000f));

            _rig = e.CreateObject("Player");
            _rig.Tag = "Player";
            _rig.Transform.Position = new Vector3(0f, 25f, 0f);
            _rig.AddComponent<BoxCollider>(b => b.Size = new Vector3(4f, 3f, 8f));
            _view = e.CreateObject("Main Camera", _rig.Transform);
            _view.Tag = Camera.MainCameraTag;
            _view.AddComponent<Camera>();
            _look = _view.AddComponent<MouseLook>(l =>
            {
                l.minimumX = -yawLimit;
                l.maximumX = yawLimit;
            });
            _controller = _rig.AddComponent<ApnaController>(c =>
            {
                c.mouseLook = _look;
                c.touchShoot = new TouchScreenVal { Position = TouchPosition.BottomRight };
            });
            _view.SetActive(viewActive);
            // Comes last, so the callback can use the rig, the view and the controller.
            field(e);
        });
        _engine.Start("Field");
    }

    private static GameObject Soldier(Engine e, Vector3 at)
    {
        GameObject soldier = e.CreateObject("Soldier");
        soldier.Tag = "Enemy";
        soldier.Transform.Position = at;
        soldier.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(0.8f, 1.8f, 0.8f);
            // The position marks the feet: raised by half its height, the box spans 0 to 1.8 above
            // it.
            b.Center = new Vector3(0f, 0.9f, 0f);
        });
        return soldier;
    }

    /// <summary>
    /// Tests the condition after each frame and stops at the first that meets it; false means the
    /// limit ran out. 120 frames are 2 s.
    /// </summary>
    private bool RunUntil(Func<bool> done, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _engine.Frame(1f / 60f);
            if (done())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Measures to the aim point the autopilot's own target finder gives, not to the soldier's
    /// feet.
    /// </summary>
    private float AngleTo(GameObject soldier) =>
        Rotations.AngleBetween(_view.Transform.Forward, DoorGunner.Autopilot.TargetFinder.AimPoint(soldier) - _view.Transform.Position);

    /// <summary>The helicopter banking round slowly and climbing, as on a route.</summary>
    private sealed class Circling : Component
    {
        protected override void OnFrame()
        {
            // Turns about the world's upright axis at 20° a second; the view is a child of the rig
            // and is carried along.
            Transform.Rotate(new Vector3(0f, 20f * Time.FrameTime, 0f), Space.World);
            Transform.Position += new Vector3(0f, 2f, 3f) * Time.FrameTime;
        }
    }
}

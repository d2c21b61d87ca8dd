/*
 * Tests the machine gun by itself, without fingers or a container: its cooldown, aim, spread,
 * barrel order, ejected shells, clone lifetimes and crosshair. StartGun must come first in a test,
 * since it builds the camera, barrels and templates in the inherited Engine and steps the first
 * frame. After that a test advances the clock, calls Fire directly and inspects the clones in the
 * world or the display list. Time moves only through Engine.Frame, Frames and RunFor, so the frame
 * lengths decide whether a call to Fire can shoot.
 */
using System.Numerics;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game.Tests.Weapons;

public sealed class MachineGunTests : GameTest
{
    private readonly Texture _crosshair = new("crosshair", 64, 32);
    private MachineGun _gun = null!;
    private Camera _camera = null!;

    /// <summary>A gun with <paramref name="barrels"/> barrels under a camera looking along +Z, started by one frame.</summary>
    private void StartGun(int barrels = 4, int spread = 0)
    {
        StartScene("GamePlay", _ =>
        {
            GameObject bullet = Engine.CreateTemplate("Bullet");
            GameObject shell = Engine.CreateTemplate("Shell");
            // Without gravity, the ejection push is the one thing that shows in the shell's
            // velocity.
            shell.AddComponent<RigidBody>(b => b.UseGravity = false);
            GameObject flash = Engine.CreateTemplate("Flash");

            GameObject view = Create("View");
            // A position away from the origin lets the bullet test tell the camera's place from a
            // default one.
            view.Transform.Position = new Vector3(1, 2, 3);
            _camera = view.AddComponent<Camera>();
            GameObject gunObject = Create("Gun", view.Transform);
            var guns = new GameObject[barrels];
            for (int i = 0; i < barrels; i++)
            {
                guns[i] = Create("Barrel" + i, gunObject.Transform);
                guns[i].AddComponent<RotateNali>();
                // Muzzle and ejector sit at different offsets, so a flash placed at the wrong one
                // would be noticed.
                Create("Muzzle", guns[i].Transform).Transform.LocalPosition = new Vector3(0, 0, 1);
                Create("Ejector", guns[i].Transform).Transform.LocalPosition = new Vector3(0.2f, 0, 0);
            }
            _gun = gunObject.AddComponent<MachineGun>(g =>
            {
                g.NormalCamera = _camera;
                g.Bullets = bullet;
                g.Shell = shell;
                g.MuzzleFlashPrefab = flash;
                g.guns = guns;
                // These arrays run parallel to guns: index i must mean the same barrel in each of
                // them.
                g.rotateNali = guns.Select(b => b.GetComponent<RotateNali>()).ToArray();
                g.MuzzelsSpawn = guns.Select(b => b.Transform.Find("Muzzle")).ToArray();
                g.ShellsSpawn = guns.Select(b => b.Transform.Find("Ejector")).ToArray();
                g.Spread = spread;
                g.CrosshairImg = _crosshair;
            });
        });
        // Leaves the clock at 0.125 s, still inside the first 0.2 s cooldown, so a test has to
        // step again before its first shot.
        Engine.Frame(0.125f);
    }

    /// <summary>
    /// Callers take the last entry as the newest clone, which relies on the world listing objects
    /// in the order of their creation.
    /// </summary>
    private GameObject[] Alive(string name) => Engine.World.Objects.Where(o => o.IsAlive && o.Name == name + "(Clone)").ToArray();

    [Fact]
    public void Gun_fires_at_most_once_per_cooldown_and_only_strictly_after_it()
    {
        StartGun();
        Assert.Same(_gun, MachineGun.instance);
        _gun.Fire();
        Assert.Empty(Alive("Bullet"));

        // The clock now reads 0.25 s, past the cooldown. Of the two calls that follow in the same
        // frame, the second is refused.
        Engine.Frame(0.125f);
        _gun.Fire();
        _gun.Fire();
        Assert.Single(Alive("Bullet"));
        Assert.True(MachineGun.isShooting);

        // Exactly 0.2 s after the shot is still too early; the extra 0.01 s below is what allows
        // the second round.
        Engine.Frame(0.2f);
        _gun.Fire();
        Assert.Single(Alive("Bullet"));

        Engine.Frame(0.01f);
        _gun.Fire();
        Assert.Equal(2, Alive("Bullet").Length);
    }

    [Fact]
    public void Bullet_leaves_from_the_camera_along_its_forward_without_spread()
    {
        StartGun();
        Engine.Frame(0.125f);
        _gun.Fire();
        GameObject bullet = Alive("Bullet").Single();
        // The round starts at the camera, not at the muzzle, so it flies along the line of sight.
        Assert.Equal(_camera.Transform.Position, bullet.Transform.Position);
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitZ, bullet.Transform.Forward), 0.0001f);
    }

    [Fact]
    public void Spread_jitters_each_component_by_whole_thousandths_from_minus_spread_to_spread_minus_one()
    {
        StartGun(spread: 5);
        var seen = new HashSet<int>();
        for (int shot = 0; shot < 300; shot++)
        {
            // A step of 0.25 s exceeds the cooldown, so each pass of the loop adds a new bullet to
            // measure.
            Engine.Frame(0.25f);
            _gun.Fire();
            Vector3 f = Alive("Bullet")[^1].Transform.Forward;
            // Forward is normalised: the side components over the forward one give the jitter in thousandths.
            seen.Add((int)MathF.Round(1000f * f.X / f.Z));
            seen.Add((int)MathF.Round(1000f * f.Y / f.Z));
        }
        // The upper end is exclusive: a spread of 5 gives the ten values -5 to 4. The 300 shots
        // supply 600 samples, and the fixed seed makes the draw repeatable.
        Assert.Equal(Enumerable.Range(-5, 10), seen.Order());
    }

    [Fact]
    public void Barrels_fire_in_turn_and_each_shot_spins_flashes_and_ejects_at_its_barrel()
    {
        StartGun();
        var order = new List<int>();
        for (int shot = 0; shot < 5; shot++)
        {
            Engine.Frame(0.25f);
            _gun.Fire();
            // A shot sets its barrel to ShotSpeed, and barrels that fired earlier have slowed by
            // at least a frame, so an exact match finds the one that has just fired.
            int barrel = Array.FindIndex(_gun.rotateNali, r => r!.speed == RotateNali.ShotSpeed);
            order.Add(barrel);
            Assert.Same(_gun.guns[barrel]!.Transform, Alive("Flash")[^1].Transform.Parent);
            Assert.Same(_gun.guns[barrel]!.Transform, Alive("Shell")[^1].Transform.Parent);
            Assert.Equal(_gun.MuzzelsSpawn[barrel]!.Position, Alive("Flash")[^1].Transform.Position);
        }
        // With four barrels the fifth shot wraps round to barrel 0.
        Assert.Equal([0, 1, 2, 3, 0], order);
    }

    [Fact]
    public void Shell_is_pushed_out_to_the_ejector_right_and_tumbles()
    {
        StartGun();
        Engine.Frame(0.125f);
        _gun.Fire();
        Engine.Frame(0.02f);
        RigidBody shell = Alive("Shell").Single().GetComponent<RigidBody>()!;
        // A force of 2 on a unit mass for one 0.02 s step.
        Assert.Equal(0.04f, shell.Velocity.X, 0.0001f);
        Assert.Equal(0f, shell.Velocity.Y, 0.0001f);
        Assert.NotEqual(Vector3.Zero, shell.AngularVelocity);
    }

    [Fact]
    public void Flash_lives_one_cooldown_while_shell_and_bullet_live_five_seconds()
    {
        StartGun();
        Engine.Frame(0.125f);
        _gun.Fire();
        // The flash's 0.2 s are over after 0.25 s, while the 5 s of shell and bullet have barely
        // begun.
        Engine.RunFor(0.25f, 0.05f);
        Assert.Empty(Alive("Flash"));
        Assert.Single(Alive("Shell"));
        Assert.Single(Alive("Bullet"));
        // Brings the time since the shot to 5.05 s, just beyond the five-second life.
        Engine.RunFor(4.8f, 0.05f);
        Assert.Empty(Alive("Shell"));
        Assert.Empty(Alive("Bullet"));
    }

    [Fact]
    public void Kicked_barrel_spins_down_to_rest_in_two_hundred_frames()
    {
        StartGun(barrels: 1);
        RotateNali barrel = _gun.rotateNali[0]!;
        barrel.speed = RotateNali.ShotSpeed;
        Engine.Frame(0.01f);
        // Twenty degrees in 0.01 s means a shot speed of 2000 degrees a second.
        Assert.Equal(20f, barrel.Transform.LocalEulerAngles.Y, 0.01f);

        Engine.Frames(198, 0.01f);
        // After 199 frames that each take off 10, the speed is 2000 - 1990 = 10, and the next
        // frame brings it to exactly 0.
        Assert.Equal(10f, barrel.speed);
        Engine.Frame(0.01f);
        Assert.Equal(0f, barrel.speed);
    }

    [Fact]
    public void Gameover_stops_the_gun()
    {
        StartGun();
        _gun.gameover = true;
        // Waits 2.5 s so that the cooldown cannot explain the missing bullet.
        Engine.Frames(10, 0.25f);
        _gun.Fire();
        Assert.Empty(Alive("Bullet"));
        Assert.False(MachineGun.isShooting);
    }

    [Fact]
    public void Pause_messages_hide_the_crosshair_without_stopping_the_gun()
    {
        StartGun();
        _gun.SendMessage("OnPauseGame");
        Engine.Frame(0.125f);
        Assert.Empty(Engine.Gui.DisplayList);
        // The pause flag affects the gun's drawing alone. Holding back shots during a pause is the
        // controller's part, so a direct call still fires.
        _gun.Fire();
        Assert.Single(Alive("Bullet"));

        _gun.SendMessage("OnResumeGame");
        Engine.Frame(0.02f);
        Assert.Same(_crosshair, Assert.Single(Engine.Gui.DisplayList).Texture);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Crosshair_is_drawn_in_the_centre_only_while_the_play_view_is_up(bool playView, bool paused, bool drawn)
    {
        StartGun();
        // Read this static flag against its name: the crosshair is drawn when it is true and
        // hidden when it is false.
        PlayerHelthScript.pausemenuVisible = playView;
        _gun.isPaused = paused;
        Engine.Frame(0.02f);
        if (!drawn)
        {
            Assert.Empty(Engine.Gui.DisplayList);
            return;
        }
        var cmd = Assert.Single(Engine.Gui.DisplayList);
        Assert.Same(_crosshair, cmd.Texture);
        // Centred on 1280x720: (1280 - 64) / 2 = 608 and (720 - 32) / 2 = 344.
        Assert.Equal(new Rect(608, 344, 64, 32), cmd.Rect);
        Assert.Equal(0.8f, cmd.Tint.A);
        // The crosshair's 0.8 alpha must not leak into whatever is drawn next, so the GUI tint has
        // to be white again afterwards.
        Assert.Equal(Color.White, Engine.Gui.Tint);
    }
}

/*
 * Exercises the pointer-driven weapon: firing modes, scatter, target lock, zoom, recoil and the
 * two textures it draws. A test calls Hold first, which opens a level, hangs a rifle with a
 * movable head under the main camera and lets one second pass. It then holds or releases scripted
 * buttons, advances time with Frames, and reads the weapon's fields, the live pellets, the sound
 * log or the display list. Buttons stay down until released, so whatever happens in later frames
 * happens with them still held.
 */
using System.Numerics;
using DoorGunner.Game.Tests.Projectiles;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game.Tests.Weapons;

/// <summary>
/// The aimed weapon held in a view at the origin looking along +Z, worked with scripted pointer buttons on a
/// 1280x720 screen; its pellets are plain copies unless a test gives it a real bullet.
/// </summary>
public sealed class WeaponTests : ProjectileTest
{
    /// <summary>
    /// At this step a frame count reads as hundredths of a second: Frames(100) is one second.
    /// </summary>
    private const float Step = 0.01f;

    /// <summary>
    /// The odd sizes show how halving rounds: 65x33 is drawn as 32x16, with the fractions dropped.
    /// </summary>
    private readonly Texture _cross = new("cross", 65, 33);
    private readonly Texture _marker = new("marker", 100, 60);
    private readonly AudioClip _bang = Sound("bang");
    private Camera _view = null!;
    private Weapon _weapon = null!;
    private GameObject _pellet = null!;

    /// <summary>
    /// The optional set callback runs last in the weapon's configuration, so it can replace the
    /// defaults given here, such as the pellet, before the weapon sees its first frame.
    /// </summary>
    private void Hold(WeaponType type, Action<Weapon>? set = null, int level = 13)
    {
        OpenLevel(level);
        GameObject view = Create("View");
        view.Tag = Camera.MainCameraTag;
        _view = view.AddComponent<Camera>(c => c.FieldOfView = 50f);
        _pellet = Engine.CreateTemplate("Pellet");
        GameObject rifle = Create("Rifle", view.Transform);
        GameObject head = Create("Head", rifle.Transform);
        _weapon = rifle.AddComponent<Weapon>(w =>
        {
            w.weaponType = type;
            w.Head = head;
            w.BulletPrefab = _pellet;
            w.ShootingSounds = [_bang];
            w.crosshairTexture = _cross;
            w.lockedTexture = _marker;
            set?.Invoke(w);
        });
        // Its recoil clock starts part-way, so the head first settles from a kick.
        Frames(100);
    }

    /// <summary>
    /// Counts copies of the plain pellet alone; rounds made from BulletTemplate have another name
    /// and do not show up here.
    /// </summary>
    private int Pellets => Engine.World.Objects.Count(o => o.IsAlive && o.Name == "Pellet(Clone)");

    private int Bangs => Sounds.Count(_bang.Name);

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Engine.Frame(Step);
        }
    }

    [Theory]
    [InlineData(WeaponType.Pistol, 1, 1)]
    [InlineData(WeaponType.Shotgun, 10, 1)]
    [InlineData(WeaponType.GrenadeLauncher, 1, 1)]
    // Held for 0.3 s at a 0.05 s cooldown: a shot each 0.05 s, a shooting sound every frame.
    [InlineData(WeaponType.Rifle, 5, 30)]
    [InlineData(WeaponType.GatlingGun, 5, 30)]
    public void A_press_fires_once_unless_the_weapon_is_automatic_which_fires_as_often_as_its_cooldown_allows(WeaponType type, int pellets, int sounds)
    {
        Hold(type);
        Hands.Hold(PointerButton.Left);
        Frames(30);

        // For weapons that fire once per press both bounds are equal, so the count is exact.
        // Automatic ones may give 5 to 10, where 0.3 s / 0.05 s suggests 6, which leaves room for
        // rounding at the cooldown's edge.
        Assert.InRange(Pellets, pellets, pellets * (type is WeaponType.Rifle or WeaponType.GatlingGun ? 2 : 1));
        // The sound count is exact for automatic weapons too: 30 held frames give 30 sounds,
        // including frames in which no round leaves.
        Assert.Equal(sounds, Bangs);
    }

    [Fact]
    public void Holding_an_automatic_weapon_widens_its_scatter_by_25_a_second_to_the_limit_and_letting_go_closes_it()
    {
        Hold(WeaponType.Rifle);
        Hands.Hold(PointerButton.Left);
        Frames(1);
        // One frame adds 25 * 0.01 = 0.25.
        Assert.Equal(0.25f, _weapon.disperse, 3);
        Frames(1);
        Assert.Equal(0.5f, _weapon.disperse, 3);
        Frames(5);
        // Five more frames would have added 1.25, but the scatter stays at its limit of 0.5.
        Assert.Equal(0.5f, _weapon.disperse, 3);
        Hands.Release(PointerButton.Left);
        Frames(1);
        // Letting go clears the scatter within a single frame; it does not shrink gradually.
        Assert.Equal(0f, _weapon.disperse);
    }

    [Fact]
    public void A_shotgun_throws_its_ten_pellets_at_the_full_scatter()
    {
        Hold(WeaponType.Shotgun);
        Hands.Hold(PointerButton.Left);
        Frames(1);
        // Unlike the rifle, the shotgun has no build-up: its first shot already uses errorLimit.
        Assert.Equal(_weapon.errorLimit, _weapon.disperse);
        Assert.Equal(10, Pellets);
    }

    [Fact]
    public void The_head_locks_onto_the_first_enemy_it_points_at_firing_at_once_and_the_secondary_button_lets_go()
    {
        Hold(WeaponType.Pistol, w =>
        {
            w.lockTarget = true;
            w.enemyTags = ["Enemy1", "Enemy"];
        });
        // "Enemyrun" starts like a listed tag but equals none of them, so a match on the beginning
        // alone would fail here.
        GameObject scenery = Target("Enemyrun", new Vector3(0f, 0f, 30f), "Runner");
        Frames(2);
        Assert.Null(_weapon.target);
        Assert.Equal(0, Pellets);

        // The runner stands at 30 in the line to the soldier at 60, so it has to go before the
        // head can point at him.
        Remove(scenery);
        GameObject soldier = Target("Enemy", new Vector3(0f, 0f, 60f));
        Frames(2);
        Assert.Same(soldier, _weapon.target);
        // No button has been pressed: taking the lock fired this round.
        Assert.Equal(1, Pellets);

        // Locked, the head fires no more on its own while its kick settles.
        Frames(100);
        Assert.Equal(1, Pellets);

        // Let go, it locks again at once and fires again.
        Hands.Hold(PointerButton.Right);
        // Two frames are stepped, one to drop the target and one to find it again and fire.
        Frames(1);
        Frames(1);
        Assert.Same(soldier, _weapon.target);
        Assert.Equal(2, Pellets);

        // Beyond the lock range nothing is locked.
        Hands.Release(PointerButton.Right);
        // 450 lies outside the lock range of 400. The button was released first so that the next
        // hold is a new press.
        soldier.Transform.Position = new Vector3(0f, 0f, 450f);
        Frames(100);
        Hands.Hold(PointerButton.Right);
        Frames(3);
        Assert.Null(_weapon.target);
        Assert.Equal(2, Pellets);
    }

    /// <summary>
    /// Steps a frame after removing the object so that the world has dropped it before the test
    /// goes on.
    /// </summary>
    private void Remove(GameObject o)
    {
        Engine.Remove(o);
        Frames(1);
    }

    [Fact]
    public void The_crosshair_is_drawn_at_half_size_and_the_lock_marker_over_the_target_shrinking_with_distance()
    {
        Hold(WeaponType.Pistol, w =>
        {
            w.lockTarget = true;
            w.enemyTags = ["Enemy"];
        });
        // The half-size crosshair is 32x16, so its corner lies 16 left of and 8 above the screen
        // centre (640, 360).
        Assert.Equal(new Rect(640 - 16, 360 - 8, 32, 16), Drawn(_cross));
        Assert.Null(DrawnOrNull(_marker));

        GameObject soldier = Target("Enemy", new Vector3(0f, 0f, 100f));
        Frames(1);
        Assert.Same(soldier, _weapon.target);
        Rect marker = Drawn(_marker);
        float scale = Weapon.MarkerScale(100f, 400f);
        // Scale falls in a straight line from 0.55 at distance 0 to 0.1 at the range: 0.55 - 0.45
        // * 100 / 400 = 0.4375, which makes the 100-pixel marker 43.75 wide.
        Assert.Equal(0.4375f, scale, 4);
        Assert.Equal(100f * scale, marker.Width, 3);
        // Centred over the target in the middle of the screen, give or take the jitter of a few pixels.
        Assert.InRange(marker.X + marker.Width / 2f - 640f, 0f, 2f);
        Assert.Equal(360f, marker.Y + marker.Height / 2f, 1);

        // Turned away, the target leaves the screen and the lock is let go.
        _view.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        Frames(1);
        Assert.Null(_weapon.target);
        Assert.Null(DrawnOrNull(_marker));
    }

    /// <summary>
    /// The middle case lies halfway along the line, 0.55 - 0.45 / 2 = 0.325. At 900 the line would
    /// fall below zero, so the result is held at 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.55f)]
    [InlineData(200f, 0.325f)]
    [InlineData(400f, 0.1f)]
    [InlineData(900f, 0.1f)]
    public void The_lock_marker_is_largest_up_close_and_a_tenth_of_its_size_at_the_lock_range_and_beyond(float distance, float scale) =>
        Assert.Equal(scale, Weapon.MarkerScale(distance, 400f), 4);

    [Fact]
    public void Holding_the_secondary_button_narrows_the_view_by_twenty_degrees_until_it_is_let_go_or_the_weapon_is_put_away()
    {
        Hold(WeaponType.Pistol, w => w.zoomable = true);
        // The weapon remembers the camera's own field of view, the 50 set in Hold, and returns to
        // that value after a zoom.
        Assert.Equal(50f, _weapon.initFOV);
        Hands.Hold(PointerButton.Right);
        Frames(2);
        Assert.Equal(30f, _view.FieldOfView);
        Hands.Release(PointerButton.Right);
        Frames(1);
        Assert.Equal(50f, _view.FieldOfView);

        Hands.Hold(PointerButton.Right);
        Frames(1);
        // The secondary button is still held here, so the view must be restored by the weapon's
        // deactivation and not by a release.
        _weapon.GameObject.SetActive(false);
        Frames(1);
        Assert.Equal(50f, _view.FieldOfView);
    }

    [Fact]
    public void A_shot_kicks_the_head_up_and_it_settles_back_onto_the_view_within_a_second()
    {
        Hold(WeaponType.Pistol);
        // Turning the view away from +Z proves that the head settles onto the view's direction and
        // not onto a fixed one.
        _view.Transform.Rotation = Rotations.FromEuler(0f, 30f, 0f);
        Hands.Hold(PointerButton.Left);
        // The pistol fires once per press, so keeping the button down causes a single kick and
        // leaves the head free to settle during the next 100 frames.
        Frames(3);
        Transform head = _weapon.Head.Transform;
        Assert.True(Rotations.AngleBetween(head.Forward, _view.Transform.Forward) > 3f, "the head should kick up");
        Assert.True(head.Forward.Y > 0f);

        Frames(100);
        Assert.True(Rotations.AngleBetween(head.Forward, _view.Transform.Forward) < 0.5f, "the head should be back on the view");
    }

    [Fact]
    public void While_the_game_is_paused_the_buttons_fire_nothing()
    {
        Hold(WeaponType.Pistol, w => w.zoomable = true);
        // Time is stopped after Hold, whose settling second needs a running clock. Frames are
        // still stepped below, so the weapon has the chance to react and must not.
        Engine.Clock.TimeScale = 0f;
        Hands.Hold(PointerButton.Left);
        Hands.Hold(PointerButton.Right);
        Frames(3);
        Assert.Equal(0, Pellets);
        Assert.Equal(0, Bangs);
        Assert.Equal(50f, _view.FieldOfView);
    }

    [Fact]
    public void A_real_bullet_as_its_pellet_kills_the_soldier_under_the_crosshair_and_counts_him_though_the_view_turns_away()
    {
        Hold(WeaponType.Pistol, w => w.BulletPrefab = BulletTemplate());
        Target("Enemy", new Vector3(0f, 0f, 80f));
        Hands.Hold(PointerButton.Left);
        Frames(1);
        // Swung aside the moment it has fired: the round flies on where it was sent.
        _view.Transform.Rotation = Rotations.FromEuler(0f, 30f, 0f);
        Frames(20);

        // The kill count is static on the bullet class, so the base class's reset before each test
        // is what lets an exact 1 be expected.
        Assert.Equal(1, AS_Bullet.killedEnemies);
    }

    /// <summary>
    /// Gravity is off so that the round keeps to the line it was fired along, and the blood
    /// template is assigned for the hit on the soldier.
    /// </summary>
    private GameObject BulletTemplate()
    {
        GameObject t = Engine.CreateTemplate("Rifle Bullet");
        t.AddComponent<RigidBody>(r => r.UseGravity = false);
        t.AddComponent<AudioSource>();
        t.AddComponent<AS_Bullet>(b => b.bloodParticles = BloodTemplate);
        return t;
    }

    /// <summary>
    /// For tests that require the texture: a missing one fails with its name in the message, not
    /// with a bare null error.
    /// </summary>
    private Rect Drawn(Texture texture) => DrawnOrNull(texture) ?? throw new Xunit.Sdk.XunitException($"{texture.Name} is not drawn");

    /// <summary>
    /// The cast to a nullable Rect makes an undrawn texture come back as null instead of an empty
    /// rectangle. SingleOrDefault throws if the texture is listed twice, so drawing it double also
    /// fails the test.
    /// </summary>
    private Rect? DrawnOrNull(Texture texture) =>
        Engine.Gui.DisplayList.Where(c => c.Kind == DrawKind.Texture && ReferenceEquals(c.Texture, texture)).Select(c => (Rect?)c.Rect).SingleOrDefault();
}

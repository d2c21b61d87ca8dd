/*
 * Puts fight templates through simulated seconds of play and reads the outcome from the world and
 * from static counters. A test opens a level on the FiringRange, whose callback places the
 * objects, then moves the clock with Run and aims with Shoot where a hit is wanted. Open has to
 * come first, because its callback fills the locals that the rest of the test reads. xUnit builds
 * a new instance for each test case, so session and range start fresh, while static fields such as
 * attackDist are set by hand where a test depends on them.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Levels;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Tests.Templates;

/// <summary>
/// The wreck, the soldiers who fight without a controller and the ships' guns, on a firing range with the real shot
/// templates, in the levels that use them.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class FightTemplateTests : IDisposable
{
    /// <summary>
    /// Built before the constructor body runs, since the range is made on top of it. Dispose ends
    /// it after each case.
    /// </summary>
    private readonly PlaySession _session = new();
    private readonly FiringRange _range;

    public FightTemplateTests() => _range = new FiringRange(_session);

    public void Dispose() => _session.Dispose();

    private World World => _session.Engine.World;

    /// <summary>
    /// The ground lies at height 0, so a sea at -5 stays under it and the wreck strikes land, while
    /// a sea at 2 covers it and the wreck meets water first.
    /// </summary>
    [Theory]
    [InlineData(-5f, true)]
    [InlineData(2f, false)]
    public void A_wreck_bursts_where_it_strikes_the_ground_and_is_gone_two_seconds_later_but_floats_on_water(float seaLevel, bool bursts)
    {
        var drop = new Vector3(60f, 40f, 0f);
        _range.Open(6, scene => MissionGround.Place(scene, _range.Root, Terrain.Build((_, _) => 0f, new TerrainOptions { SizeX = 400f, SizeZ = 400f, CellsX = 8, CellsZ = 8 }), seaLevel));
        GameObject wreck = _range.Engine.Spawn(_range.Fx.HeliWreck, drop, Quaternion.Identity);

        // NaN means that no burst has been seen. It keeps the loop going and afterwards tells the
        // two cases apart; the 6 s limit ends the loop for a wreck that floats.
        float burstAt = float.NaN;
        while (float.IsNaN(burstAt) && _range.Engine.Clock.Time < 6f)
        {
            // Short steps catch the burst within about 0.02 s, which the two-second check further
            // down relies on.
            _range.Run(0.02f);
            // The suffix marks a spawned copy, so the explosion template itself is not taken for a
            // burst.
            if (World.Objects.Any(o => o.Name == _range.Fx.Explosion.Name + "(Clone)"))
            {
                burstAt = (float)_range.Engine.Clock.Time;
            }
        }

        Assert.Equal(bursts, !float.IsNaN(burstAt));
        // It came down turning, and lies on what it struck rather than sinking through it.
        Assert.True(wreck.Transform.Position.Y > MathF.Max(seaLevel, 0f) - 1f && wreck.Transform.Position.Y < drop.Y - 20f, $"the wreck is at {wreck.Transform.Position}");
        Assert.True(Rotations.AngleBetween(wreck.Transform.Forward, Vector3.UnitZ) > 10f, "the wreck should turn as it falls");
        // 1.9 s and then 0.2 s more bracket the removal two seconds after the burst, with 0.1 s to
        // spare on either side. A floating wreck goes through the same wait and must still be
        // there.
        _range.Run(1.9f);
        Assert.True(wreck.IsAlive);
        _range.Run(0.2f);
        Assert.Equal(!bursts, wreck.IsAlive);
    }

    [Fact]
    public void An_armed_rifleman_hits_the_helicopter_every_half_second_from_afar_with_no_attack_distance_until_a_bullet_kills_him()
    {
        // As in a fresh run of mission 8: no earlier mission has set the controllers' distance.
        EnemyAIVexil.attackDist = 0f;
        // Open runs the callback that assigns this, so it may be read only after that call.
        GameObject rifleman = null!;
        _range.Open(8, scene => rifleman = ArmedSoldier.Rifleman(scene, _range.Root, "Rifleman", new Vector3(0f, 0f, 400f), 180f, 0, _range.Fx));

        // Stops between the tick at 2.6 s and the one due at 3.1 s, so a small shift in timing
        // does not change the count of six.
        _range.Run(2.95f);
        // Ticks at 0.1, 0.6 ... 2.6 s: six of them, 1 each in this level.
        Assert.Equal(PlayerHelthScript.FullHealth - 6f, PlayerHelthScript.health, 3);

        _range.Shoot(rifleman);
        _range.Run(0.5f);
        // Health is read half a second after the shot, so hits he landed before the bullet reached
        // him do not matter. The 2 s that follow would hold four more ticks if he were still
        // firing.
        float left = PlayerHelthScript.health;
        _range.Run(2f);
        Assert.Equal(1, AS_Bullet.killedEnemies);
        Assert.Equal(left, PlayerHelthScript.health);
    }

    [Fact]
    public void An_armed_rocket_man_fires_as_he_wakes_and_every_seven_seconds_and_falls_to_a_bullet()
    {
        LauncherEnemyAIVexil.attackDist = 0f;
        GameObject group = null!, rocketMan = null!;
        _range.Open(7, scene =>
        {
            // The inactive parent keeps him from waking, so the moment of his first shot is chosen
            // by SetActive below and not by the opening of the level.
            group = scene.Object("Group", _range.Root).Inactive();
            rocketMan = ArmedSoldier.RocketMan(scene, group.Transform, "Rocket Man", new Vector3(0f, 0f, 250f), 180f, _range.Fx);
        });
        launcher_EnemyFiring launcher = rocketMan.GetComponent<launcher_EnemyFiring>()!;
        _range.Run(3f);
        // The launcher's reference serves as the record of firing: null before the first shot, and
        // a different object once another rocket has gone.
        Assert.Null(launcher.prefebRL);

        group.SetActive(true);
        _range.Run(0.1f);
        GameObject? first = launcher.prefebRL;
        Assert.NotNull(first);
        // 0.1 + 6.8 = 6.9 s after waking is just short of the seven-second period; the next 0.3 s
        // reach 7.2 s and pass it.
        _range.Run(6.8f);
        Assert.Same(first, launcher.prefebRL);
        _range.Run(0.3f);
        Assert.NotSame(first, launcher.prefebRL);

        _range.Shoot(rocketMan);
        _range.Run(0.4f);
        // His death goes to the launcher count, whereas the rifleman's goes to killedEnemies.
        Assert.Equal(1, AS_Bullet.killedLauncherEnemies);
    }

    [Fact]
    public void A_ships_guns_follow_the_helicopter_and_bullets_wear_down_the_first_then_the_next()
    {
        GameObject ship = null!;
        _range.Open(8, scene => ship = Freighter.Place(scene, _range.Root, "Freighter", new Vector3(0f, 0f, 120f), 90f, tanker: false,
            helicopter: _range.Player));
        ShipGunN19Script[] guns = ship.GetComponentsInChildren<ShipGunN19Script>();
        Assert.Equal(2, guns.Length);
        _range.Run(0.5f);
        foreach (ShipGunN19Script gun in guns)
        {
            // Height is dropped from both directions, so only the gun's heading is tested and not
            // its elevation.
            Vector3 to = FiringRange.Hover - gun.Transform.Position;
            Assert.True(Rotations.AngleBetween(Flat(gun.Transform.Forward), Flat(to)) < 1f, $"{gun.GameObject.PathOf()} should face the helicopter");
        }

        // The tag lookup returns one object, which makes that gun the current target. Both Single
        // calls throw unless there is exactly one such gun and one other.
        ShipGunN19Script first = guns.Single(g => World.FindWithTag(Gunboat.GunTag) == g.GameObject), next = guns.Single(g => g != first);
        for (int shot = 0; shot < 3; shot++)
        {
            // The aim point is given in the gun's own space and converted for each shot, so it
            // stays on the gun while the gun turns after the helicopter.
            _range.Shoot(first.Transform.TransformPoint(new Vector3(0f, 0.65f, 0.2f)));
            _range.Run(0.3f);
        }
        Assert.False(first.GameObject.IsAlive);
        // Three hits on the first gun have cost this one nothing. The next hit takes it from 5 to
        // 3, so a bullet costs 2; a gun that starts at 5 goes 3, 1, -1 and is gone at the third.
        Assert.Equal(5, next.gunHealth);
        _range.Shoot(next.Transform.TransformPoint(new Vector3(0f, 0.65f, 0.2f)));
        _range.Run(0.3f);
        Assert.Equal(3, next.gunHealth);
    }

    [Fact]
    public void A_patrol_boat_carries_its_gunner_round_its_circuit()
    {
        GameObject boat = null!, gunner = null!;
        _range.Open(8, scene =>
        {
            scene.Object("Circuit", _range.Root).With(out WaypointRoute circuit, w =>
            {
                // The first point is where the boat is placed, and Closed joins the last point
                // back to it, which makes the route a triangle.
                w.Points = [new(0f, 0f, 80f), new(60f, 0f, 80f), new(60f, 0f, 140f)];
                w.Closed = true;
            });
            boat = PatrolBoat.Place(scene, _range.Root, "Boat", new Vector3(0f, 0f, 80f), 0f, _range.Player, circuit);
            // Zero is relative to the aft deck, his parent, so he moves with the boat without any
            // route of his own.
            gunner = ArmedSoldier.Rifleman(scene, PatrolBoat.AftDeck(boat), "Gunner", Vector3.Zero, 0f, 0, _range.Fx);
        });
        _range.Run(4f);
        // The distance is measured straight from the start, so the factor 0.8 leaves room for a
        // slow start or a turn.
        Assert.True(Vector3.Distance(boat.Transform.Position, new Vector3(0f, 0f, 80f)) > 4f * PatrolBoat.PatrolSpeed * 0.8f, "the boat should be under way");
        Assert.True(Vector3.Distance(gunner.Transform.Position, PatrolBoat.AftDeck(boat).Position) < 0.1f, "the gunner should ride the aft deck");
        Assert.Equal(PatrolBoatModel.DeckHeight, gunner.Transform.Position.Y, 2);
    }

    /// <summary>
    /// Drops the height so that two directions can be compared by heading alone.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

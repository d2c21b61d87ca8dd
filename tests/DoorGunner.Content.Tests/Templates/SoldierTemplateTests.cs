/*
 * Follows soldiers through simulated seconds to check how they die, return fire, move about and
 * leave blood. Place turns a Kind into the matching template call, which lets a theory name a
 * soldier as plain data, and Range, Shoot and Run hand over to the FiringRange. The level must be
 * opened first, because its callback creates the soldiers; after that a test alternates shots and
 * waits. Results are read from the objects and from static state such as the AS_Bullet kill counts
 * and PlayerHelthScript.health.
 */
using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Tests.Templates;

/// <summary>
/// The soldier templates on a firing range: a hovering helicopter, the real shot templates, and soldiers placed
/// as missions place them, shot with the gunner's real bullets in the level whose rules reach them.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class SoldierTemplateTests : IDisposable
{
    private static readonly Vector3 Hover = FiringRange.Hover;

    private readonly PlaySession _session = new();
    private readonly FiringRange _range;

    public SoldierTemplateTests() => _range = new FiringRange(_session);

    public void Dispose() => _session.Dispose();

    private Engine Engine => _session.Engine;

    /// <summary>
    /// Public because a public test method takes it as a parameter, and C# rejects a parameter type
    /// less accessible than its method.
    /// </summary>
    public enum Kind
    {
        Patrol,
        Runner,
        RunnerTaggedEnemy,
        Mrg,
        Wanderer,
    }

    /// <summary>
    /// Each row pairs a kind with a level in which his death counts. The level is part of the case,
    /// so a new row needs one whose rules reach that kind.
    /// </summary>
    [Theory]
    [InlineData(Kind.Patrol, 3)]
    [InlineData(Kind.Patrol, 7)]
    [InlineData(Kind.Runner, 3)]
    [InlineData(Kind.Runner, 8)]
    [InlineData(Kind.RunnerTaggedEnemy, 5)]
    [InlineData(Kind.Mrg, 3)]
    [InlineData(Kind.Wanderer, 4)]
    [InlineData(Kind.Wanderer, 2)]
    public void A_bullet_kills_the_soldier_in_a_level_that_counts_him_and_his_body_is_removed(Kind kind, int level)
    {
        GameObject soldier = null!;
        Range(level, scene => soldier = Place(scene, kind, "Target", new Vector3(0f, 0f, 60f)));

        Shoot(soldier);
        Run(0.2f);

        // The two counters are added because kinds may be counted in different ones; the sum of 1
        // also shows that the death is not counted in both.
        Assert.Equal(1, AS_Bullet.killedEnemies + AS_Bullet.killedLauncherEnemies);
        // The collider goes off as soon as he is hit, while the object stays for the fall and is
        // removed later.
        Assert.False(soldier.GetComponent<Collider>()!.Enabled);
        AnimationPlayer animation = soldier.GetComponent<AnimationPlayer>()!;
        Assert.True(InfantryClips.IsDying(animation) || animation.IsPlaying(LauncherClips.DyingOnBelt), "no fall is playing");
        // Together with the 0.2 s above, this looks 4.7 s after the shot.
        Run(4.5f);
        Assert.False(soldier.IsAlive);
    }

    [Fact]
    public void A_walking_runner_halts_to_fire_back_and_hits_two_seconds_late()
    {
        GameObject runner = null!;
        Range(3, scene =>
        {
            // The beat runs along X at a constant Z, so his progress can be read from X alone.
            ObjectBuilder beat = scene.Object("Beat", _range.Root).With<WaypointRoute>(r => r.Points = [new(0f, 0f, 40f), new(30f, 0f, 40f)]);
            runner = RunnerSoldier.Place(scene, _range.Root, "Runner", new Vector3(0f, 0f, 40f), 90f, beat: beat.Object.GetComponent<WaypointRoute>());
        });
        Run(1f);
        Vector3 walked = runner.Transform.Position;
        Assert.True(walked.X > 0.5f, "he should be walking his beat");

        // This static flag stands for the gunner's fire, with no bullet in flight. It is lowered
        // again after half a second so that the runner answers for a known time.
        MachineGun.isShooting = true;
        Run(0.5f);
        MachineGun.isShooting = false;
        // Taken while he already stands. The exact comparison a second later fails if he has taken
        // even a small step.
        Vector3 halted = runner.Transform.Position;
        Run(1f);

        Assert.Equal(halted, runner.Transform.Position);
        Vector3 facing = runner.Transform.Forward;
        Vector3 to = Hover - runner.Transform.Position;
        Assert.True(Rotations.AngleBetween(new Vector3(facing.X, 0f, facing.Z), new Vector3(to.X, 0f, to.Z)) < 2f);
        // Half a second of fire back, 0.1 a frame, arriving from 2 s on.
        Assert.Equal(PlayerHelthScript.FullHealth, PlayerHelthScript.health);
        // 1.5 s have passed since the shooting began, too few for a hit to arrive. Another 1.2 s
        // make 2.7 s, past the 2.5 s at which the last of the half second's hits is due.
        Run(1.2f);
        float frames = 0.5f / PlaySession.FrameSeconds;
        // Allows one and a half frames either way for where the flag's changes fall between
        // frames. Were a frame 0.02 s, that would be 25 hits costing 2.5, and a loss from 2.35 to
        // 2.65 would pass.
        Assert.InRange(PlayerHelthScript.health, PlayerHelthScript.FullHealth - 0.1f * (frames + 1.5f), PlayerHelthScript.FullHealth - 0.1f * (frames - 1.5f));
    }

    [Fact]
    public void Each_runner_lays_his_blood_pool_where_he_falls_and_the_next_death_takes_the_first_away()
    {
        GameObject first = null!, second = null!;
        Range(3, scene =>
        {
            first = RunnerSoldier.Place(scene, _range.Root, "Runner 1", new Vector3(-10f, 0f, 50f), 0f);
            second = RunnerSoldier.Place(scene, _range.Root, "Runner 2", new Vector3(10f, 0f, 50f), 0f);
        });
        Assert.Null(Engine.World.Find(SoldierBleed.PoolName));

        Shoot(first);
        Run(0.2f);
        // Only active objects count, so a pool that exists but is switched off would not pass as
        // laid.
        GameObject pool = Assert.Single(Engine.World.Objects, o => o.Name == SoldierBleed.PoolName && o.ActiveInHierarchy);
        Assert.True(Vector3.Distance(pool.Transform.Position, new Vector3(-10f, 0f, 50f)) < 2f);

        // Four seconds after the shot the body has gone and the pool has not, so the pool cannot
        // be a child that dies with him.
        Run(3.8f);
        Assert.False(first.IsAlive);
        Assert.True(pool.IsAlive, "the pool outlasts the body");
        Shoot(second);
        // 4.9 s after the second shot the old pool still lies there and at 5.3 s it is gone, so
        // its removal comes about five seconds after the next death, not at once.
        Run(4.9f);
        Assert.True(pool.IsAlive);
        Run(0.4f);
        Assert.False(pool.IsAlive);
        // The first pool is dead by now, so the one that is left must be the second man's.
        Assert.Single(Engine.World.Objects, o => o.Name == SoldierBleed.PoolName && o.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(80f, true)]
    [InlineData(700f, false)]
    public void A_rocket_soldier_fires_at_the_helicopter_every_five_seconds_but_his_rockets_burn_out_far_away(float distance, bool hits)
    {
        // Both distances expect the same rockets at the same times; only the health at the end
        // tells a strike from a rocket that burnt out.
        Range(3, scene => Place(scene, Kind.Mrg, "Rocket Man", new Vector3(0f, 0f, distance)));

        Run(0.35f);
        Assert.Single(Engine.World.Objects, o => o.Name == "MRG Rocket(Clone)");
        // Brings the time to 5.45 s, just after the second launch. Finding one rocket therefore
        // also shows that the first has gone.
        Run(5.1f);
        // The first has struck or burnt out; the second has just left.
        Assert.Single(Engine.World.Objects, o => o.Name == "MRG Rocket(Clone)");
        // A strike costs 40.
        Assert.Equal(hits ? PlayerHelthScript.FullHealth - 40f : PlayerHelthScript.FullHealth, PlayerHelthScript.health);
    }

    [Fact]
    public void A_wanderer_runs_about_the_origin_on_his_own_level()
    {
        GameObject wanderer = null!;
        GameObject wave = null!;
        Range(4, scene =>
        {
            // While the wave is inactive he must not move, which the first second checks;
            // switching it on sets him running.
            wave = scene.Object("Wave", _range.Root).Inactive();
            wanderer = Place(scene, Kind.Wanderer, "Wanderer", new Vector3(5f, 2f, 5f), Wanderer.Wave(wave.Transform));
        });
        Run(1f);
        Assert.Equal(new Vector3(5f, 2f, 5f), wanderer.Transform.Position);

        wave.SetActive(true);
        var seen = new List<Vector3>();
        for (int i = 0; i < 20; i++)
        {
            Run(1f);
            seen.Add(wanderer.Transform.Position);
        }
        // He was placed at height 2 and must keep it, as he runs on his own level and not at
        // height 0.
        Assert.All(seen, p => Assert.Equal(2f, p.Y, 3));
        Assert.All(seen, p => Assert.True(MathF.Abs(p.X) < Enemy.Extent && MathF.Abs(p.Z) < Enemy.Extent));
        // Two pairs of samples, 19 s and 10 s apart, are tried because a man running about may
        // happen to be near an earlier spot. Either one is enough.
        Assert.True(Vector3.Distance(seen[0], seen[^1]) > 10f || Vector3.Distance(seen[5], seen[15]) > 10f, "he should be running");
        Assert.True(wanderer.GetComponent<AnimationPlayer>()!.IsPlaying(InfantryClips.Run));
    }

    [Fact]
    public void A_rocket_kills_the_men_round_where_it_bursts_counting_each_once_and_spares_those_beyond()
    {
        GameObject struck = null!, beside = null!, beyond = null!;
        Range(11, scene =>
        {
            // The slab is 1 thick and centred at -0.5, so its top is at height 0, under the men's
            // feet.
            scene.Object("Ground", _range.Root).Tag(Levels.Scenery.Tag).At(0f, -0.5f, 0f).With<BoxCollider>(c => c.Size = new Vector3(300f, 1f, 300f));
            struck = Place(scene, Kind.Runner, "Struck", new Vector3(0f, 0f, 60f));
            // About 4.5 from the struck man (4 across, 2 along), so inside the burst, while the
            // man beyond stands 12 away.
            beside = Place(scene, Kind.Mrg, "Beside", new Vector3(4f, 0f, 62f));
            beyond = Place(scene, Kind.Patrol, "Beyond", new Vector3(-12f, 0f, 60f));
        });

        // Aimed 1.3 above his feet so that it meets his body and not the ground.
        _range.Rocket(struck.Transform.Position + new Vector3(0f, 1.3f, 0f));
        Run(1f);
        Assert.False(struck.GetComponent<Collider>()!.Enabled);
        Assert.False(beside.GetComponent<Collider>()!.Enabled);
        Assert.True(beyond.GetComponent<Collider>()!.Enabled);
        // Rocket kills of every kind count with the infantry's, each man once, though the strike bursts twice.
        Assert.Equal(2, AS_Bullet.killedEnemies);
        Assert.Equal(0, AS_Bullet.killedLauncherEnemies);

        // A second rocket into the same spot finds only the dead there.
        _range.Rocket(new Vector3(2f, 0f, 61f));
        // The aim point lies midway between the two dead men and about 14 from the survivor, so a
        // higher count could only come from counting a body again.
        Run(1f);
        Assert.Equal(2, AS_Bullet.killedEnemies);
        Assert.True(beyond.GetComponent<Collider>()!.Enabled);
    }

    /// <summary>
    /// Without a parent the soldier goes under the range's root. The kinds that take a heading get
    /// 180 degrees, which turns them from their places on positive Z back towards the origin.
    /// </summary>
    private GameObject Place(SceneBuilder scene, Kind kind, string name, Vector3 at, Transform? parent = null)
    {
        Transform p = parent ?? _range.Root;
        // The last arm takes every kind not named above it, so a new Kind without an arm of its
        // own would be placed as a Wanderer.
        return kind switch
        {
            Kind.Patrol => PatrolSoldier.Place(scene, p, name, at, 180f),
            Kind.Runner => RunnerSoldier.Place(scene, p, name, at, 180f),
            Kind.RunnerTaggedEnemy => RunnerSoldier.Place(scene, p, name, at, 180f, tag: "Enemy"),
            Kind.Mrg => MrgSoldier.Place(scene, p, name, at, 180f, MrgRocket.Build(scene, _range.Root, _range.Fx)),
            _ => Wanderer.Place(scene, p, name, at, 0, _range.Fx),
        };
    }

    private void Range(int level, Action<SceneBuilder> place) => _range.Open(level, place);

    private void Shoot(GameObject soldier) => _range.Shoot(soldier);

    private void Run(float seconds) => _range.Run(seconds);
}

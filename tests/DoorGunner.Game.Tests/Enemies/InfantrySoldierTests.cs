/*
 * Kills riflemen built from the shared soldier fixture and checks how they fall, how long the
 * bodies lie and what their fire costs the player. Rifleman picks one of two components,
 * PatrolBehavior or PatrolBehavior1, and the tests steer it through the destroyEnemy message and
 * the static MachineGun.isShooting flag. Each component class keeps its own static annimation_no,
 * so a kill changes how the next soldier of that class falls. The tests therefore need that
 * counter at its first step when they begin.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game.Tests.Enemies;

public sealed class InfantrySoldierTests : EnemyTest
{
    /// <summary>
    /// The muzzle starts inactive, so finding it active later shows that the soldier fired. The
    /// variant changes the tag as well as the component.
    /// </summary>
    private GameObject Rifleman(string name, bool variant, Vector3 at = default)
    {
        GameObject s = Soldier(name, at, InfantryClipNames);
        GameObject muzzle = Create("Muzzle", s.Transform);
        muzzle.SetActive(false);
        if (variant)
        {
            s.Tag = "Enemyrun";
            AddRunner(s, muzzle);
        }
        else
        {
            AddPatrol(s, muzzle);
        }
        return s;
    }

    /// <summary>
    /// Expected fall per kill, in order. The fifth entry repeats the first because the rotation
    /// wraps after four kills.
    /// </summary>
    private static readonly (string Clip, float Speed, float LiesFor)[] Rotation =
    [
        ("Daying_on_belt", 1f, 3f), ("Daying_squat", 0.38f, 2.2f), ("Die_knocked_backward", 0.18f, 2.2f),
        ("Die_knocked_forward", 0.18f, 2.2f), ("Daying_on_belt", 1f, 3f),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kills_follow_the_four_step_fall_rotation_and_bodies_lie_by_their_fall(bool variant)
    {
        OpenScene();
        Player(new Vector3(0f, 30f, 50f));
        GameObject[] soldiers = [.. Enumerable.Range(0, 5).Select(i => Rifleman("Soldier" + i, variant, new Vector3(i * 3f, 0f, 0f)))];
        Engine.Frame(1f / 60f);
        float killedAt = Now;

        // No frame runs inside this loop, so the five kills share one clock time and every removal
        // can be measured from killedAt.
        for (int i = 0; i < soldiers.Length; i++)
        {
            soldiers[i].SendMessage("destroyEnemy");
            var anim = AnimationOf(soldiers[i]);
            Assert.True(anim.IsPlaying(Rotation[i].Clip), $"kill {i + 1} falls by {Rotation[i].Clip}");
            Assert.Equal(Rotation[i].Speed, anim[Rotation[i].Clip]!.Speed, 3);
            Assert.False(soldiers[i].GetComponent<BoxCollider>()!.Enabled);
        }

        // The checks straddle the two removal times. At 2.15 s nobody is due, at 2.25 s the three
        // 2.2 s falls are gone, and at 3.05 s the two belt falls of 3 s are gone too.
        RunUntil(killedAt + 2.15f);
        Assert.All(soldiers, s => Assert.True(s.IsAlive));
        RunUntil(killedAt + 2.25f);
        Assert.Equal([true, false, false, false, true], soldiers.Select(s => s.IsAlive));
        RunUntil(killedAt + 3.05f);
        Assert.All(soldiers, s => Assert.False(s.IsAlive));
    }

    [Fact]
    public void The_rotations_are_class_wide_per_kind_and_survive_a_scene_load()
    {
        Engine.Scenes.Register("GamePlay", _ =>
        {
            Player(new Vector3(0f, 30f, 50f));
            Rifleman("Patrol", variant: false);
            Rifleman("Runner", variant: true);
        });
        Engine.Start("GamePlay");
        Engine.Frame(1f / 60f);
        Engine.World.Find("Patrol")!.SendMessage("destroyEnemy");
        Assert.True(AnimationOf(Engine.World.Find("Patrol")!).IsPlaying("Daying_on_belt"));

        // The reload builds new soldiers, but the static counters carry on. The second patrol kill
        // takes step two and leaves 3, while the first runner kill takes step one and leaves 2.
        Engine.Scenes.Load("GamePlay");
        Engine.Frames(2);
        GameObject patrol = Engine.World.Find("Patrol")!;
        GameObject runner = Engine.World.Find("Runner")!;
        patrol.SendMessage("destroyEnemy");
        runner.SendMessage("destroyEnemy");

        Assert.True(AnimationOf(patrol).IsPlaying("Daying_squat"));
        Assert.True(AnimationOf(runner).IsPlaying("Daying_on_belt"));
        Assert.Equal(3, PatrolBehavior.annimation_no);
        Assert.Equal(2, PatrolBehavior1.annimation_no);
    }

    [Fact]
    public void A_second_death_call_plays_the_next_fall_and_the_earliest_removal_ends_the_body()
    {
        OpenScene();
        Player(new Vector3(0f, 30f, 50f));
        GameObject s = Rifleman("Soldier", variant: false);
        Engine.Frame(1f / 60f);
        float killedAt = Now;

        s.SendMessage("destroyEnemy");
        // Both calls count as kills and both removals are scheduled: 3 s for the belt fall, 2.2 s
        // for the squat. The shorter one wins, so the body is gone by 2.25 s.
        s.SendMessage("destroyEnemy");

        Assert.True(AnimationOf(s).IsPlaying("Daying_squat"));
        Assert.Equal(3, PatrolBehavior.annimation_no);
        RunUntil(killedAt + 2.25f);
        Assert.False(s.IsAlive);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2f)]
    public void Every_frame_of_player_fire_costs_a_tenth_arriving_late_even_after_the_soldier_died(bool variant, float delay)
    {
        OpenScene();
        // The bearing to this position is +X. The height of 50 would tilt a soldier that aimed
        // directly at it.
        Player(new Vector3(10f, 50f, 0f));
        GameObject s = Rifleman("Soldier", variant);
        MachineGun.isShooting = true;
        Engine.Frame(1f / 60f);
        float firstFiringFrame = Now;
        // With the frame above this makes 60 frames of fire, each costing 0.1 health after the
        // delay, so 1000 ends at 994.
        Engine.Frames(59);

        Assert.True(s.Transform.Find("Muzzle")!.GameObject.ActiveSelf);
        Assert.True(AnimationOf(s).IsPlaying("Fire_standing"));
        // Heading-only: it faces the helicopter's bearing and stays upright.
        Assert.True(Vector3.Distance(Vector3.UnitX, s.Transform.Forward) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitY, s.Transform.Up) < 1e-4f);

        MachineGun.isShooting = false;
        s.SendMessage("destroyEnemy");
        RunUntil(firstFiringFrame + delay - 0.03f);
        Assert.Equal(1000f, Health);
        // The last firing frame came 59/60 s after the first, so one second past the delay takes
        // in all 60 losses.
        RunUntil(firstFiringFrame + delay + 1f);
        Assert.Equal(1000f - 60 * 0.1f, Health, 2);
    }

    [Fact]
    public void The_walking_variant_stops_walking_when_it_fires_and_silences_the_guns_while_it_dies()
    {
        OpenScene();
        Player(new Vector3(0f, 30f, 50f));
        GameObject blood = Create("blood");
        GameObject s = Rifleman("Soldier", variant: true);
        var runner = s.GetComponent<PatrolBehavior1>()!;
        // Set before the first frame, so that this frame already plays the walking clip.
        runner.IsWalked = true;
        Engine.Frame(1f / 60f);
        Assert.True(AnimationOf(s).IsPlaying("Walking"));

        MachineGun.isShooting = true;
        Engine.Frame(1f / 60f);
        Assert.False(runner.IsWalked);
        Assert.True(AnimationOf(s).IsPlaying("Fire_standing"));

        s.SendMessage("destroyEnemy");
        float killedAt = Now;
        for (int i = 0; i < 3; i++)
        {
            // The flag is raised again before each frame, so finding it false afterwards proves
            // that the dying soldier clears it every frame, not just once.
            MachineGun.isShooting = true;
            Engine.Frame(1f / 60f);
            Assert.False(MachineGun.isShooting);
            Assert.False(s.Transform.Find("Muzzle")!.GameObject.ActiveSelf);
        }
        RunUntil(killedAt + 4.9f);
        Assert.True(blood.IsAlive);
        RunUntil(killedAt + 5.05f);
        Assert.False(blood.IsAlive);
    }
}

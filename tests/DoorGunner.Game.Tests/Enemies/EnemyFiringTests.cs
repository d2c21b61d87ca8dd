/*
 * Checks when a rifleman's EnemyFiring hurts the player, what stops it, and how its death plays
 * out. Rifleman builds the soldier with distinct sounds, so that a count by name tells which event
 * happened. Expected works out the hit times separately from the game, and HitTimes from the base
 * class supplies the observed ones. Death is started by sending the destroyEnemy message, after
 * which sounds and the body's lifetime are examined.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game.Tests.Enemies;

public sealed class EnemyFiringTests : EnemyTest
{
    private GameObject Rifleman(string dieClip = "Daying_on_back", bool switchedOn = true)
    {
        GameObject s = Soldier("Rifleman", Vector3.Zero, InfantryClipNames);
        s.AddComponent<EnemyFiring>(f =>
        {
            f.model = s.Transform;
            f.attackAnim = ClipOf(s, "Fire_squat");
            f.dieAnim = ClipOf(s, dieClip);
            f.metalHitSound = Sound("metal");
            f.zombieFootStep = Sound("footstep");
            f.death1 = Sound("death1");
            f.death2 = Sound("death2");
            f.Enabled = switchedOn;
        });
        return s;
    }

    /// <summary>
    /// Merges two series of hit times, counted from arming. Over 10 s the half-second ticks fall at
    /// 0.1, 0.6 up to 9.6, which is 20 hits; a firing pose adds 4, 6.5 and 9, making 23. Sorting is
    /// needed because the result is paired by position with the observed hits.
    /// </summary>
    private static List<float> Expected(float armedAt, float until, bool firingPose)
    {
        var times = new List<float>();
        for (float t = armedAt + 0.1f; t < until; t += 0.5f)
        {
            times.Add(t);
        }
        for (float t = armedAt + 4f; firingPose && t < until; t += 2.5f)
        {
            times.Add(t);
        }
        times.Sort();
        return times;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Once_armed_it_ticks_every_half_second_and_more_from_a_firing_pose_switched_on_or_not(bool firingPose, bool switchedOffAfter)
    {
        OpenScene();
        Player(new Vector3(0f, 20f, 30f));
        GameObject s = Rifleman();
        if (firingPose)
        {
            AnimationOf(s).Play("Fire_standing");
        }
        // The soldier arms in this first frame, so the clock is read after it.
        Engine.Frame(0.02f);
        float armedAt = Now;
        if (switchedOffAfter)
        {
            // Switching the component off after arming must not stop ticks already under way.
            s.GetComponent<EnemyFiring>()!.Enabled = false;
        }

        List<float> hits = HitTimes(10f);

        List<float> expected = Expected(armedAt, armedAt + 10f, firingPose);
        Assert.Equal(expected.Count, hits.Count);
        // A hit lands on a frame, so it may come up to one 0.02 s frame after its due time, but
        // not before it.
        Assert.All(expected.Zip(hits), p => Assert.InRange(p.Second - p.First, -1e-3f, 0.021f));
        Assert.Equal(1000f - hits.Count, Health, 2);
        Assert.Equal(hits.Count, SoundsPlayed("metal"));
        Assert.Equal(1, SoundsPlayed("footstep"));
    }

    [Fact]
    public void A_switched_off_soldier_does_nothing_until_switched_on()
    {
        OpenScene();
        Player(new Vector3(30f, 20f, 0f));
        GameObject s = Rifleman(switchedOn: false);
        Quaternion facing = s.Transform.Rotation;

        Assert.Empty(HitTimes(3f));
        Assert.Equal(facing, s.Transform.Rotation);

        s.GetComponent<EnemyFiring>()!.Enabled = true;
        Assert.NotEmpty(HitTimes(1f));
        // The player stands 20 higher along +X, yet the soldier faces level: height is left out of
        // the turn.
        Assert.True(Vector3.Distance(Vector3.UnitX, s.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void Death_cancels_the_ticks()
    {
        OpenScene();
        Player(new Vector3(0f, 20f, 30f));
        GameObject s = Rifleman();
        AnimationOf(s).Play("Fire_standing");
        // Five seconds is past the 4 s mark, so both series of hits are running when death comes.
        HitTimes(5f);
        s.SendMessage("destroyEnemy");

        Assert.Empty(HitTimes(4f));
    }

    /// <summary>
    /// The Run row is a clip with no death handling: no sound plays and the body is still there
    /// after 5 s.
    /// </summary>
    [Theory]
    [InlineData("Daying_on_back", "death1", 1f)]
    [InlineData("Daying_squat", "death1", 1f)]
    [InlineData("Daying_on_belt", "death2", 2f)]
    [InlineData("Die_knocked_backward", "death2", 1f)]
    [InlineData("Die_knocked_forward", "death2", 1f)]
    [InlineData("Daying_lying", "death1", 1f)]
    [InlineData("Run", null, null)]
    public void The_death_clip_decides_the_sound_and_how_long_the_body_lies(string dieClip, string? sound, float? liesFor)
    {
        OpenScene();
        Player(new Vector3(0f, 20f, 30f));
        // Left switched off so that no firing or footstep sound adds to the total of played
        // sounds; the death message still reaches the disabled component.
        GameObject s = Rifleman(dieClip, switchedOn: false);
        Engine.Frame(0.02f);
        float killedAt = Now;

        s.SendMessage("destroyEnemy");

        Assert.False(s.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(sound is null ? 0 : 1, Sounds.Played.Count);
        if (sound is not null)
        {
            Assert.Equal(1, SoundsPlayed(sound));
        }
        RunUntil(killedAt + (liesFor ?? 5f) - 0.05f);
        Assert.True(s.IsAlive);
        RunUntil(killedAt + (liesFor ?? 5f) + 0.05f);
        Assert.Equal(liesFor is null, s.IsAlive);
    }
}

/*
 * Covers three guides for the player: a hint arrow that bobs with the game clock, an object that
 * keeps facing the helicopter, and a pointer that turns to the mission's marker. Each test starts
 * a small scene, steps it frame by frame and compares positions or the angles between directions.
 */
using System.Numerics;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;

namespace DoorGunner.Game.Tests.Player;

public sealed class TargetPointerTests : GameTest
{
    // A binary fraction, so the clock lands exactly on the times asked for.
    private const float Frame = 1f / 32f;

    /// <summary>
    /// The height swings by 50 around the centre of 300: the top, 350, comes at 2.5 s and the
    /// bottom, 250, at 5 s, with the centre halfway between. 6.25 s is in the next round and
    /// repeats the value of 1.25 s.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 300f)]
    [InlineData(2.5f, 350f)]
    [InlineData(3.75f, 300f)]
    [InlineData(5f, 250f)]
    [InlineData(6.25f, 300f)]
    public void The_hint_arrow_bobs_between_its_bounds_once_every_five_seconds(float time, float y)
    {
        GameObject arrow = Arrow(new Vector3(7f, 0f, -3f));

        // Takes off what the clock already shows, so the run ends at the time asked for and not
        // that much later.
        Engine.RunFor(time - Engine.Clock.Time, Frame);

        Assert.Equal(time, Engine.Clock.Time, 4);
        // The expected position is compared without a tolerance, so the clock must land exactly. X
        // and Z must stay where the arrow was put.
        Assert.Equal(new Vector3(7f, y, -3f), arrow.Transform.Position);
    }

    [Fact]
    public void The_hint_arrow_stands_still_while_the_game_is_paused()
    {
        GameObject arrow = Arrow(Vector3.Zero);
        // At 1 s the arrow is on its way up, away from the turning points at 2.5 and 5 s, so two
        // frames are enough to show movement.
        Engine.RunFor(1f, Frame);
        float y = arrow.Transform.Position.Y;

        Engine.Clock.TimeScale = 0f;
        Engine.Frames(30, Frame);
        Assert.Equal(y, arrow.Transform.Position.Y);

        Engine.Clock.TimeScale = 1f;
        Engine.Frames(2, Frame);
        Assert.NotEqual(y, arrow.Transform.Position.Y);
    }

    [Fact]
    public void A_facing_object_turns_to_the_helicopter_and_stays_as_it_is_without_one()
    {
        GameObject sign = null!, lone = null!;
        GameObject heli = null!;
        StartScene("GamePlay", _ =>
        {
            heli = Create("Player");
            heli.Tag = "Player";
            heli.Transform.Position = new Vector3(0f, 40f, 100f);
            // The sign is given no target; it has to find the helicopter by its "Player" tag.
            sign = Create("Sign");
            sign.AddComponent<lookAtScript>();
        });
        Engine.Frame(Frame);
        // The sign stands at the origin, so the helicopter's position is also the direction
        // towards it.
        Assert.True(Rotations.AngleBetween(sign.Transform.Forward, heli.Transform.Position) < 0.01f);
        heli.Transform.Position = new Vector3(-50f, 0f, 0f);
        Engine.Frame(Frame);
        Assert.True(Rotations.AngleBetween(sign.Transform.Forward, -Vector3.UnitX) < 0.01f);
        Assert.True(sign.Transform.Up.Y > 0.99f, "the object stays upright");

        // The tag is taken away before the second sign is created, so that one finds nothing to
        // face and has to keep its rotation.
        heli.Tag = "Untagged";
        lone = Create("Lone Sign");
        Quaternion before = Rotations.FromEuler(0f, 30f, 0f);
        lone.Transform.Rotation = before;
        lone.AddComponent<lookAtScript>();
        Engine.Frames(3, Frame);
        Assert.Null(lone.GetComponent<lookAtScript>()!.target);
        Assert.True(Rotations.Angle(before, lone.Transform.Rotation) < 0.01f);
    }

    /// <summary>
    /// A frame of 1/30 s is longer than 1/50 s, so one step completes the turn; one of 1/120 s
    /// covers only part of it. In the second mission the pointer does not turn at all.
    /// </summary>
    [Theory]
    [InlineData(3, 1f / 30f, true)]
    [InlineData(3, 1f / 120f, false)]
    [InlineData(2, 1f / 30f, false)]
    public void The_pointer_turns_toward_the_marker_only_in_the_third_mission(int level, float frame, bool facesAtOnce)
    {
        SetLevel(level);
        Transform model = null!;
        StartScene("GamePlay", _ =>
        {
            // The marker lies along +X from the model at the origin, so facing it means a forward
            // direction of +X.
            Create(PointTheTarget.MarkerName).Transform.Position = new Vector3(100f, 0f, 0f);
            model = Create("Pointer Model").Transform;
            Create("Pointer").AddComponent<PointTheTarget>(p => p.model = model);
        });
        Engine.Frame(frame);

        float off = Rotations.AngleBetween(model.Forward, Vector3.UnitX);
        if (level != 3)
        {
            // The model keeps its first direction, which is at a right angle to the marker's.
            Assert.Equal(90f, off, 2);
        }
        else if (facesAtOnce)
        {
            Assert.True(off < 0.01f, $"{off}° off the marker");
        }
        else
        {
            // Above 50 frames a second it swings round over a few frames.
            Assert.InRange(off, 1f, 89f);
            Engine.Frames(10, frame);
            Assert.True(Rotations.AngleBetween(model.Forward, Vector3.UnitX) < 0.5f);
        }
    }

    /// <summary>
    /// Starts a scene with one arrow at the given place. Its height there does not matter: the
    /// tests pass 0, and the arrow moves around yCenter.
    /// </summary>
    private GameObject Arrow(Vector3 at)
    {
        GameObject arrow = null!;
        StartScene("GamePlay", _ =>
        {
            arrow = Create("Hint Arrow");
            arrow.Transform.Position = at;
            arrow.AddComponent<moveHintArrowScript>(m => m.yCenter = 300f);
        });
        return arrow;
    }
}

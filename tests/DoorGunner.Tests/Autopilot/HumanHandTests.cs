using System.Numerics;
using DoorGunner.Autopilot;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Tests.Autopilot;

/// <summary>The person's hand alone, fed what the eye sees frame by frame: a target that shows up 60° to the side.</summary>
public sealed class HumanHandTests
{
    private const float Frame = 1f / 60f;

    private static readonly Vector3 Ahead = Vector3.UnitZ;

    private static readonly Vector3 Aside = Vector3.Normalize(new Vector3(MathF.Sin(60f * GameMath.Deg2Rad), 0f, MathF.Cos(60f * GameMath.Deg2Rad)));

    private readonly GameObject _target = new Engine(new EngineOptions()).CreateObject("Soldier");

    [Fact]
    public void It_starts_for_a_new_target_only_after_its_reaction_then_turns_at_a_persons_rate_and_lands_on_it()
    {
        var hand = new HumanHand(seed: 5);
        List<(double Time, Vector3 Aim, bool Fire)> track = Play(hand, seconds: 2.5f);

        // Still for the reaction time: what it acts on is that old.
        Assert.All(track.Where(f => f.Time < 1.0 + HumanHand.ReactionSeconds), f => Assert.True(Rotations.AngleBetween(f.Aim, Ahead) < 1.5f, $"moved at {f.Time:0.00} s"));
        // Never faster than a person's swing (give or take the tremble).
        for (int i = 1; i < track.Count; i++)
        {
            float rate = Rotations.AngleBetween(track[i].Aim, track[i - 1].Aim) / Frame;
            Assert.True(rate < HumanHand.MaxTurnRate + 60f, $"{rate:0}°/s at {track[i].Time:0.00} s");
        }
        // The swing of 60° takes a person's while, not a frame or two, and ends on the target, firing.
        double arrived = track.First(f => Rotations.AngleBetween(f.Aim, Aside) < 3f).Time;
        Assert.InRange(arrived - 1.0, 0.45, 1.2);
        Assert.True(Rotations.AngleBetween(track[^1].Aim, Aside) < 1.5f);
        Assert.DoesNotContain(track, f => f.Fire && f.Time < arrived);
        Assert.True(track[^1].Fire);
    }

    [Fact]
    public void One_seed_makes_one_hand_and_another_seed_another()
    {
        Vector3[] first = [.. Play(new HumanHand(seed: 3), seconds: 2f).Select(f => f.Aim)];
        Vector3[] again = [.. Play(new HumanHand(seed: 3), seconds: 2f).Select(f => f.Aim)];
        Vector3[] other = [.. Play(new HumanHand(seed: 4), seconds: 2f).Select(f => f.Aim)];

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>The view follows the hand exactly; the target shows up at 1 s, 60° to the right, a soldier's width at 60 m.</summary>
    private List<(double Time, Vector3 Aim, bool Fire)> Play(HumanHand hand, float seconds)
    {
        var track = new List<(double Time, Vector3 Aim, bool Fire)>();
        Vector3 view = Ahead;
        for (int i = 0; i * Frame < seconds; i++)
        {
            double time = i * Frame;
            GameObject? target = time >= 1.0 ? _target : null;
            (Vector3 aim, bool fire) = hand.Update(time, Frame, target, Aside * 60f, 0.8f, view, Ahead);
            view = aim;
            track.Add((time, aim, fire));
        }
        return track;
    }
}

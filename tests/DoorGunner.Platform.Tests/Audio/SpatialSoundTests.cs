/*
 * Checks the effect of position on the recorded mix: loudness by distance, balance between the
 * ears, and the choice of sources when a clip has more of them than voices. The fixture's listener
 * stands at the origin facing +Z, so a source's position is also its offset from the ear, and +X
 * is to the right. Tests place sources, run the engine, and compare channel levels with
 * SpatialMix.RollOff or with an earlier measurement.
 */
using System.Numerics;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Tests.Audio;

/// <summary>Where a sound is heard from: distance, side, and which copies of a clip get the voices.</summary>
public class SpatialSoundTests
{
    private readonly MixFixture _mix = new();

    /// <summary>
    /// Within the clip's reach the curve is flat, so going from 3 to 6 changes nothing; beyond it,
    /// doubling the distance halves the level.
    /// </summary>
    [Theory]
    [InlineData(20f, 40f)]
    [InlineData(150f, 300f)]
    [InlineData(3f, 6f)]
    public void A_source_twice_as_far_is_quieter_by_the_curves_amount(float near, float far)
    {
        AudioSource source = _mix.Source(MixFixture.Tone(), new Vector3(0f, 0f, near));
        _mix.Run(0.5f);
        float nearLevel = _mix.Level(0.4f);
        source.Transform.Position = new Vector3(0f, 0f, far);
        _mix.Run(0.5f);
        float farLevel = _mix.Level(0.4f);

        float reach = source.Clip!.Reach;
        float expected = SpatialMix.RollOff(far, reach) / SpatialMix.RollOff(near, reach);
        // The curve is first held to a fixed figure, so the next check does not just compare the
        // mixer with its own formula.
        Assert.Equal(near >= reach ? 0.5f : 1f, expected, 3);
        Assert.Equal(expected, farLevel / nearLevel, 2);
        // Straight ahead: equal-power centre, a 0.5 tone at full level.
        Assert.Equal(0.5f / MathF.Sqrt(2f) * 0.707f * SpatialMix.RollOff(near, reach), nearLevel, 2);
    }

    /// <summary>
    /// The source is 45 degrees to the right. Turning the listener by 180 degrees puts it behind on
    /// the left at the same distance, so the two channel levels must trade places exactly.
    /// </summary>
    [Fact]
    public void Left_and_right_swap_when_the_listener_turns_round()
    {
        _mix.Source(MixFixture.Tone(), new Vector3(30f, 0f, 30f));
        _mix.Run(0.5f);
        (float left, float right) = _mix.Rms(0.4f);

        _mix.Listener.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        _mix.Run(0.5f);
        (float turnedLeft, float turnedRight) = _mix.Rms(0.4f);

        Assert.True(right > 2f * left, $"a source ahead on the right is heard left {left:F3}, right {right:F3}");
        Assert.Equal(left, turnedRight, 3);
        Assert.Equal(right, turnedLeft, 3);
    }

    [Fact]
    public void Sounds_the_listener_carries_are_heard_full_and_centred_wherever_they_are()
    {
        // Spatial sound at 400 units would be faint and almost wholly on the right. With Spatial
        // off, both channels get 0.5 / √2 x 0.707, about 0.25.
        _mix.Source(MixFixture.Tone(), new Vector3(400f, 0f, 0f), setUp: a => a.Spatial = false);
        _mix.Run(0.5f);
        (float left, float right) = _mix.Rms(0.4f);

        Assert.Equal(left, right, 4);
        Assert.Equal(0.5f / MathF.Sqrt(2f) * 0.707f, left, 2);
    }

    [Fact]
    public void Fifty_explosions_at_once_are_heard_on_the_clips_few_voices_the_nearest_ones()
    {
        // The clip lasts 2 s and only 0.1 s is run, so a source that is not playing was denied a
        // voice or lost it; it did not simply finish. The seeded random gives the same positions
        // on each run.
        AudioClip blast = MixFixture.Noise(2f);
        var random = new GameRandom(3);
        List<AudioSource> blasts = Enumerable.Range(0, 50)
            .Select(_ => _mix.Source(blast, new Vector3(random.Range(-400f, 400f), 0f, random.Range(20f, 400f)), loop: false))
            .ToList();
        _mix.Run(0.1f);

        List<AudioSource> heard = blasts.Where(b => b.IsPlaying).ToList();
        float Distance(AudioSource s) => s.Transform.Position.Length();
        Assert.Equal(blast.MaxVoices, heard.Count);
        Assert.Equal(blast.MaxVoices, _mix.Mix.AudibleVoices(blast));
        // Both lists are sorted by distance, so this compares which sources won and not the order
        // they were made in.
        Assert.Equal(blasts.OrderBy(Distance).Take(blast.MaxVoices), heard.OrderBy(Distance));
    }

    [Fact]
    public void A_farther_loop_waits_silently_and_takes_the_voice_when_a_nearer_one_goes()
    {
        // With two voices for four loops, those at 20 and 35 are heard. The others still report
        // IsPlaying, unlike one-time sounds, which are dropped when they get no voice.
        var rotor = new AudioClip("rotor", MixFixture.Tone().Samples, 22050) { MaxVoices = 2 };
        AudioSource[] helicopters = [.. new[] { 50f, 20f, 80f, 35f }.Select(z => _mix.Source(rotor, new Vector3(0f, 0f, z)))];
        _mix.Run(0.2f);
        Assert.Equal(2, _mix.Mix.AudibleVoices(rotor));
        Assert.All(helicopters, h => Assert.True(h.IsPlaying));
        float two = _mix.Level(0.1f);

        // The nearest loop goes and the one at 80 moves to 10, so the audible pair becomes 10 and
        // 35 while the one at 50 keeps waiting.
        _mix.Engine.Remove(helicopters[1].GameObject!);
        helicopters[2].Transform.Position = new Vector3(0f, 0f, 10f);
        _mix.Run(0.3f);

        Assert.Equal(2, _mix.Mix.AudibleVoices(rotor));
        // The roll-offs can be added directly because the loops play the same tone in step. That
        // holds only if the waiting loop kept its place in the clip while silent.
        float expected = SpatialMix.RollOff(10f, rotor.Reach) + SpatialMix.RollOff(35f, rotor.Reach);
        float before = SpatialMix.RollOff(20f, rotor.Reach) + SpatialMix.RollOff(35f, rotor.Reach);
        Assert.Equal(expected / before, _mix.Level(0.1f) / two, 1);
    }
}

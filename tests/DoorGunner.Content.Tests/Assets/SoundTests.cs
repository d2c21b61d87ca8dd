/*
 * Synthesises each sound named in GameSounds.All and checks its rate, length, range, loudness and
 * repeatability, then checks the seam of the shared rotor loop. Names supplies the cases and
 * Synthesise maps each name to its generator, so a newly listed sound needs an arm there or its
 * case throws.
 */
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Audio;

namespace DoorGunner.Content.Tests.Assets;

public class SoundTests
{
    public static TheoryData<string> Names => new(GameSounds.All.Select(c => c.Name));

    private static AudioClip Synthesise(string name) => name switch
    {
        "GunBurst" => SoundSynth.GunBurst(),
        "RocketLaunch" => SoundSynth.RocketLaunch(),
        "Explosion" => SoundSynth.Explosion(),
        "Splash" => SoundSynth.Splash(),
        "MetalHit" => SoundSynth.MetalHit(),
        "DeathCry" => SoundSynth.DeathCry(1),
        "DeathCry2" => SoundSynth.DeathCry(2),
        "RotorLoop" => SoundSynth.RotorLoop(),
        "Click" => SoundSynth.Click(),
        "Footstep" => SoundSynth.Footstep(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Sounds_are_audible_in_range_and_repeatable(string name)
    {
        AudioClip clip = Synthesise(name);

        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.Length, 0.03f, 3f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // Root mean square measures loudness over the whole clip, so one lone peak does not pass
        // for sound.
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.05, $"{name} is nearly silent (rms {rms:F3})");
        // Compared sample by sample, so noise in a generator has to come out the same on each
        // call.
        Assert.Equal(clip.Samples, Synthesise(name).Samples);
    }

    [Fact]
    public void Rotor_loop_joins_without_a_click()
    {
        float[] s = GameSounds.RotorLoop.Samples;
        float seam = MathF.Abs(s[0] - s[^1]);
        // Takes the largest step, not an average: the jump from last sample to first may equal the
        // loop's steepest step but not exceed it.
        float typicalStep = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).Max();

        Assert.True(seam <= typicalStep, $"seam jump {seam} exceeds the largest step inside the loop {typicalStep}");
        Assert.Equal(1f, GameSounds.RotorLoop.Length, 2);
    }
}

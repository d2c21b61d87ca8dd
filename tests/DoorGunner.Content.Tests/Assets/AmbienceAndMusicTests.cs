/*
 * Checks the ambience beds, themes and stings by measuring their samples: level, peak, length,
 * seam and tone. AssertSeamless judges a loop's seam against the loop's own inside. Profile turns
 * a clip into octave levels relative to its whole, so clips are compared by tone whatever their
 * loudness.
 */
using DoorGunner.Content.Assets;
using DoorGunner.Game;
using DoorGunner.Platform.Audio;

namespace DoorGunner.Content.Tests.Assets;

public class AmbienceAndMusicTests
{
    private static readonly float[] OctaveBands = [63f, 125f, 250f, 500f, 1000f, 2000f, 4000f, 8000f];

    public static TheoryData<AmbienceBed> Beds => new(Enum.GetValues<AmbienceBed>());

    [Theory]
    [MemberData(nameof(Beds))]
    public void Every_place_has_a_bed_at_the_beds_loudness_that_loops_without_a_seam(AmbienceBed bed)
    {
        AudioClip clip = AmbienceBeds.For(bed);

        Assert.Equal(AmbienceBeds.Seconds, clip.Length, 2);
        Assert.Equal(AmbienceBeds.Rms, Rms(clip.Samples), 2);
        Assert.All(clip.Samples, s => Assert.InRange(s, -0.9f, 0.9f));
        AssertSeamless(clip);
        // Make must give the very same samples as For hands out, so no unseeded randomness may
        // enter it.
        Assert.Equal(clip.Samples, AmbienceBeds.Make(bed).Samples);
    }

    [Fact]
    public void No_two_places_sound_alike()
    {
        AmbienceBed[] beds = Enum.GetValues<AmbienceBed>();
        float[][] profiles = [.. beds.Select(b => Profile(AmbienceBeds.For(b)))];
        for (int a = 0; a < beds.Length; a++)
        {
            for (int b = a + 1; b < beds.Length; b++)
            {
                // One octave that differs by 3 dB is enough to tell two beds apart; the other
                // bands may match.
                float widest = profiles[a].Zip(profiles[b], (x, y) => MathF.Abs(x - y)).Max();
                Assert.True(widest >= 3f, $"{beds[a]} and {beds[b]} differ by at most {widest:F1} dB in any octave");
            }
        }
    }

    [Fact]
    public void The_themes_loop_without_a_seam_and_the_stings_are_over_before_the_outcome_silences_the_mission()
    {
        foreach (AudioClip theme in new[] { GameMusic.MenuTheme, GameMusic.MissionTheme })
        {
            Assert.InRange(theme.Length, 15f, 30f);
            Assert.Equal(Themes.ThemeRms, Rms(theme.Samples), 2);
            AssertSeamless(theme);
        }
        foreach (AudioClip sting in new[] { GameMusic.SuccessSting, GameMusic.FailureSting })
        {
            Assert.InRange(sting.Length, 1.5f, PlayerHelthScript.OutcomeDelay - 0.5f);
            Assert.InRange(sting.Samples.Max(MathF.Abs), 0.5f, 0.9f);
            Assert.True(MathF.Abs(sting.Samples[^1]) < 1e-3f, $"{sting.Name} stops short instead of dying away");
        }
        // Won sounds bright, lost sounds dark.
        float won = Profile(GameMusic.SuccessSting)[5], lost = Profile(GameMusic.FailureSting)[5];
        // Index 5 of OctaveBands is 2000 Hz, so reordering the bands would break this check; 3 dB
        // is about 1.4 times the amplitude.
        Assert.True(won > lost + 3f, $"at 2 kHz the won sting has {won:F1} dB, the lost one {lost:F1} dB");
    }

    /// <summary>
    /// Across the seam (the last sample into the first) the sound changes no more than it does within the loop: the step
    /// between samples, and the loudness of the fifth of a second either side.
    /// </summary>
    private static void AssertSeamless(AudioClip clip)
    {
        float[] s = clip.Samples;
        float[] steps = [.. Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).Order()];
        float seam = MathF.Abs(s[0] - s[^1]);
        // The seam may not exceed the step at the 99.9 % mark: of 100,000 sorted steps that is
        // about entry 99,900, so only the hundred or so largest lie at or above it.
        Assert.True(seam <= steps[(int)(steps.Length * 0.999)], $"{clip.Name}: the seam jumps {seam:F4}");
        int window = clip.SampleRate / 5;
        float Change(int at) => MathF.Abs(20f * MathF.Log10(Rms(s.AsSpan(at - window, window)) / Rms(s.AsSpan(at, window))));
        // Sixty points are spread so that a full window fits on both sides: with 6,500 samples and
        // a window of 200 they run from 300 to 6,200 in steps of 100.
        float within = Enumerable.Range(1, 60).Select(k => Change(window + k * (s.Length - 2 * window) / 61)).Max();
        // The clip's end is put before its start, so the seam falls in the middle.
        float[] around = [.. s[^window..], .. s[..window]];
        float across = MathF.Abs(20f * MathF.Log10(Rms(around.AsSpan(0, window)) / Rms(around.AsSpan(window))));
        Assert.True(across <= within, $"{clip.Name}: loudness changes {across:F1} dB across the seam, at most {within:F1} dB inside");
    }

    private static float Rms(ReadOnlySpan<float> s) => Loudness.Rms(s);

    /// <summary>Level in each octave band, in dB of the whole.</summary>
    private static float[] Profile(AudioClip clip)
    {
        float total = Rms(clip.Samples);
        return [.. OctaveBands.Select(f =>
        {
            // Each band needs a filter of its own, as a filter carries state from sample to
            // sample.
            var band = Biquad.BandPass(f, 1.4f, clip.SampleRate);
            float[] filtered = Array.ConvertAll(clip.Samples, band.Next);
            // The 1e-9 keeps a silent band from giving minus infinity; the floor is -180 dB.
            return 20f * MathF.Log10(Rms(filtered) / total + 1e-9f);
        })];
    }
}

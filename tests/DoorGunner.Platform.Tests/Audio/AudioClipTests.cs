/*
 * Checks how an AudioClip takes in its samples, either given up front or made by a function on
 * first read. The first test compares converted samples with known values; the second plays a clip
 * through an engine before reading Samples from several threads.
 */
using DoorGunner.Platform.Audio;

namespace DoorGunner.Platform.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Shorts are divided by 32768, so 16384 becomes 0.5. Floats outside -1 to 1 are clamped and
    /// NaN becomes 0.
    /// </summary>
    [Fact]
    public void Clips_from_pcm16_or_float_keep_their_rate_and_samples_in_range()
    {
        AudioClip fromShorts = AudioClip.FromPcm16("splash", [short.MinValue, 0, 16384], 8000);
        float[] raw = [0.5f, 2f, -3f, float.NaN];
        AudioClip fromFloats = AudioClip.FromFloat("rotor", raw, 11025);
        // Changing the source array afterwards must not reach the clip, which still has to read
        // 0.5.
        raw[0] = 0f;

        Assert.Equal([-1f, 0f, 0.5f], fromShorts.Samples);
        Assert.Equal(3f / 8000f, fromShorts.Length, 6);
        Assert.Equal([0.5f, 1f, -1f, 0f], fromFloats.Samples);
        Assert.Equal(11025, fromFloats.SampleRate);
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromFloat("bad", raw, 0));
    }

    [Fact]
    public void A_clip_made_on_first_use_plays_unheard_without_being_made_and_is_made_once_when_read()
    {
        int made = 0;
        var bed = new AudioClip("bed", 22050, 22050, () =>
        {
            // Interlocked keeps the count right even if several readers ran the function at once.
            Interlocked.Increment(ref made);
            return new float[22050];
        });
        var engine = new DoorGunner.Platform.Hosting.Engine(new DoorGunner.Platform.Hosting.EngineOptions { RethrowHookExceptions = true });
        var source = engine.CreateObject("Camp").AddComponent<AudioSource>(a =>
        {
            a.Clip = bed;
            a.Loop = true;
        });
        source.Play();
        engine.Frames(120);

        // Headless and unrecorded, the loop goes on for its length without its samples.
        Assert.True(source.IsPlaying);
        Assert.Equal((1f, 0), (bed.Length, made));
        float[][] read = new float[4][];
        Parallel.For(0, read.Length, i => read[i] = bed.Samples);
        Assert.Equal(1, made);
        Assert.All(read, r => Assert.Same(read[0], r));
        // The function returns 3 samples, which disagrees with the declared count, and that shows
        // only when Samples is read.
        Assert.Throws<InvalidOperationException>(() => new AudioClip("short", 10, 100, () => new float[3]).Samples);
    }
}

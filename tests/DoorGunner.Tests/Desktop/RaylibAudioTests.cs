/*
 * Checks that the mixer renders exactly as much sound as its output calls for, once with a real
 * device setting the pace and once with frame time setting it. The engine drives a RaylibAudio as
 * output, and a CountingSink as recorder tallies the samples and the loudest one.
 */
using System.Diagnostics;
using DoorGunner.Desktop;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Tests.Desktop;

/// <summary>The mix through the sound device (a null device under CI), and in step with the frames without one.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class RaylibAudioTests
{
    /// <summary>
    /// A sine of amplitude 0.3. Half a second at the default rate is 11025 samples.
    /// </summary>
    private static AudioClip Tone(float seconds, int rate = 22050) =>
        new("tone", Enumerable.Range(0, (int)(seconds * rate)).Select(i => 0.3f * MathF.Sin(i * 0.05f)).ToArray(), rate);

    [SoundDeviceFact]
    public void The_device_pulls_the_mix_block_by_block_and_the_recording_gets_the_same()
    {
        using var audio = new RaylibAudio();
        Assert.True(audio.IsLive, "a sound device was expected here but did not open");
        var recorded = new CountingSink();
        var engine = new Engine(new EngineOptions { AudioOutput = audio, AudioRecorder = recorded });
        engine.CreateObject("Engine Hum").AddComponent<AudioSource>(a =>
        {
            a.Clip = Tone(0.5f);
            a.Loop = true;
            a.PlayOnStart = true;
        });

        // The device takes a block as it plays one: frames go round until it has taken a few.
        var wall = Stopwatch.StartNew();
        // The device works in real time, so the number of frames needed is not fixed. The
        // ten-second limit turns a stalled device into a failed assertion instead of an endless
        // loop.
        while (audio.BlocksFed < 6 && wall.Elapsed < TimeSpan.FromSeconds(10))
        {
            engine.Frame(1f / 60f);
        }

        Assert.True(audio.BlocksFed >= 6, $"the device took {audio.BlocksFed} blocks in {wall.Elapsed.TotalSeconds:0.0} s");
        // Equality, not a minimum: no block may be rendered without being fed, or fed twice.
        Assert.Equal(audio.BlocksFed * (long)RaylibAudio.BlockFrames, engine.Audio.RenderedFrames);
        Assert.Equal(engine.Audio.RenderedFrames * AudioMixer.Channels, recorded.Samples);
        Assert.True(recorded.Peak > 0.05f, $"the device was fed silence (peak {recorded.Peak})");
    }

    [Fact]
    public void Without_a_device_the_mix_keeps_pace_with_the_frames()
    {
        using var audio = new RaylibAudio(openDevice: false);
        var recorded = new CountingSink();
        var engine = new Engine(new EngineOptions { AudioOutput = audio, AudioRecorder = recorded });

        engine.Frames(90, 1f / 60f);
        // The 90 frames make 1.5 s, so after this direct pump the total must be exactly 3/2 of the
        // sample rate.
        audio.Pump(engine.Audio);

        Assert.False(audio.IsLive);
        Assert.Equal(0, audio.BlocksFed);
        Assert.Equal(AudioMixer.SampleRate * 3 / 2, engine.Audio.RenderedFrames);
        Assert.Equal(engine.Audio.RenderedFrames * AudioMixer.Channels, recorded.Samples);
    }

    private sealed class CountingSink : IAudioSink
    {
        public long Samples { get; private set; }

        public float Peak { get; private set; }

        public void Write(ReadOnlySpan<float> stereo)
        {
            // The span's length counts every channel's value, which is why the tests multiply
            // frames by the channel count.
            Samples += stereo.Length;
            foreach (float s in stereo)
            {
                Peak = MathF.Max(Peak, MathF.Abs(s));
            }
        }
    }
}

using DoorGunner.Desktop;
using DoorGunner.Platform.Audio;

namespace DoorGunner.Tests.Desktop;

/// <summary>Sound through the device (a null device under CI), and silence without one.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class RaylibAudioTests
{
    private static AudioClip Tone(string name, float seconds, int rate = 22050) =>
        new(name, Enumerable.Range(0, (int)(seconds * rate)).Select(i => 0.3f * MathF.Sin(i * 0.05f)).ToArray(), rate);

    [SoundDeviceFact]
    public void Voices_overlap_pause_and_stop_on_the_device()
    {
        using var audio = new RaylibAudio();
        Assert.True(audio.IsDeviceReady);
        // A null device drains one-shots faster than real time, so only the loop's state is steady enough to read.
        AudioClip shot = Tone("shot", 0.2f);
        for (int i = 0; i < 20; i++)
        {
            audio.PlayOneShot(shot, 0.8f);
        }
        audio.PlayOneShot(new AudioClip("empty", [], 22050), 1f);
        int loop = audio.StartLoop(Tone("rotor", 0.3f), 0.5f);
        audio.Update();
        Assert.InRange(audio.VoicesPlaying, 1, 7);

        audio.ListenerPaused = true;
        audio.Update();
        Assert.Equal(0, audio.VoicesPlaying);
        int quiet = audio.StartLoop(Tone("engine", 0.3f), 0.5f);
        Assert.Equal(0, audio.VoicesPlaying);

        audio.ListenerPaused = false;
        audio.Update();
        Assert.InRange(audio.VoicesPlaying, 2, 8);
        audio.StopLoop(loop);
        audio.StopLoop(loop + 100);
        Assert.Equal(1, audio.LoopCount);
        audio.StopLoop(quiet);
        Assert.Equal(0, audio.LoopCount);
    }

    [Fact]
    public void Without_a_device_everything_is_accepted_in_silence()
    {
        using var audio = new RaylibAudio(openDevice: false);
        AudioClip clip = Tone("shot", 0.1f);

        audio.PlayOneShot(clip, 1f);
        int voice = audio.StartLoop(clip, 1f);
        audio.ListenerVolume = 0.3f;
        audio.ListenerPaused = true;
        audio.Update();
        audio.StopLoop(voice);

        Assert.False(audio.IsDeviceReady);
        Assert.Equal(0, audio.VoicesPlaying);
        Assert.Equal(0.3f, audio.ListenerVolume);
    }
}

using DoorGunner.Platform.Audio;

namespace DoorGunner.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Clips_from_pcm16_or_float_keep_their_rate_and_samples_in_range()
    {
        AudioClip fromShorts = AudioClip.FromPcm16("splash", [short.MinValue, 0, 16384], 8000);
        float[] raw = [0.5f, 2f, -3f, float.NaN];
        AudioClip fromFloats = AudioClip.FromFloat("rotor", raw, 11025);
        raw[0] = 0f;

        Assert.Equal([-1f, 0f, 0.5f], fromShorts.Samples);
        Assert.Equal(3f / 8000f, fromShorts.Length, 6);
        Assert.Equal([0.5f, 1f, -1f, 0f], fromFloats.Samples);
        Assert.Equal(11025, fromFloats.SampleRate);
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromFloat("bad", raw, 0));
    }
}

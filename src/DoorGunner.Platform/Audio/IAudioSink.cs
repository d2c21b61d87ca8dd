namespace DoorGunner.Platform.Audio;

/// <summary>Takes every block the mix renders, as heard: interleaved stereo at <see cref="AudioMixer.SampleRate"/>.</summary>
public interface IAudioSink
{
    void Write(ReadOnlySpan<float> stereo);
}

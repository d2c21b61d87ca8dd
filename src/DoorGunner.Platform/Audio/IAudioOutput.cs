namespace DoorGunner.Platform.Audio;

/// <summary>A sound device fed from the mix. It takes what it needs once a frame, on the main thread.</summary>
public interface IAudioOutput
{
    /// <summary>True while a device takes the sound; otherwise the mix keeps time by the frames.</summary>
    bool IsLive { get; }

    /// <summary>Renders from <paramref name="mixer"/> as much as the device has room for.</summary>
    void Pump(AudioMixer mixer);
}

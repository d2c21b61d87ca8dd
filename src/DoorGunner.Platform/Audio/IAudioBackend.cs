namespace DoorGunner.Platform.Audio;

/// <summary>Plays sounds on a device. Without a device an implementation stays silent and never fails.</summary>
public interface IAudioBackend
{
    /// <summary>Plays a clip once at a volume scale 0..1 (the listener volume is applied on top).</summary>
    void PlayOneShot(AudioClip clip, float volumeScale);

    /// <summary>Starts a clip looping at a volume 0..1 and returns a voice handle for <see cref="StopLoop"/>.</summary>
    int StartLoop(AudioClip clip, float volume);

    /// <summary>Stops a looping voice; unknown handles are ignored.</summary>
    void StopLoop(int voice);

    /// <summary>The listener's master volume, 0..1.</summary>
    float ListenerVolume { get; set; }

    /// <summary>While paused nothing is heard.</summary>
    bool ListenerPaused { get; set; }
}

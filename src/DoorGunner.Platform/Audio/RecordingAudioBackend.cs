namespace DoorGunner.Platform.Audio;

/// <summary>The headless audio backend: records every one-shot play with the volume that would be heard.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<(AudioClip Clip, float VolumeScale, float Heard)> _played = [];

    public IReadOnlyList<(AudioClip Clip, float VolumeScale, float Heard)> Played => _played;

    public float ListenerVolume { get; set; } = 1f;

    public bool ListenerPaused { get; set; }

    public void PlayOneShot(AudioClip clip, float volumeScale) =>
        _played.Add((clip, volumeScale, ListenerPaused ? 0f : Math.Clamp(volumeScale, 0f, 1f) * Math.Clamp(ListenerVolume, 0f, 1f)));

    public void Clear() => _played.Clear();
}

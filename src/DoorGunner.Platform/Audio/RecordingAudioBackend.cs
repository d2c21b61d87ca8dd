/*
 * Keeps one-shots in a call-ordered list and running loops in a dictionary by handle, without
 * sounding anything.
 */
namespace DoorGunner.Platform.Audio;

/// <summary>The headless audio backend: records every play with the volume that would be heard.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<(AudioClip Clip, float VolumeScale, float Heard)> _played = [];
    private readonly Dictionary<int, AudioClip> _loops = [];
    private int _nextVoice = 1;

    public IReadOnlyList<(AudioClip Clip, float VolumeScale, float Heard)> Played => _played;

    /// <summary>The clips looping now, by voice handle.</summary>
    public IReadOnlyDictionary<int, AudioClip> Loops => _loops;

    public float ListenerVolume { get; set; } = 1f;

    public bool ListenerPaused { get; set; }

    /// <summary>
    /// Heard is fixed at the call: scale 1.5 at listener volume 0.5 logs 1.5 raw and 0.5 heard.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale) =>
        _played.Add((clip, volumeScale, ListenerPaused ? 0f : Math.Clamp(volumeScale, 0f, 1f) * Math.Clamp(ListenerVolume, 0f, 1f)));

    public int StartLoop(AudioClip clip, float volume)
    {
        // Handles count up from 1 rather than being reused, so a stale one does not stop a newer
        // loop.
        int voice = _nextVoice++;
        _loops[voice] = clip;
        return voice;
    }

    public void StopLoop(int voice) => _loops.Remove(voice);

    /// <summary>
    /// Running loops and the handle counter stay.
    /// </summary>
    public void Clear() => _played.Clear();
}

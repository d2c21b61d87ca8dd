using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Audio;

/// <summary>
/// A sound source on an object. One-shots overlap freely; <see cref="Play"/> plays <see cref="Clip"/> once or,
/// with <see cref="Loop"/>, keeps it looping until stopped, switched off or removed. The listener's volume and
/// pause apply on top. Without an audio device everything works, silently.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private float _playingUntil = float.NegativeInfinity;
    private bool _wasStarted;

    public AudioClip? Clip { get; set; }

    /// <summary>Volume 0..1; one-shots are scaled by it. A looping clip takes the volume it had when it started.</summary>
    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> when the source starts, and again each time it is switched back on.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>True while the clip started by <see cref="Play"/> sounds: a loop until stopped, a single play for its length.</summary>
    public bool IsPlaying => _voice != 0 || (GameObject is not null && Engine.Clock.RealTime < _playingUntil);

    /// <summary>Plays <see cref="Clip"/> from the start (a loop already running starts over); nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null || !IsAlive || GameObject is null)
        {
            return;
        }
        Stop();
        if (Loop)
        {
            _voice = Engine.Audio.StartLoop(Clip, Math.Clamp(Volume, 0f, 1f));
        }
        else
        {
            Engine.Audio.PlayOneShot(Clip, Volume);
            _playingUntil = Engine.Clock.RealTime + Clip.Length;
        }
    }

    /// <summary>Stops what <see cref="Play"/> started; one-shots already playing finish.</summary>
    public void Stop()
    {
        if (_voice != 0)
        {
            Engine.Audio.StopLoop(_voice);
            _voice = 0;
        }
        _playingUntil = float.NegativeInfinity;
    }

    /// <summary>Plays a clip once at <paramref name="volumeScale"/> times <see cref="Volume"/>, over whatever else sounds.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsAlive || GameObject is null)
        {
            return;
        }
        Engine.Audio.PlayOneShot(clip, volumeScale * Volume);
    }

    protected internal override void OnStarted()
    {
        _wasStarted = true;
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnEnabled()
    {
        if (_wasStarted && PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnRemoved() => Stop();

    protected internal override void OnCloned(Component original)
    {
        // The copy owns no voice of the original's.
        _voice = 0;
        _playingUntil = float.NegativeInfinity;
        _wasStarted = false;
    }
}

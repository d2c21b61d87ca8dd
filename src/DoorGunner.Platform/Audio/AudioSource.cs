using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Audio;

/// <summary>
/// A sound source on an object. One-shots overlap freely; <see cref="Play"/> plays <see cref="Clip"/> once or,
/// with <see cref="Loop"/>, keeps it looping until stopped, switched off or removed. What it plays is heard from
/// where the object is (unless <see cref="Spatial"/> is off), on its <see cref="Bus"/>; the listener's volume and
/// pause apply on top. Without an audio device everything works, silently.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private bool _voiceLoops;
    private bool _wasStarted;

    public AudioClip? Clip { get; set; }

    /// <summary>Volume 0..1; one-shots are scaled by it as they start, a loop follows it as it changes.</summary>
    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> when the source starts, and again each time it is switched back on.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>
    /// True (the default) for a sound in the world, placed by distance and side from the listener; false for what the
    /// listener carries with him (his own gun, his engine, the screen), heard full and centred.
    /// </summary>
    public bool Spatial { get; set; } = true;

    public AudioBus Bus { get; set; } = AudioBus.Effects;

    /// <summary>While what this source plays sounds, the buses that duck drop a little under it.</summary>
    public bool Ducks { get; set; }

    /// <summary>True while the clip started by <see cref="Play"/> sounds: a loop until stopped, a single play for its length.</summary>
    public bool IsPlaying => _voice != 0 && GameObject is not null && Engine.Audio.IsSounding(_voice);

    /// <summary>Plays <see cref="Clip"/> from the start (a loop already running starts over); nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null || !IsAlive || GameObject is null)
        {
            return;
        }
        Stop();
        _voice = Engine.Audio.Play(Clip, Volume, this, Loop);
        _voiceLoops = Loop;
    }

    /// <summary>Stops the loop <see cref="Play"/> started; a single play, like every one-shot, rings out to its end.</summary>
    public void Stop()
    {
        if (_voice != 0 && _voiceLoops && GameObject is not null)
        {
            Engine.Audio.Stop(_voice);
        }
        _voice = 0;
    }

    /// <summary>Plays a clip once at <paramref name="volumeScale"/> times <see cref="Volume"/>, over whatever else sounds.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsAlive || GameObject is null)
        {
            return;
        }
        Engine.Audio.Play(clip, volumeScale * Volume, this, loop: false);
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
        _wasStarted = false;
    }
}

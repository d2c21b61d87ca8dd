using DoorGunner.Platform.Audio;

namespace DoorGunner.Game;

/// <summary>Plays a sound once on an object's own sound source.</summary>
public static class OneShotSound
{
    /// <summary>Without a clip or a source the moment is silent, and what follows it still happens.</summary>
    public static void Play(GameObject owner, AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is not null)
        {
            owner.GetComponent<AudioSource>()?.PlayOneShot(clip, volumeScale);
        }
    }
}

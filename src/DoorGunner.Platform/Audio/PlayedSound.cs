namespace DoorGunner.Platform.Audio;

/// <summary>
/// A clip the mix was asked to play: by which source, at what volume scale, the level it starts at in the listener's
/// ears (after distance, bus, master and listener volume; 0 when paused or when nearer copies hold every voice) and
/// the frame of the mix it starts at.
/// </summary>
public readonly record struct PlayedSound(AudioClip Clip, AudioSource Source, float VolumeScale, float Heard, long Frame);

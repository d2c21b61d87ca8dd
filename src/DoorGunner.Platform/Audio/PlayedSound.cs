namespace DoorGunner.Platform.Audio;

/// <summary>
/// A clip the mix was asked to play: the volume scale it was asked at and the level it starts at in the listener's
/// ears (after distance, bus, master and listener volume; 0 when paused or when nearer copies hold every voice).
/// </summary>
public readonly record struct PlayedSound(AudioClip Clip, float VolumeScale, float Heard);

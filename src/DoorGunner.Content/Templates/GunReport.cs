using DoorGunner.Game;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The report of a soldier's weapon, heard each time his firing clip kicks (the clip calls <see cref="Report"/>).
/// For soldiers whose own component makes no sound when they fire.
/// </summary>
public sealed class GunReport : Component
{
    public AudioClip? Sound { get; set; }

    /// <summary>Softer than the gunner's own gun, and there are many of them.</summary>
    public float Volume { get; set; } = 0.5f;

    public void Report() => OneShotSound.Play(GameObject, Sound, Volume);
}

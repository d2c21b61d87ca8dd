namespace DoorGunner.Platform.Audio;

/// <summary>The groups of sound the mix sets its levels by.</summary>
public enum AudioBus
{
    /// <summary>The world's sounds: guns, blasts, engines, voices.</summary>
    Effects,

    /// <summary>The bed of a place: wind, surf, insects.</summary>
    Ambience,

    Music,

    /// <summary>Buttons and other screen sounds.</summary>
    Interface,
}

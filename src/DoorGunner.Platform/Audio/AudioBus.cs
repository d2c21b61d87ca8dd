namespace DoorGunner.Platform.Audio;

/// <summary>The groups of sound the mix sets its levels by (a byte: every sound source keeps one).</summary>
public enum AudioBus : byte
{
    /// <summary>The world's sounds: guns, blasts, engines, voices.</summary>
    Effects,

    /// <summary>The bed of a place: wind, surf, insects.</summary>
    Ambience,

    Music,

    /// <summary>Buttons and other screen sounds.</summary>
    Interface,
}

namespace DoorGunner.Platform.Audio;

/// <summary>One bus of the mix: its level, how far it drops while a ducking sound plays, and whether blasts muffle it.</summary>
public sealed class MixBus
{
    private float _level = 1f;
    private float _duckedLevel = 1f;

    /// <summary>Gain of everything on the bus, 0..1, under the master volume.</summary>
    public float Level
    {
        get => _level;
        set => _level = Clamp01(value);
    }

    /// <summary>The bus's gain while fully ducked, 0..1; 1 never ducks.</summary>
    public float DuckedLevel
    {
        get => _duckedLevel;
        set => _duckedLevel = Clamp01(value);
    }

    /// <summary>True when a blast nearby dulls this bus with the rest of the world.</summary>
    public bool Muffled { get; set; } = true;

    internal static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}

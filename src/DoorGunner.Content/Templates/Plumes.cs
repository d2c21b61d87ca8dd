using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>Fires and smoke that burn for a whole mission: chimney smoke, a flare's flame, a burning wreck.</summary>
public static class Plumes
{
    /// <summary>A column of smoke rising and spreading from a chimney or a fire, <paramref name="scale"/> 1 for a chimney.</summary>
    public static void Smoke(ParticleEmitter e, float scale, Color color)
    {
        e.Looping = true;
        e.EmitRate = 14f;
        e.Duration = 1f;
        e.Lifetime = 7f;
        e.MinSpeed = 2f * scale;
        e.MaxSpeed = 4f * scale;
        e.SpreadAngle = 12f;
        e.Gravity = -0.05f;
        e.StartSize = 3f * scale;
        e.EndSize = 14f * scale;
        e.StartColor = color.WithAlpha(0.6f);
        e.EndColor = color.WithAlpha(0f);
    }

    /// <summary>A steady flame, bright enough to light up a dusk: unlit and additive.</summary>
    public static void Flame(ParticleEmitter e, float scale)
    {
        e.Looping = true;
        e.EmitRate = 40f;
        e.Duration = 1f;
        e.Lifetime = 0.7f;
        e.MinSpeed = 3f * scale;
        e.MaxSpeed = 6f * scale;
        e.SpreadAngle = 14f;
        e.Gravity = -0.3f;
        e.StartSize = 1.6f * scale;
        e.EndSize = 0.6f * scale;
        e.Additive = true;
        e.StartColor = new Color(1f, 0.7f, 0.25f, 0.9f);
        e.EndColor = new Color(0.9f, 0.25f, 0.05f, 0f);
    }
}

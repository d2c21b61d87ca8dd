using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>Particle sprays shared by the effect templates.</summary>
public static class Effects
{
    public static void Blood(ParticleEmitter e)
    {
        e.BurstCount = 28;
        e.Duration = 0.1f;
        e.Lifetime = 0.9f;
        e.MinSpeed = 1f;
        e.MaxSpeed = 4f;
        e.SpreadAngle = 60f;
        e.Gravity = 1f;
        e.StartSize = 0.35f;
        e.EndSize = 0.15f;
        e.StartColor = new Color(0.62f, 0.04f, 0.03f);
        e.EndColor = new Color(0.3f, 0.02f, 0.02f, 0f);
    }

    public static void Splash(ParticleEmitter e)
    {
        e.BurstCount = 40;
        e.Duration = 0.1f;
        e.Lifetime = 1.2f;
        e.MinSpeed = 3f;
        e.MaxSpeed = 9f;
        e.SpreadAngle = 22f;
        e.Gravity = 1f;
        e.StartSize = 0.7f;
        e.EndSize = 0.3f;
        e.StartColor = new Color(0.86f, 0.93f, 1f, 0.9f);
        e.EndColor = new Color(0.7f, 0.85f, 1f, 0f);
    }

    /// <summary>
    /// A strike on the gunner's own helicopter seen from the door: a short burst of fire with sparks, quick enough
    /// and small enough that the view stays clear for the fight.
    /// </summary>
    public static void HullHit(ParticleEmitter e)
    {
        e.BurstCount = 14;
        e.Duration = 0.05f;
        e.Lifetime = 0.35f;
        e.MinSpeed = 2f;
        e.MaxSpeed = 6f;
        e.SpreadAngle = 180f;
        e.StartSize = 0.45f;
        e.EndSize = 1.1f;
        e.Additive = true;
        e.StartColor = new Color(1f, 0.6f, 0.22f, 0.8f);
        e.EndColor = new Color(0.5f, 0.14f, 0.03f, 0f);
    }

    /// <summary>The blast a rocket leaves on the gunner's view: a brief flare at the edge of it, not a wall of fire.</summary>
    public static void LensFlare(ParticleEmitter e)
    {
        e.BurstCount = 8;
        e.Duration = 0.04f;
        e.Lifetime = 0.22f;
        e.MinSpeed = 0.5f;
        e.MaxSpeed = 1.5f;
        e.SpreadAngle = 180f;
        e.StartSize = 0.22f;
        e.EndSize = 0.45f;
        e.Additive = true;
        e.WorldSpace = false;
        e.StartColor = new Color(1f, 0.62f, 0.25f, 0.7f);
        e.EndColor = new Color(0.6f, 0.15f, 0.04f, 0f);
    }

    /// <summary>A round kicking up the ground: a quick brown puff thrown up off the surface.</summary>
    public static void Dust(ParticleEmitter e)
    {
        e.BurstCount = 16;
        e.Duration = 0.05f;
        e.Lifetime = 0.9f;
        e.MinSpeed = 1.5f;
        e.MaxSpeed = 4.5f;
        e.SpreadAngle = 40f;
        e.Gravity = 0.35f;
        e.StartSize = 0.5f;
        e.EndSize = 1.4f;
        e.StartColor = new Color(0.52f, 0.45f, 0.34f, 0.9f);
        e.EndColor = new Color(0.62f, 0.58f, 0.5f, 0f);
    }

    public static void Sparks(ParticleEmitter e)
    {
        e.BurstCount = 24;
        e.Duration = 0.1f;
        e.Lifetime = 0.45f;
        e.MinSpeed = 5f;
        e.MaxSpeed = 14f;
        e.SpreadAngle = 70f;
        e.Gravity = 0.6f;
        e.StartSize = 0.18f;
        e.EndSize = 0.05f;
        e.Additive = true;
        e.StartColor = new Color(1f, 0.8f, 0.35f);
        e.EndColor = new Color(1f, 0.35f, 0.05f, 0f);
    }

    public static void Fireball(ParticleEmitter e, float scale)
    {
        // Few enough that the additive burst stays orange instead of saturating to a white disc.
        e.BurstCount = 32;
        e.Duration = 0.2f;
        e.Lifetime = 1.1f;
        e.MinSpeed = 2f * scale;
        e.MaxSpeed = 9f * scale;
        e.SpreadAngle = 180f;
        e.Gravity = -0.15f;
        e.StartSize = 1.4f * scale;
        e.EndSize = 3.5f * scale;
        e.Additive = true;
        e.StartColor = new Color(1f, 0.62f, 0.22f, 0.85f);
        e.EndColor = new Color(0.5f, 0.12f, 0.02f, 0f);
    }

    public static void Smoke(ParticleEmitter e, float scale)
    {
        e.EmitRate = 30f;
        e.Duration = 1.2f;
        e.Lifetime = 2.5f;
        e.MinSpeed = 0.5f * scale;
        e.MaxSpeed = 2f * scale;
        e.SpreadAngle = 50f;
        e.Gravity = -0.12f;
        e.StartSize = 1.5f * scale;
        e.EndSize = 5f * scale;
        // Grey rather than near black: a dark puff at the heart of the fireball reads as a hole in it.
        e.StartColor = new Color(0.38f, 0.36f, 0.34f, 0.55f);
        e.EndColor = new Color(0.5f, 0.49f, 0.48f, 0f);
    }

    /// <summary>
    /// A burst of fire at a muzzle; <paramref name="size"/> 1 suits a soldier's rifle seen from the air, the gunner's
    /// own gun, a forearm's length from his eye, takes a fraction of it.
    /// </summary>
    public static void Flash(ParticleEmitter e, float size = 1f)
    {
        e.BurstCount = 8;
        e.Duration = 0.05f;
        e.Lifetime = 0.08f;
        e.MinSpeed = 1f * size;
        e.MaxSpeed = 3f * size;
        e.SpreadAngle = 15f;
        e.StartSize = 0.45f * size;
        e.EndSize = 0.2f * size;
        e.Additive = true;
        e.WorldSpace = false;
        e.StartColor = new Color(1f, 0.9f, 0.5f);
        e.EndColor = new Color(1f, 0.55f, 0.1f, 0f);
    }

    /// <summary>A trail left behind a flying missile; dense, so a fast one still draws a line, not a row of dots.</summary>
    public static void Trail(ParticleEmitter e)
    {
        e.EmitRate = 150f;
        e.Duration = 1f;
        e.Looping = true;
        e.Lifetime = 1.2f;
        e.MinSpeed = 0.2f;
        e.MaxSpeed = 0.8f;
        e.SpreadAngle = 15f;
        e.StartSize = 0.8f;
        e.EndSize = 1.6f;
        e.StartColor = new Color(0.8f, 0.78f, 0.75f, 0.7f);
        e.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
    }
}

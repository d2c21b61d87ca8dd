using System.Numerics;

namespace DoorGunner.Platform.Audio;

/// <summary>
/// Where a sound in the world sits for the listener: how loud at its distance (full within the clip's reach, then
/// reach over distance, so twice as far is half as loud, fading to silence at the edge of the audible range), to
/// which side (an equal-power pan from the listener's right), and how dull the air makes it.
/// </summary>
public static class SpatialMix
{
    /// <summary>Beyond this nothing is heard.</summary>
    public const float AudibleRange = 1200f;

    /// <summary>How far to one side a sound straight beside the listener pans; a little of it reaches the other ear.</summary>
    public const float PanWidth = 0.85f;

    /// <summary>The distance at which the air has halved the highest frequencies.</summary>
    private const float AirHalving = 150f;

    private const float NearestCutoff = 20000f;

    /// <summary>Gain 0..1 at <paramref name="distance"/> for a clip of <paramref name="reach"/>.</summary>
    public static float RollOff(float distance, float reach)
    {
        reach = Math.Max(reach, 0.01f);
        if (!(distance > reach))
        {
            return 1f;
        }
        float gain = reach / distance;
        // The last fifth of the range fades out, so a sound crossing the edge does not switch off.
        float edge = (AudibleRange - distance) / (AudibleRange * 0.2f);
        return gain * Math.Clamp(edge, 0f, 1f);
    }

    /// <summary>−1 (left) .. 1 (right): the side of <paramref name="source"/> seen from the listener.</summary>
    public static float Pan(Vector3 listener, Quaternion listenerRotation, Vector3 source)
    {
        Vector3 to = source - listener;
        float length = to.Length();
        if (length < 1e-4f)
        {
            return 0f;
        }
        Vector3 right = Vector3.Transform(Vector3.UnitX, listenerRotation);
        return Math.Clamp(Vector3.Dot(to / length, right), -1f, 1f) * PanWidth;
    }

    /// <summary>Left and right gains of an equal-power pan: the centre gives each side 0.707, the sum of squares stays 1.</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>The cutoff of the air between listener and a sound at <paramref name="distance"/>, in Hz.</summary>
    public static float AirCutoff(float distance) => NearestCutoff / (1f + Math.Max(distance, 0f) / AirHalving);
}

using System.Numerics;

namespace DoorGunner.Desktop;

/// <summary>
/// The light, ambient and fog of one frame, in the game's world axes; directions point towards the lights.
/// <see cref="Reflection"/> says whether a picture of the surroundings is set for lit surfaces to reflect.
/// </summary>
internal readonly record struct FrameLighting(
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 FillDirection,
    Vector3 FillColor,
    Vector3 AmbientSky,
    Vector3 AmbientGround,
    Vector3 FogColor,
    float FogDensity,
    Vector3 Eye,
    bool Reflection = false)
{
    /// <summary>How much of a colour survives the fog at a distance (1 = clear), as the shader computes it.</summary>
    public float Visibility(float distance)
    {
        float fd = FogDensity * distance;
        return Math.Clamp(MathF.Exp(-fd * fd), 0f, 1f);
    }
}

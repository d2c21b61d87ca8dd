using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Levels;

/// <summary>A mission's light: the sun's direction (Euler degrees) and colour, the sky, the ambient light and the haze.</summary>
public sealed record MissionLight(Vector3 SunAngles, Color Sun, float Intensity, Color Sky, Color Ambient, Color Fog, float FogDensity)
{
    /// <summary>Places the sun, which also puts the sky and the haze in force when the mission comes up.</summary>
    public GameObject Place(SceneBuilder scene, Transform root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Object("Sun", root).Rotated(SunAngles.X, SunAngles.Y, SunAngles.Z)
            .With<DirectionalLight>(l =>
            {
                l.Color = Sun;
                l.Intensity = Intensity;
            })
            .With<Atmosphere>(a =>
            {
                a.Sky = Sky;
                a.Ambient = Ambient;
                a.FogColor = Fog;
                a.FogDensity = FogDensity;
            });
    }
}

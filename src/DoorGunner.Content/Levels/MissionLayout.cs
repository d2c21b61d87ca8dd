using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Levels;

/// <summary>How a mission's place is laid out: points round its middle, on its ground, its route and its sky.</summary>
public static class MissionLayout
{
    /// <summary>A point at an angle (degrees anticlockwise from +X, seen from above) and distance from the middle.</summary>
    public static Vector2 Polar(float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    public static Vector3 Ground(Terrain terrain, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        return terrain.PointAt(at.X, at.Y);
    }

    /// <summary>
    /// A loop through <paramref name="count"/> points anticlockwise round the middle (so the middle lies off the open
    /// left door), <paramref name="radius"/>(angle in degrees) out, each <paramref name="height"/> above the ground
    /// or the water under it.
    /// </summary>
    public static List<Vector3> Loop(Terrain terrain, int count, Func<float, Vector2> radius, float height, float seaLevel)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        ArgumentNullException.ThrowIfNull(radius);
        var points = new List<Vector3>(count);
        for (int i = 0; i < count; i++)
        {
            float degrees = 360f * i / count;
            Vector2 r = radius(degrees);
            float a = degrees * MathF.PI / 180f;
            float x = MathF.Cos(a) * r.X, z = MathF.Sin(a) * r.Y;
            points.Add(new Vector3(x, MathF.Max(terrain.HeightAt(x, z), seaLevel) + height, z));
        }
        return points;
    }

    /// <summary>The mission's sun and sky: where the light comes from, its colour, the ambient and the haze.</summary>
    public static void Sky(SceneBuilder scene, Transform root, float sunPitch, float sunYaw, Color sun, float intensity, Action<Atmosphere> air)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Object("Sun", root).Rotated(sunPitch, sunYaw, 0f)
            .With<DirectionalLight>(l =>
            {
                l.Color = sun;
                l.Intensity = intensity;
            })
            .With(air);
    }
}

using System.Numerics;
using DoorGunner.Content.Assets;

namespace DoorGunner.Content.Levels;

/// <summary>Points on a mission's map, seen from above: x east, the second coordinate z north.</summary>
public static class MapPoints
{
    /// <summary>A point at an angle (degrees anticlockwise from +X, seen from above) and distance from the map's middle.</summary>
    public static Vector2 Polar(float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    /// <summary>
    /// A helicopter's loop: <paramref name="count"/> waypoints on an ellipse round <paramref name="centre"/>, anticlockwise
    /// from <paramref name="startDegrees"/> (so what lies inside the loop is off the open left door), each
    /// <paramref name="height"/> over the ground or the sea beneath it.
    /// </summary>
    public static List<Vector3> Loop(Terrain terrain, Vector2 centre, float radiusX, float radiusZ, int count, float startDegrees, float height, float seaLevel)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        var points = new List<Vector3>(count);
        for (int i = 0; i < count; i++)
        {
            float a = (startDegrees + 360f * i / count) * MathF.PI / 180f;
            float x = centre.X + MathF.Cos(a) * radiusX, z = centre.Y + MathF.Sin(a) * radiusZ;
            points.Add(new Vector3(x, MathF.Max(terrain.HeightAt(x, z), seaLevel) + height, z));
        }
        return points;
    }
}

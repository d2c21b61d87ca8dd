using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;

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

    /// <summary>The heading (degrees) that faces away from the map's middle at <paramref name="degrees"/> round it.</summary>
    public static float Outward(float degrees) => 90f - degrees;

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

    /// <summary>
    /// A point by an elliptic loop round the map's middle: on the loop at <paramref name="degrees"/>, moved
    /// <paramref name="inward"/> units toward the middle (outward when negative).
    /// </summary>
    public static Vector2 OnLoop(float degrees, float radiusX, float radiusZ, float inward)
    {
        Vector2 onLoop = Polar(degrees, 1f) * new Vector2(radiusX, radiusZ);
        return onLoop - Vector2.Normalize(onLoop) * inward;
    }

    /// <summary>The yaw (degrees, clockwise from +Z seen from above) that faces from <paramref name="from"/> toward <paramref name="to"/>.</summary>
    public static float Heading(Vector2 from, Vector2 to)
    {
        Vector2 d = to - from;
        return MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
    }

    /// <summary>The yaw that faces from a point of the world toward a map point.</summary>
    public static float Heading(Vector3 from, Vector2 to) => Heading(new Vector2(from.X, from.Z), to);

    /// <summary>The helicopter's route object, "Helicopter Route", flown round <paramref name="loop"/> as one smooth closed curve.</summary>
    public static WaypointRoute Route(SceneBuilder scene, Transform root, List<Vector3> loop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Object("Helicopter Route", root).With(out WaypointRoute route, w =>
        {
            w.Points = loop;
            w.Closed = true;
            w.Curved = true;
        });
        return route;
    }

    /// <summary>Whether <paramref name="p"/> lies within the clearance of any of the places kept open.</summary>
    public static bool InOpenPlace(Vector2 p, IReadOnlyList<(Vector2 At, float Clear)> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        foreach ((Vector2 at, float clear) in open)
        {
            if (Vector2.Distance(p, at) < clear)
            {
                return true;
            }
        }
        return false;
    }
}

using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Routes;

/// <summary>
/// A designer-built route: waypoints in world space, joined by a smooth curve through every one of them
/// (<see cref="Curved"/>) or by straight segments. Waypoint transforms, when given, win over the fixed
/// points and are read live, so a route can be moved with its holder.
/// </summary>
public sealed class WaypointRoute : Component
{
    private RoutePath? _path;
    private Vector3[] _pathPoints = [];
    private bool _pathCurved;
    private bool _pathClosed;

    /// <summary>Fixed waypoints in world space, used when <see cref="Waypoints"/> is empty.</summary>
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Waypoint objects; their world positions are the route when the list is not empty.</summary>
    public List<Transform> Waypoints { get; set; } = [];

    /// <summary>A centripetal Catmull-Rom curve through the waypoints; false joins them with straight lines.</summary>
    public bool Curved { get; set; } = true;

    /// <summary>The last waypoint leads back to the first (needs at least three waypoints).</summary>
    public bool Closed { get; set; }

    /// <summary>Number of waypoints.</summary>
    public int Count => Path.WaypointCount;

    /// <summary>Length of one lap along the route, in world units.</summary>
    public float Length => Path.Length;

    public Vector3 GetWaypoint(int index) => Path.Waypoint(index);

    /// <summary>Distance along the route at which waypoint <paramref name="index"/> lies.</summary>
    public float DistanceOfWaypoint(int index) => Path.StopDistance(Math.Clamp(index, 0, Path.LastStop));

    /// <summary>The point at a distance along the route (clamped to the ends; wrapped on a closed route).</summary>
    public Vector3 PositionAt(float distance) => Path.PositionAt(distance);

    /// <summary>The unit direction of travel at a distance along the route.</summary>
    public Vector3 DirectionAt(float distance) => Path.DirectionAt(distance);

    /// <summary>
    /// Points of the route as a polyline for debug drawing (a line renderer or a gizmo list):
    /// every waypoint, with <paramref name="samplesPerSegment"/> − 1 points between on a curve.
    /// </summary>
    public Vector3[] DrawPoints(int samplesPerSegment = 8) => Path.Polyline(samplesPerSegment);

    /// <summary>The geometry for the waypoints as they are now, rebuilt only when a waypoint or a setting changed.</summary>
    internal RoutePath Path
    {
        get
        {
            if (_path is null || _pathCurved != Curved || _pathClosed != Closed || !SamePoints())
            {
                _pathPoints = CurrentPoints();
                _pathCurved = Curved;
                _pathClosed = Closed;
                _path = new RoutePath(_pathPoints, Curved, Closed);
            }
            return _path;
        }
    }

    protected internal override void OnCloned(Component original)
    {
        // The copy may stand elsewhere: let it measure its own waypoints.
        _path = null;
        _pathPoints = [];
    }

    private bool SamePoints()
    {
        if (Waypoints.Count == 0)
        {
            if (Points.Count != _pathPoints.Length)
            {
                return false;
            }
            for (int i = 0; i < Points.Count; i++)
            {
                if (Points[i] != _pathPoints[i])
                {
                    return false;
                }
            }
            return true;
        }
        int k = 0;
        foreach (Transform t in Waypoints)
        {
            if (!IsUsable(t))
            {
                continue;
            }
            if (k >= _pathPoints.Length || t.Position != _pathPoints[k])
            {
                return false;
            }
            k++;
        }
        return k == _pathPoints.Length;
    }

    private Vector3[] CurrentPoints()
    {
        if (Waypoints.Count == 0)
        {
            return [.. Points];
        }
        var list = new List<Vector3>(Waypoints.Count);
        foreach (Transform t in Waypoints)
        {
            if (IsUsable(t))
            {
                list.Add(t.Position);
            }
        }
        return [.. list];
    }

    // A removed waypoint object drops out of the route instead of breaking it.
    private static bool IsUsable(Transform? t) => t is not null && t.GameObject.IsAlive;
}

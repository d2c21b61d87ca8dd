using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Levels;

/// <summary>Ships under way: each steams along its own course, so a convoy keeps its order, its crews and guns riding with it.</summary>
public static class Convoy
{
    /// <summary>
    /// Sets <paramref name="ship"/> steaming from where it lies along <paramref name="course"/> (waypoints after its start)
    /// at <paramref name="speed"/> units a second; its hull becomes a kinematic body so its colliders move with it.
    /// </summary>
    public static void Steam(SceneBuilder scene, Transform parent, GameObject ship, IReadOnlyList<Vector3> course, float speed)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(ship);
        ArgumentNullException.ThrowIfNull(course);
        scene.Object(ship.Name + " Course", parent).With(out WaypointRoute route, w =>
        {
            w.Points = [ship.Transform.Position, .. course];
            w.Curved = course.Count > 1;
        });
        if (ship.GetComponent<RigidBody>() is null)
        {
            ship.AddComponent<RigidBody>(b => b.IsKinematic = true);
        }
        RouteFollower follower = ship.GetComponent<RouteFollower>() ?? ship.AddComponent<RouteFollower>();
        follower.Route = route;
        follower.Timing = RouteTiming.Speed;
        follower.InitialValue = speed;
        follower.Loop = RouteLoop.None;
        follower.OrientToPath = true;
        follower.LookAhead = 8f;
    }

    /// <summary>A weave across a convoy's flank: <paramref name="legs"/> legs from side to side while it advances along +Z.</summary>
    public static List<Vector3> Weave(Vector3 start, float width, float legLength, int legs)
    {
        var points = new List<Vector3>(legs);
        for (int i = 1; i <= legs; i++)
        {
            points.Add(start + new Vector3(i % 2 == 1 ? width : 0f, 0f, i * legLength));
        }
        return points;
    }
}

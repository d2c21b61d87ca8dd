using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Tests.Support;

/// <summary>
/// What the gunner can reach from a mission's route: within range, inside the view's pitch limits, nothing solid in
/// between; asked for, also within the view's turn either side of straight out of the left door.
/// </summary>
public static class RouteSight
{
    /// <summary>Farther than this a soldier is a speck to the gunner.</summary>
    public const float Reach = 300f;

    /// <summary>The helicopter's route as a polyline, 8 points a waypoint.</summary>
    public static Vector3[] Path(World world) =>
        world.Find(CameraSwitcherNew.RouteHolderName)!.GetComponent<RouteFollower>()!.Route!.DrawPoints(8);

    public static bool CanBeShot(PhysicsWorld physics, Vector3[] path, MouseLook look, GameObject target, bool outOfTheDoor = false)
    {
        Vector3 chest = target.Transform.Position + new Vector3(0f, 1.3f, 0f);
        return path.Select((p, i) => (p, heading: path[(i + 1) % path.Length] - p)).Any(step =>
        {
            Vector3 p = step.p;
            Vector3 d = chest - p;
            float distance = d.Length();
            float pitch = MathF.Asin(d.Y / distance) * 180f / MathF.PI;
            // Straight out of the left door: the heading turned a quarter to the left.
            var door = new Vector3(-step.heading.Z, 0f, step.heading.X);
            float yaw = Rotations.AngleBetween(door, new Vector3(d.X, 0f, d.Z));
            return distance <= Reach && pitch >= look.minimumY && pitch <= look.maximumY && (!outOfTheDoor || yaw <= look.maximumX)
                && (!physics.Raycast(p, d / distance, out RaycastHit hit, distance, RayProjectile.ignoreWalkThru)
                    || hit.GameObject == target || hit.Distance > distance - 1.5f);
        });
    }
}

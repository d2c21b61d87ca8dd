using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Routes;

public sealed partial class RouteFollower
{
    /// <summary>One frame of motion; called by the route system with the frame's game time.</summary>
    internal void Advance(float dt)
    {
        if (!_begun || IsPaused || _finished || Route is null)
        {
            return;
        }
        RoutePath path = Route.Path;
        if (path.WaypointCount == 0)
        {
            return;
        }
        if (_nextStop > path.LastStop)
        {
            // The route lost waypoints under us: carry on towards its end.
            _nextStop = path.LastStop;
        }
        float step = UnitsPerSecond(path) * dt;
        if (step > 0f && path.Length > 0f)
        {
            PassStops(path, step);
        }
        Place(path);
    }

    private void Place(RoutePath path)
    {
        Vector3 here = path.PositionAt(_distance);
        if (Facing(path, here) is { } facing)
        {
            Transform.SetPositionAndRotation(here, Rotations.LookRotation(facing));
        }
        else
        {
            Transform.Position = here;
        }
    }

    /// <summary>Where the follower looks at <paramref name="here"/>, or null when it keeps its rotation.</summary>
    private Vector3? Facing(RoutePath path, Vector3 here)
    {
        if (!OrientToPath || path.Length <= 0f)
        {
            return null;
        }
        Vector3 facing = Vector3.Zero;
        if (LookAhead > 0f)
        {
            facing = path.PositionAt(_distance + _direction * LookAhead) - here;
        }
        if (facing.LengthSquared() < 1e-8f)
        {
            facing = path.DirectionAt(_distance) * _direction;
        }
        return facing.LengthSquared() > 1e-12f ? facing : null;
    }
}

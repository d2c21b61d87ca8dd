using System.Buffers;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Routes;

public sealed partial class RouteFollower
{
    // Bounds the work of one frame on a tiny looping route at a huge speed.
    private const int MaxStopsPerStep = 4096;

    /// <summary>Moves <paramref name="step"/> units along the route, sending the messages of every waypoint reached, in order.</summary>
    private void PassStops(RoutePath path, float step)
    {
        for (int guard = 0; guard < MaxStopsPerStep && !_finished; guard++)
        {
            float target = path.StopDistance(_nextStop);
            float gap = MathF.Abs(target - _distance);
            if (gap > step)
            {
                _distance += _direction * step;
                return;
            }
            _distance = target;
            step -= gap;
            int stop = _nextStop;
            Send(path.WaypointOfStop(stop));
            if (path.Length <= 0f)
            {
                // A route of one waypoint: the object stands on it.
                _finished = true;
                return;
            }
            NextStopAfter(path, stop);
        }
    }

    private void NextStopAfter(RoutePath path, int stop)
    {
        int last = path.LastStop;
        if (_direction > 0 && stop < last)
        {
            _nextStop = stop + 1;
            return;
        }
        if (_direction < 0 && stop > 0)
        {
            _nextStop = stop - 1;
            return;
        }
        switch (Loop)
        {
            case RouteLoop.Loop when _direction > 0:
                _distance = 0f;
                _nextStop = 1;
                if (!path.Closed)
                {
                    // Back at the start of an open route: that is passing the first waypoint again.
                    Send(0);
                }
                break;
            case RouteLoop.PingPong:
                _direction = -_direction;
                _nextStop = _direction > 0 ? 1 : last - 1;
                break;
            default:
                _finished = true;
                break;
        }
        _nextStop = Math.Clamp(_nextStop, 0, last);
    }

    private void Send(int waypoint)
    {
        // A snapshot, as a receiver may change the list; rented, as waypoints pass all the time.
        List<WaypointMessage> messages = Messages;
        int count = messages.Count;
        if (count == 0)
        {
            return;
        }
        WaypointMessage[] snapshot = ArrayPool<WaypointMessage>.Shared.Rent(count);
        messages.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                WaypointMessage m = snapshot[i];
                if (m.Waypoint != waypoint || string.IsNullOrEmpty(m.Method))
                {
                    continue;
                }
                GameObject? receiver = string.IsNullOrEmpty(m.Target) ? GameObject : Engine.World.Find(m.Target);
                receiver?.SendMessage(m.Method, m.Argument);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<WaypointMessage>.Shared.Return(snapshot);
        }
    }
}

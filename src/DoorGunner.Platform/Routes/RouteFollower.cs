using System.Buffers;
using System.Numerics;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Routes;

/// <summary>
/// Moves its object along a <see cref="WaypointRoute"/>, timed by speed or by lap duration.
/// The motion is driven by the <see cref="RouteSystem"/> and runs on its own: switching this component
/// off or on neither stops nor restarts it; the switch only decides whether <see cref="ChangeSpeed"/>
/// re-times the motion at once (while off the value is only stored). Motion follows game time, so a
/// time scale of 0 holds it.
/// </summary>
public sealed class RouteFollower : Component
{
    // Bounds the work of one frame on a tiny looping route at a huge speed.
    private const int MaxStopsPerStep = 4096;

    private bool _begun;
    private bool _finished;
    private bool _timed;
    private float _applied;
    private float _distance;
    private int _direction = 1;
    private int _nextStop;

    /// <summary>The route to follow; without one the follower waits.</summary>
    public WaypointRoute? Route { get; set; }

    public RouteTiming Timing { get; set; } = RouteTiming.Speed;

    /// <summary>The designer-set value: the speed in units per second, or the seconds of one lap.</summary>
    public float InitialValue { get; set; } = 10f;

    /// <summary>The last value given (the initial value until a speed change), applied or only stored.</summary>
    public float CurrentValue { get; private set; }

    public RouteLoop Loop { get; set; } = RouteLoop.None;

    /// <summary>Turns the object to face along its way.</summary>
    public bool OrientToPath { get; set; }

    /// <summary>How far ahead along the route, in world units, the object looks when it orients to the path; 0 looks along the tangent.</summary>
    public float LookAhead { get; set; } = 1f;

    /// <summary>Begins the motion when the component is created; otherwise it waits for <see cref="Begin"/>.</summary>
    public bool StartOnCreate { get; set; } = true;

    /// <summary>Clip played on the object's animation player when the follower is paused.</summary>
    public string? IdleClip { get; set; }

    /// <summary>Messages by name sent as the object passes waypoints.</summary>
    public List<WaypointMessage> Messages { get; set; } = [];

    public bool IsPaused { get; private set; }

    /// <summary>Begun, not paused, not at the end of a route that does not loop, and timed to move.</summary>
    public bool IsMoving => _begun && !IsPaused && !_finished && UnitsPerSecond(Route?.Path) > 0f;

    /// <summary>Where the object is along one lap, 0..1.</summary>
    public float Progress
    {
        get
        {
            float length = Route?.Path.Length ?? 0f;
            return length > 0f ? Math.Clamp(_distance / length, 0f, 1f) : 0f;
        }
    }

    /// <summary>Distance travelled along the route this lap, in world units.</summary>
    public float Distance => _distance;

    /// <summary>
    /// Starts the motion from the first waypoint (again, if it was running), unpaused. The timing in force is kept.
    /// </summary>
    public void Begin()
    {
        EnsureTimed();
        _begun = true;
        _finished = false;
        IsPaused = false;
        _distance = 0f;
        _direction = 1;
        _nextStop = 0;
        RoutePath? path = Route?.Path;
        if (path is not null && path.WaypointCount > 0)
        {
            Place(path);
            PassStops(path, 0f);
        }
    }

    /// <summary>
    /// Stores <paramref name="value"/> as the current value; while switched on it also re-times the motion
    /// at once: on a speed route the object then moves at <paramref name="value"/> units per second (the playback
    /// rate value / initial value); on a duration route a lap then takes <paramref name="value"/> seconds
    /// (rate initial value / value). A value of 0 on a duration route, where that rate would divide by zero,
    /// stands still, as it does on a speed route. Negative values count as 0.
    /// </summary>
    public void ChangeSpeed(float value)
    {
        EnsureTimed();
        CurrentValue = value;
        if (Enabled)
        {
            _applied = value;
        }
    }

    /// <summary>Stops the object where it is and plays <see cref="IdleClip"/> on its animation player, if it has both.</summary>
    public void Pause()
    {
        IsPaused = true;
        if (!string.IsNullOrEmpty(IdleClip))
        {
            // The player may sit on the object itself or on its model below it.
            GameObject.GetComponentInChildren<AnimationPlayer>(includeInactive: true)?.Play(IdleClip);
        }
    }

    /// <summary>Goes on from where the object was paused.</summary>
    public void Resume() => IsPaused = false;

    protected internal override void OnCreated()
    {
        EnsureTimed();
        RouteSystem.Of(Engine).Add(this);
        if (StartOnCreate && !_begun)
        {
            Begin();
        }
    }

    protected internal override void OnRemoved() => RouteSystem.Of(Engine).Drop(this);

    private void EnsureTimed()
    {
        if (!_timed)
        {
            _timed = true;
            CurrentValue = InitialValue;
            _applied = InitialValue;
        }
    }

    private float UnitsPerSecond(RoutePath? path)
    {
        if (path is null || _applied <= 0f)
        {
            return 0f;
        }
        return Timing == RouteTiming.Speed ? _applied : path.Length / _applied;
    }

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

    private void Place(RoutePath path)
    {
        Vector3 here = path.PositionAt(_distance);
        Transform.Position = here;
        if (!OrientToPath || path.Length <= 0f)
        {
            return;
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
        if (facing.LengthSquared() > 1e-12f)
        {
            Transform.Rotation = Rotations.LookRotation(facing);
        }
    }
}

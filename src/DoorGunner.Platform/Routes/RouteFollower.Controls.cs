using DoorGunner.Platform.Animation;

namespace DoorGunner.Platform.Routes;

public sealed partial class RouteFollower
{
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
}

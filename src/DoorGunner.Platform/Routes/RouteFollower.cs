using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Routes;

/// <summary>
/// Moves its object along a <see cref="WaypointRoute"/>, timed by speed or by lap duration.
/// The motion is driven by the <see cref="RouteSystem"/> and runs on its own: switching this component
/// off or on neither stops nor restarts it; the switch only decides whether <see cref="ChangeSpeed"/>
/// re-times the motion at once (while off the value is only stored). Motion follows game time, so a
/// time scale of 0 holds it.
/// </summary>
public sealed partial class RouteFollower : Component
{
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
}

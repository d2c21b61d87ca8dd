namespace DoorGunner.Platform.Timing;

/// <summary>
/// Game time. <see cref="Time"/> advances by the scaled frame time; at time scale 0 it stands still while
/// frames keep running with <see cref="FrameTime"/> 0. During physics steps <see cref="FrameTime"/> reads the fixed step.
/// </summary>
public sealed class GameClock
{
    /// <summary>The fixed physics step, in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A hitch longer than this counts as this long, so it runs at most a bounded number of physics steps.</summary>
    public const float MaxFrameTime = 1f / 3f;

    /// <summary>Hard cap on physics steps in one frame (also bounds fast-forward time scales).</summary>
    public const int MaxPhysicsStepsPerFrame = 20;

    /// <summary>
    /// How far before its due time a timed call or wait may run. Frame times are sums of rounded floats, so
    /// 50 frames of 0.02 s fall a hair short of 1 s; without this, a call due at 1 s would run a frame late.
    /// </summary>
    internal const double DueTolerance = 1e-5;

    private float _timeScale = 1f;
    private float _frameTime;
    private bool _inPhysicsStep;
    private bool _inFrame;

    // Kept in double: a float clock loses whole milliseconds per frame after a few hours of play.
    private double _time;
    private double _physicsTime;
    private double _realTime;
    private double _accumulator;

    /// <summary>Game seconds since the engine started.</summary>
    public float Time => (float)_time;

    /// <summary><see cref="Time"/> at full precision, for the schedulers.</summary>
    internal double ExactTime => _time;

    /// <summary>Game seconds of the current frame (the fixed step inside physics steps).</summary>
    public float FrameTime => _inPhysicsStep ? FixedStep : _frameTime;

    /// <summary>Unscaled seconds of the current frame, after the hitch cap.</summary>
    public float UnscaledFrameTime { get; private set; }

    /// <summary>Game time reached by the physics steps.</summary>
    public float PhysicsTime => (float)_physicsTime;

    /// <summary>Real seconds since the engine started (unscaled, uncapped).</summary>
    public float RealTime => (float)_realTime;

    /// <summary><see cref="RealTime"/> at full precision, for the sound mix's sample count.</summary>
    internal double ExactRealTime => _realTime;

    public int FrameCount { get; private set; }

    /// <summary>The frame count of the next frame to begin: this one's + 1 during a frame, else the coming one.</summary>
    internal int NextFrame => _inFrame ? FrameCount + 1 : FrameCount;

    public bool InPhysicsStep => _inPhysicsStep;

    /// <summary>Scales game time; 0 pauses physics, delayed calls and timed waits. Negative values count as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void BeginFrame(float realSeconds)
    {
        _inFrame = true;
        realSeconds = float.IsFinite(realSeconds) ? Math.Max(0f, realSeconds) : 0f;
        _realTime += realSeconds;
        UnscaledFrameTime = Math.Min(realSeconds, MaxFrameTime);
        _frameTime = UnscaledFrameTime * _timeScale;
        _time += _frameTime;
        _accumulator += _frameTime;
    }

    /// <summary>Takes the next due physics step, if any; false when physics has caught up with game time.</summary>
    internal bool TryBeginPhysicsStep(int stepsTakenThisFrame)
    {
        if (_accumulator < FixedStep - 1e-6)
        {
            return false;
        }
        if (stepsTakenThisFrame >= MaxPhysicsStepsPerFrame)
        {
            // Drop the backlog rather than spiral: the simulation slows down instead of freezing the frame.
            _accumulator = 0;
            return false;
        }
        _accumulator -= FixedStep;
        _physicsTime += FixedStep;
        _inPhysicsStep = true;
        return true;
    }

    internal void EndPhysicsStep() => _inPhysicsStep = false;

    internal void EndFrame()
    {
        _inFrame = false;
        FrameCount++;
    }
}

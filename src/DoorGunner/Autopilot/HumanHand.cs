using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Autopilot;

/// <summary>
/// A person's hand on the mouse, for the autopilot to play as a person would, the yardstick the missions are
/// tuned by. It acts on what it saw <see cref="ReactionSeconds"/> ago, leading a moving target by most of the
/// motion it saw then; a new target it swings to only after that reaction and a moment's choice, at a person's
/// turn rate, landing off by a share of the swing and correcting from there; it trembles; and it fires while the
/// crosshair looks on the target, in bursts. Seeded: one seed makes one hand, move for move.
/// </summary>
public sealed class HumanHand
{
    /// <summary>How old what the hand acts on is: a person's reaction time.</summary>
    public const float ReactionSeconds = 0.3f;

    /// <summary>The moment's choice of where to go next, once a new target is seen: between these.</summary>
    public const float MinChoiceSeconds = 0.08f;

    public const float MaxChoiceSeconds = 0.3f;

    /// <summary>A person's fastest swing of the view with a mouse, degrees per second.</summary>
    public const float MaxTurnRate = 240f;

    /// <summary>Share of the remaining angle closed each second near the end of a swing: a pointing move slows as it lands.</summary>
    public const float Homing = 7f;

    /// <summary>How far a swing lands off its target, as a share of the swing's size (one standard deviation).</summary>
    public const float SwingError = 0.1f;

    /// <summary>Seconds a person takes to see a miss and work it off.</summary>
    public const float CorrectionSeconds = 0.35f;

    /// <summary>The share of a target's motion the hand leads it by.</summary>
    public const float Lead = 0.75f;

    /// <summary>The hand's tremble: its size in degrees and how long it takes to wander.</summary>
    public const float TremorDegrees = 0.35f;

    public const float TremorSeconds = 0.3f;

    /// <summary>The crosshair looks on a target this many degrees beyond its edge; a burst lasts at least <see cref="MinBurstSeconds"/>.</summary>
    public const float FireSlackDegrees = 0.4f;

    public const float MinBurstSeconds = 0.25f;

    /// <summary>How far off a person makes out a soldier on the screen to aim at.</summary>
    public const float SpottingRange = 350f;

    private const int Kept = 96;

    private readonly GameRandom _random;
    private readonly Seen[] _seen = new Seen[Kept];
    private int _next;
    private int _count;
    private Vector2 _hand;
    private bool _placed;
    private GameObject? _handTarget;
    private Vector2 _swingError;
    private double _waitUntil;
    private double _burstUntil;
    private Vector2 _tremor;

    public HumanHand(int seed) => _random = new GameRandom(seed);

    /// <summary>
    /// Where the hand points the view this frame (a world direction) and whether it holds fire. It is told what the
    /// autopilot's eye sees now: the target it would pick (or none), the way to it and how wide it looks, where the
    /// view points and where it rests without a target.
    /// </summary>
    public (Vector3 Aim, bool Fire) Update(double time, float frameSeconds, GameObject? target, Vector3 toTarget, float coverDegrees, Vector3 forward, Vector3 rest)
    {
        if (!_placed)
        {
            _placed = true;
            _hand = Angles(forward);
        }
        Remember(time, target, target is null ? Vector2.Zero : Angles(toTarget), coverDegrees);
        Seen percept = SeenAt(time - ReactionSeconds);
        if (percept.Target != _handTarget)
        {
            Switch(time, percept);
        }
        Vector2 goal = percept.Target is null ? Angles(rest) : Led(percept, time) + _swingError;
        if (time >= _waitUntil)
        {
            Move(goal, frameSeconds);
        }
        Tremble(frameSeconds);
        bool fire = percept.Target is not null && time >= _waitUntil && Looks(forward, Led(percept, time), percept.Cover);
        if (fire)
        {
            _burstUntil = time + MinBurstSeconds;
        }
        return (Direction(_hand + _tremor), fire || (percept.Target is not null && time < _burstUntil));
    }

    /// <summary>Forgets all it saw (a pause, the intro, a new mission): the next look starts afresh where the view points.</summary>
    public void Forget()
    {
        _count = 0;
        _placed = false;
        _handTarget = null;
        _swingError = Vector2.Zero;
        _burstUntil = 0;
    }

    /// <summary>A new target seen: a moment to choose, then a swing that will land off by a share of its size.</summary>
    private void Switch(double time, Seen percept)
    {
        _handTarget = percept.Target;
        _waitUntil = time + _random.Range(MinChoiceSeconds, MaxChoiceSeconds);
        _burstUntil = 0;
        if (percept.Target is null)
        {
            _swingError = Vector2.Zero;
            return;
        }
        Vector2 swing = Wrapped(percept.Angles - _hand);
        float size = swing.Length();
        Vector2 along = size > 1e-3f ? swing / size : Vector2.UnitX;
        var across = new Vector2(-along.Y, along.X);
        // Mostly short or long along the swing, less to either side of it.
        _swingError = (along * Normal() + across * (0.5f * Normal())) * (SwingError * size);
    }

    /// <summary>The target where it was seen, led by the motion seen then over the time since.</summary>
    private Vector2 Led(Seen percept, double time)
    {
        Seen before = SeenAt(percept.Time - 0.1);
        if (before.Target != percept.Target || percept.Time - before.Time < 1e-3)
        {
            return percept.Angles;
        }
        Vector2 rate = Wrapped(percept.Angles - before.Angles) / (float)(percept.Time - before.Time);
        return percept.Angles + rate * (float)(time - percept.Time) * Lead;
    }

    private void Move(Vector2 goal, float dt)
    {
        Vector2 left = Wrapped(goal - _hand);
        float distance = left.Length();
        if (distance > 1e-5f)
        {
            float step = MathF.Min(distance, MathF.Min(MaxTurnRate, Homing * distance + 2f) * dt);
            _hand += left / distance * step;
        }
        // Once landed, the miss is seen and worked off.
        if (distance < 3f * _swingError.Length() + 1f)
        {
            _swingError *= MathF.Exp(-dt / CorrectionSeconds);
        }
    }

    private void Tremble(float dt)
    {
        float k = dt / TremorSeconds;
        float kick = MathF.Sqrt(2f * k) * TremorDegrees;
        _tremor += -_tremor * k + new Vector2(Normal(), Normal()) * kick;
    }

    /// <summary>The view points within the target's look, give or take the slack, as far as the hand can tell.</summary>
    private static bool Looks(Vector3 forward, Vector2 target, float cover) =>
        Rotations.AngleBetween(forward, Direction(target)) < cover + FireSlackDegrees;

    private void Remember(double time, GameObject? target, Vector2 angles, float cover)
    {
        _seen[_next] = new Seen(time, target, angles, cover);
        _next = (_next + 1) % Kept;
        _count = Math.Min(_count + 1, Kept);
    }

    /// <summary>The newest look taken at or before <paramref name="time"/>; the oldest kept when none is that old.</summary>
    private Seen SeenAt(double time)
    {
        Seen oldest = _seen[(_next - _count + Kept) % Kept];
        for (int i = 1; i <= _count; i++)
        {
            Seen s = _seen[(_next - i + Kept) % Kept];
            if (s.Time <= time)
            {
                return s;
            }
        }
        // Too early to have seen anything yet: nothing to act on.
        return oldest with { Target = null };
    }

    /// <summary>A roughly normal draw (mean 0, deviation 1) from the hand's own seed: four uniform draws summed.</summary>
    private float Normal()
    {
        float sum = 0f;
        for (int i = 0; i < 4; i++)
        {
            sum += _random.Range(-1f, 1f);
        }
        return sum * 0.866f;
    }

    /// <summary>(Yaw, pitch up) of a world direction, degrees.</summary>
    private static Vector2 Angles(Vector3 d)
    {
        d = Vector3.Normalize(d);
        return new Vector2(MathF.Atan2(d.X, d.Z) * GameMath.Rad2Deg, MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * GameMath.Rad2Deg);
    }

    private static Vector3 Direction(Vector2 angles)
    {
        float yaw = angles.X * GameMath.Deg2Rad, pitch = angles.Y * GameMath.Deg2Rad;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }

    private static Vector2 Wrapped(Vector2 d)
    {
        float yaw = d.X % 360f;
        yaw = yaw > 180f ? yaw - 360f : yaw <= -180f ? yaw + 360f : yaw;
        return new Vector2(yaw, d.Y);
    }

    private readonly record struct Seen(double Time, GameObject? Target, Vector2 Angles, float Cover);
}

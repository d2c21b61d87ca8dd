using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Rendering;

/// <summary>
/// Sprays particles from its object: a burst at the start of each cycle and a continuous rate during the
/// cycle's <see cref="Duration"/>, into a cone around its forward direction. Particles fly, fall by
/// <see cref="Gravity"/>, grow or shrink and change colour over their life, simulated on the CPU in game time:
/// they freeze while the time scale is 0. The renderer draws them as camera-facing squares.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public const float StandardGravity = 9.81f;

    // Taken at the first emission, big enough for the emitter's settings, and handed back at removal: effects are spawned all the time.
    private Particle[] _particles = [];
    private int _count;
    private bool _emitting;
    private float _cycleTime;
    private float _rateCarry;

    /// <summary>Particles emitted at once when each cycle begins.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles per game second during the cycle.</summary>
    public float EmitRate { get; set; }

    /// <summary>Length of one cycle in game seconds.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Cycles repeat (with their burst) until stopped.</summary>
    public bool Looping { get; set; }

    public bool PlayOnStart { get; set; } = true;

    public float Lifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 1f;

    /// <summary>Half-angle in degrees of the cone around forward that particles leave in: 0 a line, 90 a hemisphere, 180 a sphere.</summary>
    public float SpreadAngle { get; set; } = 25f;

    public float StartSize { get; set; } = 0.5f;

    public float EndSize { get; set; } = 0.5f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Downward pull in multiples of <see cref="StandardGravity"/>; negative values make smoke rise.</summary>
    public float Gravity { get; set; }

    /// <summary>Particles stay where they were emitted (true) or move with the object (false).</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Emission beyond this many live particles is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Blended additively (fire, sparks, flashes) rather than by alpha (smoke, blood, spray).</summary>
    public bool Additive { get; set; }

    /// <summary>Sprite the squares show; null draws a soft round dot.</summary>
    public Texture? Texture { get; set; }

    public bool IsEmitting => _emitting;

    public int AliveCount => _count;

    public IReadOnlyList<Particle> Particles => new ArraySegment<Particle>(_particles, 0, _count);

    /// <summary>The live particles without copying, for renderers.</summary>
    public ReadOnlySpan<Particle> AliveParticles => new(_particles, 0, _count);

    /// <summary>Starts a cycle now: its burst comes out at once, the rate follows.</summary>
    public void Play()
    {
        _emitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        Emit(BurstCount);
    }

    /// <summary>Ends emission; live particles finish their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, MaxParticles - _count);
        if (count <= 0)
        {
            return;
        }
        if (_count + count > _particles.Length)
        {
            Grow(_count + count);
        }
        GameRandom random = RenderList.Of(Engine).EffectsRandom;
        Vector3 origin = WorldSpace ? Transform.Position : Vector3.Zero;
        Quaternion turn = WorldSpace ? Transform.Rotation : Quaternion.Identity;
        float cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * GameMath.Deg2Rad);
        for (int i = 0; i < count; i++)
        {
            // Uniform over the spherical cap around +Z, then turned to the emitter's forward.
            float cosT = 1f - random.Value * (1f - cosSpread);
            float sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
            float phi = random.Value * MathF.Tau;
            var dir = new Vector3(sinT * MathF.Cos(phi), sinT * MathF.Sin(phi), cosT);
            float speed = random.Range(MinSpeed, MaxSpeed);
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(dir, turn) * speed,
                Age = 0f,
                Lifetime = MathF.Max(1e-3f, Lifetime),
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    /// <summary>Takes a buffer for at least <paramref name="needed"/> particles from the kept ones, handing back the one outgrown.</summary>
    private void Grow(int needed)
    {
        int grown = _particles.Length == 0 ? ExpectedPeak() : _particles.Length * 2;
        ParticleBuffers buffers = RenderList.Of(Engine).ParticleBuffers;
        Particle[] next = buffers.Rent(Math.Max(needed, Math.Min(grown, MaxParticles)));
        Array.Copy(_particles, next, _count);
        buffers.Return(_particles);
        _particles = next;
    }

    /// <summary>About the most particles alive at once: the bursts and the rate over one lifetime.</summary>
    private int ExpectedPeak()
    {
        float life = MathF.Max(1e-3f, Lifetime);
        float bursts = Looping ? MathF.Ceiling(life / MathF.Max(1e-3f, Duration)) + 1f : 1f;
        float peak = BurstCount * bursts + MathF.Max(0f, EmitRate) * life + 1f;
        return (int)Math.Clamp(peak, MinCapacity, MathF.Max(MinCapacity, MaxParticles));
    }

    private const int MinCapacity = 16;

    protected internal override void OnStarted()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnFrame()
    {
        float dt = Time.FrameTime;
        if (dt <= 0f)
        {
            return;
        }
        Simulate(dt);
        if (_emitting)
        {
            AdvanceEmission(dt);
        }
    }

    private void Simulate(float dt)
    {
        var fall = new Vector3(0f, -Gravity * StandardGravity * dt, 0f);
        if (!WorldSpace)
        {
            fall = Transform.InverseTransformDirection(fall);
        }
        // The same sums as growing and fading one by one (Color.Lerp), with what every particle shares worked out once.
        float startSize = StartSize, sizeChange = EndSize - StartSize;
        Vector4 startColor = AsVector(StartColor), colorChange = AsVector(EndColor) - startColor;
        Particle[] particles = _particles;
        int i = 0;
        while (i < _count)
        {
            ref Particle p = ref particles[i];
            float age = p.Age + dt;
            if (age >= p.Lifetime)
            {
                particles[i] = particles[--_count];
                continue;
            }
            p.Age = age;
            Vector3 velocity = p.Velocity + fall;
            p.Velocity = velocity;
            p.Position += velocity * dt;
            float t = age / p.Lifetime;
            p.Size = startSize + sizeChange * t;
            Vector4 color = startColor + colorChange * Math.Clamp(t, 0f, 1f);
            p.Color = new Color(color.X, color.Y, color.Z, color.W);
            i++;
        }
    }

    private static Vector4 AsVector(Color c) => new(c.R, c.G, c.B, c.A);

    private void AdvanceEmission(float dt)
    {
        float duration = MathF.Max(1e-3f, Duration);
        while (dt > 0f && _emitting)
        {
            float step = MathF.Min(dt, duration - _cycleTime);
            _rateCarry += EmitRate * step;
            int whole = (int)_rateCarry;
            _rateCarry -= whole;
            Emit(whole);
            _cycleTime += step;
            dt -= step;
            if (_cycleTime >= duration - 1e-6f)
            {
                if (Looping)
                {
                    _cycleTime = 0f;
                    Emit(BurstCount);
                }
                else
                {
                    _emitting = false;
                }
            }
        }
    }

    protected internal override void OnCloned(Component original)
    {
        _particles = [];
        _count = 0;
        _emitting = false;
    }

    protected internal override void OnEnabled() => RenderList.Of(Engine).Add(this);

    protected internal override void OnRemoved()
    {
        RenderList.Of(Engine).ParticleBuffers.Return(_particles);
        _particles = [];
        _count = 0;
    }

    protected internal override void OnDisabled() => RenderList.Of(Engine).Remove(this);
}

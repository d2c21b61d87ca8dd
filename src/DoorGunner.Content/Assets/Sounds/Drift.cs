using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>A slow, smooth wander in −1..1 (three sines of unrelated rates), for gusts, swells and wavering pitch.</summary>
public readonly struct Drift
{
    private readonly float _f1, _f2, _f3, _p1, _p2, _p3;

    /// <summary>Wanders about <paramref name="rate"/> times a second.</summary>
    public Drift(GameRandom random, float rate)
    {
        ArgumentNullException.ThrowIfNull(random);
        _f1 = rate * random.Range(0.7f, 1.3f);
        _f2 = rate * random.Range(1.9f, 2.7f);
        _f3 = rate * random.Range(0.3f, 0.5f);
        _p1 = random.Range(0f, MathF.Tau);
        _p2 = random.Range(0f, MathF.Tau);
        _p3 = random.Range(0f, MathF.Tau);
    }

    public float At(float t) =>
        (MathF.Sin(MathF.Tau * _f1 * t + _p1) * 0.5f + MathF.Sin(MathF.Tau * _f2 * t + _p2) * 0.25f + MathF.Sin(MathF.Tau * _f3 * t + _p3) * 0.25f);

    /// <summary>The wander mapped to 0..1.</summary>
    public float Unit(float t) => 0.5f + 0.5f * At(t);
}

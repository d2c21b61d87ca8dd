/*
 * Turns a frequency and a q into five coefficients, then filters samples one at a time through
 * Next, which remembers the last two inputs and outputs. As a mutable struct, a copy takes its own
 * memory along, so keep one variable per sound and feed it samples in order.
 */
namespace DoorGunner.Content.Assets;

/// <summary>A second-order filter (low-, high- or band-pass) for shaping synthesised noise and voices.</summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float cutoff, float q, int sampleRate)
    {
        var f = default(Biquad);
        f.SetLowPass(cutoff, q, sampleRate);
        return f;
    }

    public static Biquad HighPass(float cutoff, float q, int sampleRate)
    {
        var f = default(Biquad);
        (float cos, float alpha) = Angles(cutoff, q, sampleRate);
        float a0 = 1f + alpha;
        // The three input weights sum to zero, so a constant input dies away to silence.
        f._b0 = (1f + cos) / 2f / a0;
        f._b1 = -(1f + cos) / a0;
        f._b2 = f._b0;
        f._a1 = -2f * cos / a0;
        f._a2 = (1f - alpha) / a0;
        return f;
    }

    public static Biquad BandPass(float center, float q, int sampleRate)
    {
        var f = default(Biquad);
        f.SetBandPass(center, q, sampleRate);
        return f;
    }

    /// <summary>Moves the cutoff without clearing the filter's memory, for sweeps.</summary>
    public void SetLowPass(float cutoff, float q, int sampleRate)
    {
        (float cos, float alpha) = Angles(cutoff, q, sampleRate);
        float a0 = 1f + alpha;
        _b0 = (1f - cos) / 2f / a0;
        _b1 = (1f - cos) / a0;
        _b2 = _b0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    /// <summary>Unit gain at the centre frequency.</summary>
    public void SetBandPass(float center, float q, int sampleRate)
    {
        (float cos, float alpha) = Angles(center, q, sampleRate);
        float a0 = 1f + alpha;
        _b0 = alpha / a0;
        _b1 = 0f;
        _b2 = -alpha / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Next(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older values must move first, or _x2 would receive the new sample instead of the
        // previous one.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static (float Cos, float Alpha) Angles(float frequency, float q, int sampleRate)
    {
        // The clamp keeps w between 0 and 0.9π, so the sine, and alpha with a positive q, stay
        // above zero. At 44100 Hz the ceiling is 19845 Hz.
        float w = 2f * MathF.PI * Math.Clamp(frequency, 10f, sampleRate * 0.45f) / sampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * q));
    }
}

using DoorGunner.Platform.Audio;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A sound that loops without a seam, built from two kinds of layer. Continuous layers (filtered noise, drones) are
/// written a little past the end and the overrun is cross-faded over the start, so the last sample leads into the
/// first. Events (a bird's call, a chirp, a note) are added where they fall and wrap round the end onto the start.
/// </summary>
public sealed class SeamlessLoop
{
    private const float OverlapSeconds = 1.5f;

    private readonly float[] _continuous;
    private readonly float[] _events;

    public SeamlessLoop(float seconds, int sampleRate = SoundSynth.SampleRate)
    {
        SampleRate = sampleRate;
        Length = (int)(seconds * sampleRate);
        Overlap = Math.Min(Length / 4, (int)(OverlapSeconds * sampleRate));
        _continuous = new float[Length + Overlap];
        _events = new float[Length];
    }

    public int SampleRate { get; }

    /// <summary>Samples in one lap.</summary>
    public int Length { get; }

    /// <summary>Samples the continuous layers run past the end.</summary>
    public int Overlap { get; }

    /// <summary>Samples a continuous layer writes: one lap and the overlap.</summary>
    public int ContinuousLength => _continuous.Length;

    public float Seconds => Length / (float)SampleRate;

    public float Time(int sample) => sample / (float)SampleRate;

    /// <summary>Adds to continuous sample <paramref name="i"/> (0 .. <see cref="ContinuousLength"/>).</summary>
    public void AddContinuous(int i, float value) => _continuous[i] += value;

    /// <summary>Adds an event's sample at <paramref name="start"/> + <paramref name="k"/>, wrapping round the lap.</summary>
    public void AddEvent(int start, int k, float value) => _events[(int)(((long)start + k) % Length + Length) % Length] += value;

    /// <summary>Renders an event of <paramref name="seconds"/> at <paramref name="at"/> seconds, sample by sample from its own start.</summary>
    public void Event(float at, float seconds, Func<int, float> sample)
    {
        int start = (int)(at * SampleRate);
        int count = (int)(seconds * SampleRate);
        for (int k = 0; k < count; k++)
        {
            AddEvent(start, k, sample(k));
        }
    }

    /// <summary>Folds the overrun over the start with an equal-power cross-fade and adds the events: one lap, unscaled.</summary>
    public float[] Mix()
    {
        var s = new float[Length];
        for (int i = 0; i < Length; i++)
        {
            float v = _continuous[i];
            if (i < Overlap)
            {
                float w = (i + 0.5f) / Overlap * MathF.PI / 2f;
                v = v * MathF.Sin(w) + _continuous[Length + i] * MathF.Cos(w);
            }
            s[i] = v + _events[i];
        }
        return s;
    }

    /// <summary>The lap as a clip, soft-limited and scaled to <paramref name="rms"/> (its peak kept under 0.9).</summary>
    public AudioClip Finish(string name, float rms) => new(name, Level(Mix(), rms), SampleRate);

    /// <summary>
    /// Scales to the wanted loudness, rounding off peaks above 0.6 so none passes 0.9 instead of letting them stand out;
    /// a second pass makes up for what the rounding took.
    /// </summary>
    public static float[] Level(float[] s, float rms)
    {
        ArgumentNullException.ThrowIfNull(s);
        for (int pass = 0; pass < 2; pass++)
        {
            float now = Loudness.Rms(s);
            float k = now > 1e-6f ? rms / now : 0f;
            for (int i = 0; i < s.Length; i++)
            {
                float v = s[i] * k;
                s[i] = MathF.Abs(v) < 0.6f ? v : MathF.Sign(v) * (0.6f + 0.3f * MathF.Tanh((MathF.Abs(v) - 0.6f) / 0.3f));
            }
        }
        return s;
    }
}

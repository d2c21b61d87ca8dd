namespace DoorGunner.Platform.Audio;

/// <summary>A sound made of mono PCM samples in −1..1 at a sample rate.</summary>
public sealed class AudioClip
{
    private static int _nextId;

    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        _samples = new Lazy<float[]>(samples);
        SampleCount = samples.Length;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>
    /// A clip of a known length whose samples <paramref name="make"/> makes the first time anything reads them (the
    /// mix rendering it, a recording, a test): a run that never hears it, such as a headless one, never makes it.
    /// </summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> make)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        ArgumentNullException.ThrowIfNull(make);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        _samples = new Lazy<float[]>(() =>
        {
            float[] made = make();
            return made.Length == SampleCount ? made : throw new InvalidOperationException($"Clip '{Name}' was to have {SampleCount} samples, made {made.Length}.");
        }, LazyThreadSafetyMode.ExecutionAndPublication);
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>From 16-bit signed samples.</summary>
    public static AudioClip FromPcm16(string name, short[] samples, int sampleRate) =>
        new(name, Array.ConvertAll(samples, s => s / 32768f), sampleRate);

    /// <summary>From float samples in −1..1 (copied; values outside are clipped).</summary>
    public static AudioClip FromFloat(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        float[] copy = samples.ToArray();
        for (int i = 0; i < copy.Length; i++)
        {
            copy[i] = float.IsFinite(copy[i]) ? Math.Clamp(copy[i], -1f, 1f) : 0f;
        }
        return new AudioClip(name, copy, sampleRate);
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>The samples; made now if the clip was made to be made on first use.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>How many samples the clip has, known without making them.</summary>
    public int SampleCount { get; }

    public int SampleRate { get; }

    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Distance within which the clip sounds at full level; beyond it falls off as reach over distance.</summary>
    public float Reach { get; init; } = 10f;

    /// <summary>At most this many copies of the clip sound at once; the nearest to the listener win.</summary>
    public int MaxVoices { get; init; } = 4;

    /// <summary>A blast: starting close to the listener, it muffles the rest of the world for a moment.</summary>
    public bool Muffles { get; init; }

    public override string ToString() => Name;
}

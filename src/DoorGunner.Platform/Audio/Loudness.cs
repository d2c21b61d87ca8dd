namespace DoorGunner.Platform.Audio;

/// <summary>How loud samples are: their root mean square, and levels in decibels of full scale.</summary>
public static class Loudness
{
    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * (double)s;
        }
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>An amplitude in dB of full scale; silence reads about −180.</summary>
    public static float Decibels(float amplitude) => 20f * MathF.Log10(amplitude + 1e-9f);
}

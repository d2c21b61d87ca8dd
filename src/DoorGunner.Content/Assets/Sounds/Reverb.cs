namespace DoorGunner.Content.Assets;

/// <summary>A small hall for the music: four combs in parallel, two all-passes after, mixed under the dry sound.</summary>
public static class Reverb
{
    private static readonly float[] CombMs = [29.7f, 37.1f, 41.1f, 43.7f];
    private static readonly float[] AllPassMs = [5f, 1.7f];

    /// <summary>
    /// Adds the hall to <paramref name="s"/> in place. A loop (<paramref name="loops"/>) runs through twice and keeps the
    /// second lap, so the tail of its end rings on over its start as it will when it repeats.
    /// </summary>
    public static void Apply(float[] s, int sampleRate, float wet, float feedback = 0.78f, bool loops = false)
    {
        ArgumentNullException.ThrowIfNull(s);
        float[][] combs = [.. CombMs.Select(ms => new float[(int)(ms * sampleRate / 1000f)])];
        float[][] passes = [.. AllPassMs.Select(ms => new float[(int)(ms * sampleRate / 1000f)])];
        int[] ci = new int[combs.Length], pi = new int[passes.Length];
        var dry = (float[])s.Clone();
        for (int lap = loops ? 0 : 1; lap < 2; lap++)
        {
            for (int i = 0; i < dry.Length; i++)
            {
                float x = dry[i], y = 0f;
                for (int c = 0; c < combs.Length; c++)
                {
                    float[] line = combs[c];
                    float out1 = line[ci[c]];
                    line[ci[c]] = x + out1 * feedback;
                    ci[c] = (ci[c] + 1) % line.Length;
                    y += out1;
                }
                y *= 0.25f;
                for (int p = 0; p < passes.Length; p++)
                {
                    float[] line = passes[p];
                    float delayed = line[pi[p]];
                    float v = y + delayed * 0.7f;
                    line[pi[p]] = v;
                    pi[p] = (pi[p] + 1) % line.Length;
                    y = delayed - v * 0.7f;
                }
                if (lap == 1)
                {
                    s[i] = x + y * wet;
                }
            }
        }
    }
}

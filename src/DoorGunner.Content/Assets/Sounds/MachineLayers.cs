using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>Machines at work: generators, a flare stack, steam, struck steel, a jet turbine, a ship's diesel.</summary>
public static class MachineLayers
{
    /// <summary>
    /// A generator or plant hum: a fundamental and its harmonics, softly beating, over a little mechanical noise. The
    /// pitch is rounded so whole cycles fill the loop.
    /// </summary>
    public static void Hum(SeamlessLoop loop, GameRandom random, float level, float fundamental, int harmonics = 5)
    {
        float f = MathF.Max(1f, MathF.Round(fundamental * loop.Seconds)) / loop.Seconds;
        var rattle = Biquad.BandPass(f * 6f, 2f, loop.SampleRate);
        var beat = new Drift(random, 0.25f);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            float t = loop.Time(i);
            float v = 0f;
            for (int h = 1; h <= harmonics; h++)
            {
                v += MathF.Sin(MathF.Tau * f * h * t + h) / (h * 0.8f + 0.2f);
            }
            v *= 0.85f + 0.15f * beat.At(t);
            loop.AddContinuous(i, (v * 0.35f + rattle.Next(random.Range(-1f, 1f)) * 0.5f) * level);
        }
    }

    /// <summary>A flare stack burning off gas: a low, fluttering roar.</summary>
    public static void Flare(SeamlessLoop loop, GameRandom random, float level)
    {
        var roar = Biquad.LowPass(240f, 0.8f, loop.SampleRate);
        var flame = Biquad.BandPass(700f, 0.6f, loop.SampleRate);
        var flutter = new Drift(random, 3f);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            float n = random.Range(-1f, 1f);
            float f = 0.8f + 0.2f * flutter.At(loop.Time(i));
            loop.AddContinuous(i, (roar.Next(n) * 2.2f + flame.Next(n) * 0.35f) * f * level);
        }
    }

    /// <summary>Steam let off from valves now and then: a hiss that bursts out and dies away.</summary>
    public static void Steam(SeamlessLoop loop, GameRandom random, float level, int count)
    {
        for (int s = 0; s < count; s++)
        {
            float at = random.Range(0f, loop.Seconds);
            float length = random.Range(1f, 2.8f);
            var hiss = Biquad.HighPass(2500f, 0.7f, loop.SampleRate);
            var noise = new GameRandom(random.Range(1, 100000));
            float size = random.Range(0.5f, 1f) * level;
            loop.Event(at, length, k =>
            {
                float t = k / (float)loop.SampleRate;
                float env = MathF.Min(1f, t / 0.05f) * MathF.Pow(1f - t / length, 1.5f);
                return hiss.Next(noise.Range(-1f, 1f)) * env * size;
            });
        }
    }

    /// <summary>Steel struck somewhere across the works: a clank that rings a moment.</summary>
    public static void Clanks(SeamlessLoop loop, GameRandom random, float level, int count)
    {
        for (int c = 0; c < count; c++)
        {
            float at = random.Range(0f, loop.Seconds);
            float f0 = random.Range(180f, 420f);
            float[] ratios = [1f, 2.76f, 5.4f, 8.93f];
            float size = random.Range(0.4f, 1f) * level;
            var noise = new GameRandom(random.Range(1, 100000));
            loop.Event(at, 0.9f, k =>
            {
                float t = k / (float)loop.SampleRate;
                float v = noise.Range(-1f, 1f) * MathF.Exp(-t / 0.003f);
                for (int p = 0; p < ratios.Length; p++)
                {
                    v += MathF.Sin(MathF.Tau * f0 * ratios[p] * t) * MathF.Exp(-t / (0.25f / (p + 1))) / (p + 1);
                }
                return v * size;
            });
        }
    }

    /// <summary>A jet turbine idling far across the field: a high whine that wavers over a dull roar.</summary>
    public static void Turbine(SeamlessLoop loop, GameRandom random, float level)
    {
        var roar = Biquad.LowPass(500f, 0.7f, loop.SampleRate);
        var spool = new Drift(random, 0.05f);
        float phase = 0f;
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            float s = spool.Unit(loop.Time(i));
            phase += (3300f + 500f * s) / loop.SampleRate;
            float whine = MathF.Sin(MathF.Tau * phase) * (0.3f + 0.4f * s);
            loop.AddContinuous(i, (whine * 0.25f + roar.Next(random.Range(-1f, 1f)) * (0.6f + 0.4f * s)) * level);
        }
    }

    /// <summary>A ship's diesel below decks: a low thudding beat a few times a second.</summary>
    public static void ShipEngine(SeamlessLoop loop, GameRandom random, float level)
    {
        float beat = MathF.Round(5.5f * loop.Seconds) / loop.Seconds;
        var thud = Biquad.LowPass(160f, 1.2f, loop.SampleRate);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            float t = loop.Time(i);
            float pulse = MathF.Pow(0.5f + 0.5f * MathF.Sin(MathF.Tau * beat * t), 4f);
            float hum = MathF.Sin(MathF.Tau * beat * 8f * t) * 0.3f;
            loop.AddContinuous(i, (thud.Next(random.Range(-1f, 1f)) * 3f * pulse + hum * (0.5f + 0.5f * pulse)) * level);
        }
    }
}

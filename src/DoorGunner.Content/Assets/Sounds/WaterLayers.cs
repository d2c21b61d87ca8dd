using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>Water: waves breaking on a shore, water slapping on piers and hulls, a river, the open sea past a moving ship.</summary>
public static class WaterLayers
{
    /// <summary>Waves breaking every <paramref name="period"/> seconds or so: a swell, the crash, the hiss running back; a far roar beneath.</summary>
    public static void Surf(SeamlessLoop loop, GameRandom random, float level, float period, float heavy = 0f)
    {
        var roar = Biquad.LowPass(260f + 200f * heavy, 0.7f, loop.SampleRate);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            loop.AddContinuous(i, roar.Next(random.Range(-1f, 1f)) * level * 0.8f);
        }
        int waves = Math.Max(1, (int)MathF.Round(loop.Seconds / period));
        for (int w = 0; w < waves; w++)
        {
            float at = (w + random.Range(-0.15f, 0.15f)) * loop.Seconds / waves;
            float size = random.Range(0.7f, 1f) * (1f + 0.5f * heavy);
            var body = Biquad.LowPass(400f, 0.8f, loop.SampleRate);
            var hiss = Biquad.BandPass(2600f, 0.7f, loop.SampleRate);
            int seed = random.Range(1, 100000);
            var noise = new GameRandom(seed);
            float length = period * 0.95f;
            loop.Event(at, length, k =>
            {
                float t = k / (float)loop.SampleRate;
                float rise = MathF.Min(1f, t / 1.3f);
                float crash = t < 1.3f ? rise * rise : MathF.Exp(-(t - 1.3f) / (0.9f + 0.6f * heavy));
                float back = t < 1.6f ? 0f : MathF.Exp(-(t - 1.6f) / 1f) * MathF.Min(1f, (t - 1.6f) / 0.4f);
                float fade = MathF.Min(1f, (length - t) / 1.2f);
                if (k % 32 == 0)
                {
                    body.SetLowPass(300f + 2200f * crash, 0.8f, loop.SampleRate);
                }
                float n = noise.Range(-1f, 1f);
                // On rock a heavy wave booms as it strikes.
                float boom = t < 1.3f ? 0f : MathF.Sin(MathF.Tau * 48f * (t - 1.3f)) * MathF.Exp(-(t - 1.3f) / 0.35f) * heavy * 1.5f;
                return (body.Next(n) * crash * 1.6f + hiss.Next(n) * back * 0.7f + boom) * size * fade * level;
            });
        }
    }

    /// <summary>Small water slapping against piers and hulls, one soft slap every half second or so.</summary>
    public static void Lapping(SeamlessLoop loop, GameRandom random, float level)
    {
        for (float at = 0f; at < loop.Seconds; at += random.Range(0.25f, 0.9f))
        {
            float pitch = random.Range(350f, 800f);
            float size = random.Range(0.4f, 1f);
            var band = Biquad.BandPass(pitch, 1.4f, loop.SampleRate);
            var noise = new GameRandom(random.Range(1, 100000));
            loop.Event(at, 0.35f, k =>
            {
                float t = k / (float)loop.SampleRate;
                float env = MathF.Min(1f, t / 0.02f) * MathF.Exp(-t / 0.07f);
                float gulp = MathF.Sin(MathF.Tau * pitch * 0.5f * (1f + 2f * t) * t) * MathF.Exp(-t / 0.05f) * 0.3f;
                return (band.Next(noise.Range(-1f, 1f)) * 2.5f + gulp) * env * size * level;
            });
        }
    }

    /// <summary>A river: a steady rush with bubbles rising through it.</summary>
    public static void River(SeamlessLoop loop, GameRandom random, float level)
    {
        var rush = Biquad.BandPass(900f, 0.5f, loop.SampleRate);
        var soften = Biquad.LowPass(1800f, 0.7f, loop.SampleRate);
        var fizz = Biquad.BandPass(3200f, 1f, loop.SampleRate);
        var surge = new Drift(random, 0.3f);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            float n = random.Range(-1f, 1f);
            float s = 0.8f + 0.2f * surge.At(loop.Time(i));
            loop.AddContinuous(i, (soften.Next(rush.Next(n)) + fizz.Next(n) * 0.12f) * s * level);
        }
        for (float at = 0f; at < loop.Seconds; at += random.Range(0.03f, 0.25f))
        {
            float f0 = random.Range(400f, 1400f);
            float size = random.Range(0.2f, 0.6f) * level;
            loop.Event(at, 0.04f, k =>
            {
                float t = k / (float)loop.SampleRate;
                return MathF.Sin(MathF.Tau * f0 * (1f + 12f * t) * t) * MathF.Exp(-t / 0.01f) * size;
            });
        }
    }

    /// <summary>The open sea from a ship under way: long swells of wash along the hull, spray at their crests.</summary>
    public static void SeaWash(SeamlessLoop loop, GameRandom random, float level)
    {
        var swell = new Drift(random, 0.14f);
        var wash = Biquad.LowPass(700f, 0.7f, loop.SampleRate);
        var spray = Biquad.BandPass(3000f, 0.8f, loop.SampleRate);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            float s = swell.Unit(loop.Time(i));
            if (i % 32 == 0)
            {
                wash.SetLowPass(250f + 900f * s, 0.7f, loop.SampleRate);
            }
            float n = random.Range(-1f, 1f);
            loop.AddContinuous(i, (wash.Next(n) * (0.5f + s) + spray.Next(n) * s * s * s * 0.6f) * level);
        }
    }
}

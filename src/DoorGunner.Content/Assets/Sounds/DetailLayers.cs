using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>Small close sounds of a place: a camp fire, boats creaking at their moorings, stones falling down a rock face.</summary>
public static class DetailLayers
{
    /// <summary>A camp fire: a soft low breath with crackles popping in it.</summary>
    public static void Crackle(SeamlessLoop loop, GameRandom random, float level)
    {
        var breath = Biquad.LowPass(300f, 0.7f, loop.SampleRate);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            loop.AddContinuous(i, breath.Next(random.Range(-1f, 1f)) * level * 0.8f);
        }
        for (float at = 0f; at < loop.Seconds; at += random.Range(0.01f, 0.18f))
        {
            var pop = Biquad.BandPass(random.Range(1500f, 5000f), 2f, loop.SampleRate);
            var noise = new GameRandom(random.Range(1, 100000));
            float size = MathF.Pow(random.Range(0.1f, 1f), 2f) * level * 3f;
            loop.Event(at, 0.012f, k => pop.Next(noise.Range(-1f, 1f)) * MathF.Exp(-k / (0.0015f * loop.SampleRate)) * size);
        }
    }

    /// <summary>Wooden boats working at their moorings: slow creaks, a groaning rub of wood on wood.</summary>
    public static void Creaks(SeamlessLoop loop, GameRandom random, float level, int count)
    {
        for (int c = 0; c < count; c++)
        {
            float length = random.Range(0.4f, 1.1f);
            float f0 = random.Range(90f, 200f);
            var wood = Biquad.BandPass(random.Range(500f, 1100f), 3f, loop.SampleRate);
            float phase = 0f;
            loop.Event(random.Range(0f, loop.Seconds), length, k =>
            {
                float t = k / (float)loop.SampleRate;
                phase += f0 * (1f + 0.4f * t / length) / loop.SampleRate;
                float stick = MathF.Pow(phase - MathF.Floor(phase), 8f);
                return wood.Next(stick) * MathF.Sin(MathF.PI * t / length) * level * 6f;
            });
        }
    }

    /// <summary>Stones trickling down a rock face, clicking as they go; <paramref name="echo"/> sends each click back off the far wall.</summary>
    public static void Pebbles(SeamlessLoop loop, GameRandom random, float level, int falls, bool echo)
    {
        for (int f = 0; f < falls; f++)
        {
            float at = random.Range(0f, loop.Seconds);
            int stones = random.Range(5, 14);
            for (int s = 0; s < stones; s++)
            {
                float size = random.Range(0.3f, 1f) * level * (1f - 0.6f * s / stones);
                float pitch = random.Range(1800f, 4200f);
                float hit = at + s * random.Range(0.05f, 0.2f);
                float[] delays = echo ? [0f, 0.38f] : [0f];
                foreach (float d in delays)
                {
                    float gain = d == 0f ? size : size * 0.3f;
                    loop.Event(hit + d, 0.03f, k =>
                    {
                        float t = k / (float)loop.SampleRate;
                        return MathF.Sin(MathF.Tau * pitch * t) * MathF.Exp(-t / 0.004f) * gain;
                    });
                }
                at += 0.02f;
            }
        }
    }
}

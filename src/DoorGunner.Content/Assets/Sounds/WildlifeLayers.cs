using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>Living things heard around a place: birds, insects, frogs, dogs. Every call is an event, so it wraps round the loop.</summary>
public static class WildlifeLayers
{
    /// <summary><paramref name="count"/> phrases of small birds, quick notes between <paramref name="low"/> and <paramref name="high"/> Hz.</summary>
    public static void Songbirds(SeamlessLoop loop, GameRandom random, float level, int count, float low = 2600f, float high = 5200f)
    {
        for (int p = 0; p < count; p++)
        {
            float at = random.Range(0f, loop.Seconds);
            float size = random.Range(0.4f, 1f) * level;
            int notes = random.Range(3, 10);
            float trill = random.Range(0f, 60f);
            for (int n = 0; n < notes; n++)
            {
                float f0 = random.Range(low, high);
                float sweep = random.Range(-0.35f, 0.35f);
                float length = random.Range(0.04f, 0.12f);
                loop.Event(at, length, k =>
                {
                    float t = k / (float)loop.SampleRate;
                    float f = f0 * (1f + sweep * t / length);
                    float env = MathF.Sin(MathF.PI * t / length);
                    float am = 1f - 0.5f * (0.5f + 0.5f * MathF.Sin(MathF.Tau * trill * t));
                    return (MathF.Sin(MathF.Tau * f * t) + 0.15f * MathF.Sin(MathF.Tau * 2f * f * t)) * env * env * am * size;
                });
                at += length + random.Range(0.02f, 0.09f);
            }
        }
    }

    /// <summary>Gulls: nasal cries that jump up and fall away, two to four at a time.</summary>
    public static void Gulls(SeamlessLoop loop, GameRandom random, float level, int count)
    {
        for (int g = 0; g < count; g++)
        {
            float at = random.Range(0f, loop.Seconds);
            float top = random.Range(1300f, 1900f);
            float size = random.Range(0.4f, 1f) * level;
            int cries = random.Range(2, 5);
            for (int c = 0; c < cries; c++)
            {
                float length = random.Range(0.25f, 0.45f);
                var nasal = Biquad.BandPass(2400f, 2f, loop.SampleRate);
                float phase = 0f;
                loop.Event(at, length, k =>
                {
                    float t = k / (float)loop.SampleRate;
                    float u = t / length;
                    float f = top * (u < 0.15f ? 0.8f + 1.33f * u : 1f - 0.45f * (u - 0.15f));
                    phase += f / loop.SampleRate;
                    float buzz = 0f;
                    for (int h = 1; h <= 5; h++)
                    {
                        buzz += MathF.Sin(MathF.Tau * h * phase) / h;
                    }
                    float env = MathF.Min(1f, u / 0.08f) * MathF.Min(1f, (1f - u) / 0.25f);
                    return (nasal.Next(buzz) * 2f + buzz * 0.3f) * env * size;
                });
                at += length + random.Range(0.08f, 0.2f);
            }
        }
    }

    /// <summary>A bird of prey's long falling scream; <paramref name="echo"/> sends it back off rock walls.</summary>
    public static void Raptor(SeamlessLoop loop, GameRandom random, float level, int count, bool echo)
    {
        for (int r = 0; r < count; r++)
        {
            float at = random.Range(0f, loop.Seconds);
            float top = random.Range(2800f, 3400f);
            float length = random.Range(0.7f, 1.1f);
            float[] delays = echo ? [0f, 0.42f, 0.9f] : [0f];
            float[] gains = echo ? [1f, 0.35f, 0.12f] : [1f];
            for (int e = 0; e < delays.Length; e++)
            {
                float phase = 0f;
                float gain = gains[e] * level * random.Range(0.6f, 1f);
                loop.Event(at + delays[e], length, k =>
                {
                    float t = k / (float)loop.SampleRate;
                    float u = t / length;
                    float f = top * (1f - 0.3f * u) * (1f + 0.025f * MathF.Sin(MathF.Tau * 24f * t));
                    phase += f / loop.SampleRate;
                    float env = MathF.Min(1f, u / 0.1f) * (1f - u) * (1f - u);
                    return (MathF.Sin(MathF.Tau * phase) + 0.3f * MathF.Sin(MathF.Tau * 2f * phase)) * env * gain;
                });
            }
        }
    }

    /// <summary>Crows: two or three harsh caws.</summary>
    public static void Crows(SeamlessLoop loop, GameRandom random, float level, int count) =>
        Calls(loop, random, level, count, new CallShape(480f, 620f, 2, 4, Throat: 1300f, Q: 2.5f, Drop: 0.15f, Length: 0.28f, Decay: 0.12f, Rasp: 0.6f, Gap: 0.35f));

    /// <summary>Dogs barking somewhere off: one to four barks each time.</summary>
    public static void Dogs(SeamlessLoop loop, GameRandom random, float level, int count) =>
        Calls(loop, random, level, count, new CallShape(380f, 650f, 1, 5, Throat: 1100f, Q: 1.5f, Drop: 0.25f, Length: 0.2f, Decay: 0.06f, Rasp: 0.5f, Gap: 0.28f));

    /// <summary>
    /// Runs of harsh voiced calls: a buzz with breath in it through the animal's throat, its pitch falling by
    /// <see cref="CallShape.Drop"/> over each call, heard through a little distance.
    /// </summary>
    private static void Calls(SeamlessLoop loop, GameRandom random, float level, int count, CallShape shape)
    {
        for (int c = 0; c < count; c++)
        {
            float at = random.Range(0f, loop.Seconds);
            float f0 = random.Range(shape.LowPitch, shape.HighPitch);
            int calls = random.Range(shape.MinCalls, shape.MaxCalls);
            for (int n = 0; n < calls; n++)
            {
                var throat = Biquad.BandPass(shape.Throat, shape.Q, loop.SampleRate);
                var distance = Biquad.LowPass(2200f, 0.7f, loop.SampleRate);
                var noise = new GameRandom(random.Range(1, 100000));
                float phase = 0f;
                loop.Event(at, shape.Length, k =>
                {
                    float t = k / (float)loop.SampleRate;
                    phase += f0 * (1f - shape.Drop * t / shape.Length) / loop.SampleRate;
                    float voice = 2f * (phase - MathF.Floor(phase)) - 1f + noise.Range(-shape.Rasp, shape.Rasp);
                    float env = MathF.Min(1f, t / 0.015f) * MathF.Exp(-t / shape.Decay);
                    return distance.Next(throat.Next(voice) * 3f) * env * level;
                });
                at += random.Range(shape.Gap, shape.Gap * 1.5f);
            }
        }
    }

    /// <summary>Crickets: each chirps three quick pulses at its own pitch and pace, the paces fitted to the loop.</summary>
    public static void Crickets(SeamlessLoop loop, GameRandom random, float level, int count)
    {
        for (int c = 0; c < count; c++)
        {
            float pitch = random.Range(3900f, 5200f);
            float pace = loop.Seconds / MathF.Round(loop.Seconds / random.Range(0.35f, 0.9f));
            float offset = random.Range(0f, pace);
            float size = random.Range(0.3f, 1f) * level;
            for (float at = offset; at < loop.Seconds + offset - 0.01f; at += pace)
            {
                loop.Event(at, 0.07f, k =>
                {
                    float t = k / (float)loop.SampleRate;
                    float pulse = t % 0.022f < 0.012f ? MathF.Sin(MathF.PI * (t % 0.022f) / 0.012f) : 0f;
                    return MathF.Sin(MathF.Tau * pitch * t) * pulse * size;
                });
            }
        }
    }

    /// <summary>Cicadas: a high buzzing hiss that swells and falls back.</summary>
    public static void Cicadas(SeamlessLoop loop, GameRandom random, float level)
    {
        var band = Biquad.BandPass(5600f, 3f, loop.SampleRate);
        var swell = new Drift(random, 0.12f);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            float t = loop.Time(i);
            float buzz = 0.5f + 0.5f * MathF.Sin(MathF.Tau * 46f * t);
            float s = MathF.Pow(swell.Unit(t), 2f);
            loop.AddContinuous(i, band.Next(random.Range(-1f, 1f)) * buzz * buzz * s * level * 3f);
        }
    }

    /// <summary>Frogs croaking in the water: runs of low throbbing pulses, each frog at its own pitch.</summary>
    public static void Frogs(SeamlessLoop loop, GameRandom random, float level, int count)
    {
        for (int f = 0; f < count; f++)
        {
            float at = random.Range(0f, loop.Seconds);
            float pitch = random.Range(170f, 380f);
            int pulses = random.Range(2, 7);
            float rate = random.Range(18f, 30f);
            float length = pulses / rate;
            float size = random.Range(0.3f, 1f) * level;
            var body = Biquad.BandPass(pitch * 3f, 3f, loop.SampleRate);
            loop.Event(at, length, k =>
            {
                float t = k / (float)loop.SampleRate;
                float throb = MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * rate * t)), 3f);
                float tone = MathF.Sin(MathF.Tau * pitch * t) + 0.6f * MathF.Sin(MathF.Tau * 2f * pitch * t) + 0.4f * MathF.Sin(MathF.Tau * 3f * pitch * t);
                return (body.Next(tone) * 2f + tone * 0.3f) * throb * size;
            });
        }
    }

    /// <summary>A woodpecker's drum: a fast run of knocks on dead wood, fading.</summary>
    public static void Woodpecker(SeamlessLoop loop, GameRandom random, float level, int count)
    {
        for (int w = 0; w < count; w++)
        {
            float at = random.Range(0f, loop.Seconds);
            float rate = random.Range(14f, 18f);
            int knocks = random.Range(10, 18);
            for (int n = 0; n < knocks; n++)
            {
                float size = level * (1f - 0.5f * n / knocks);
                var wood = Biquad.BandPass(1250f, 4f, loop.SampleRate);
                var noise = new GameRandom(random.Range(1, 100000));
                loop.Event(at + n / rate, 0.03f, k =>
                {
                    float t = k / (float)loop.SampleRate;
                    return wood.Next(noise.Range(-1f, 1f)) * MathF.Exp(-t / 0.005f) * 4f * size;
                });
            }
        }
    }

    /// <summary>How an animal calls: its pitch range, how many calls in a run, its throat, how the call falls and dies.</summary>
    private readonly record struct CallShape(float LowPitch, float HighPitch, int MinCalls, int MaxCalls, float Throat, float Q, float Drop, float Length, float Decay, float Rasp, float Gap);
}

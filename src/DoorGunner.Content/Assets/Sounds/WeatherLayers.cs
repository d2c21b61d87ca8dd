using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>Air moving: wind in gusts, its howl round rock and wire, leaves, sand and canvas in it.</summary>
public static class WeatherLayers
{
    /// <summary>
    /// Wind: noise through a band that opens as the gust rises; <paramref name="gusty"/> 0 is a steady breeze, 1 comes
    /// and goes in strong gusts about <paramref name="gustRate"/> times a second.
    /// </summary>
    public static void Wind(SeamlessLoop loop, GameRandom random, float level, float low, float high, float gusty, float gustRate = 0.12f)
    {
        var gust = new Drift(random, gustRate);
        var band = Biquad.LowPass(low, 0.7f, loop.SampleRate);
        var body = Biquad.LowPass(low * 0.5f, 0.7f, loop.SampleRate);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            float t = loop.Time(i);
            float g = MathF.Pow(gust.Unit(t), 1f + 2f * gusty);
            float strength = (1f - gusty) * 0.6f + gusty * g + 0.15f;
            if (i % 32 == 0)
            {
                band.SetLowPass(low + (high - low) * g, 0.9f, loop.SampleRate);
            }
            float n = random.Range(-1f, 1f);
            loop.AddContinuous(i, (band.Next(n) * 0.8f + body.Next(n) * 0.6f) * strength * level);
        }
    }

    /// <summary>A thin howl where wind crosses an edge: narrow-band noise whose pitch wavers with the gusts.</summary>
    public static void Whistle(SeamlessLoop loop, GameRandom random, float level, float pitch)
    {
        var wander = new Drift(random, 0.09f);
        var swell = new Drift(random, 0.07f);
        var band = Biquad.BandPass(pitch, 28f, loop.SampleRate);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            float t = loop.Time(i);
            if (i % 32 == 0)
            {
                band.SetBandPass(pitch * (1f + 0.18f * wander.At(t)), 28f, loop.SampleRate);
            }
            float s = MathF.Max(0f, swell.At(t) + 0.2f);
            loop.AddContinuous(i, band.Next(random.Range(-1f, 1f)) * s * s * level * 6f);
        }
    }

    /// <summary>A hiss in the air at <paramref name="centre"/> Hz rising with the gusts: leaves at 3 kHz, sand higher.</summary>
    public static void Rustle(SeamlessLoop loop, GameRandom random, float level, float centre, float rate = 0.2f)
    {
        var gust = new Drift(random, rate);
        var band = Biquad.BandPass(centre, 0.8f, loop.SampleRate);
        var flicker = new Drift(random, 6f);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            float t = loop.Time(i);
            float g = gust.Unit(t);
            float s = g * g * (0.75f + 0.25f * flicker.At(t));
            loop.AddContinuous(i, band.Next(random.Range(-1f, 1f)) * s * level);
        }
    }

    /// <summary>Canvas or a flag snapping in the wind: noise chopped at a ragged 7–13 beats a second, in gusts.</summary>
    public static void Flutter(SeamlessLoop loop, GameRandom random, float level)
    {
        var gust = new Drift(random, 0.15f);
        var band = Biquad.BandPass(900f, 0.9f, loop.SampleRate);
        float phase = 0f;
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            float t = loop.Time(i);
            float g = gust.Unit(t);
            phase += (7f + 6f * g) / loop.SampleRate * (1f + 0.3f * random.Range(-1f, 1f));
            float snap = MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.Tau * phase)), 6f);
            loop.AddContinuous(i, band.Next(random.Range(-1f, 1f)) * snap * g * g * level * 2f);
        }
    }
}

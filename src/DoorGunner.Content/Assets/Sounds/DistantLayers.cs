/*
 * Mixes synthesised far-off sounds into a SeamlessLoop. Each method draws its settings from the
 * caller's GameRandom, then gives the loop a start, a length in seconds and a function returning
 * the sample at index k; Traffic also writes a steady bed sample by sample. Functions that capture
 * a phase or a filter carry it from one call to the next, so they need k in rising order, once
 * each. Adding or moving a random draw changes the sounds drawn after it.
 */
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>Sounds from far off: a town's traffic, a siren, a motorbike, a foghorn and a bell buoy, radio voices, a battle over the hills.</summary>
public static class DistantLayers
{
    /// <summary>Traffic beyond the houses: a low rumble that swells as vehicles pass, and now and then a horn.</summary>
    public static void Traffic(SeamlessLoop loop, GameRandom random, float level, int horns)
    {
        var rumble = Biquad.LowPass(320f, 0.7f, loop.SampleRate);
        var pass = new Drift(random, 0.18f);
        for (int i = 0; i < loop.ContinuousLength; i++)
        {
            // Unit stays in 0..1, so the swell factor runs from 0.5 to 1.5; squaring holds the
            // middle down, with p at 0.5 giving 0.75 rather than 1.
            float p = pass.Unit(loop.Time(i));
            loop.AddContinuous(i, rumble.Next(random.Range(-1f, 1f)) * (0.5f + p * p) * level * 1.6f);
        }
        for (int h = 0; h < horns; h++)
        {
            float f = random.Range(330f, 440f);
            float length = random.Range(0.25f, 0.6f);
            var far = Biquad.LowPass(1500f, 0.7f, loop.SampleRate);
            loop.Event(random.Range(0f, loop.Seconds), length, k =>
            {
                float t = k / (float)loop.SampleRate;
                // Two square waves a major third apart (ratio 1.26), summing to between -2 and 2.
                float square = MathF.Sign(MathF.Sin(MathF.Tau * f * t)) + MathF.Sign(MathF.Sin(MathF.Tau * f * 1.26f * t));
                float env = MathF.Min(1f, t / 0.02f) * MathF.Min(1f, (length - t) / 0.04f);
                return far.Next(square) * env * level * 0.25f;
            });
        }
    }

    /// <summary>A siren wailing up and down somewhere in the town.</summary>
    public static void Siren(SeamlessLoop loop, GameRandom random, float level)
    {
        // Half the loop at most, so an 8 second loop gets a 4 second siren and anything from 12
        // seconds up gets 6.
        float length = MathF.Min(6f, loop.Seconds * 0.5f);
        float phase = 0f;
        var far = Biquad.LowPass(1800f, 0.7f, loop.SampleRate);
        loop.Event(random.Range(0f, loop.Seconds), length, k =>
        {
            float t = k / (float)loop.SampleRate;
            // The pitch sweeps between 300 and 1000 Hz every 2.5 seconds. Adding each sample's
            // share of a cycle keeps the wave continuous while the pitch moves.
            phase += (650f + 350f * MathF.Sin(MathF.Tau * t / 2.5f)) / loop.SampleRate;
            float env = MathF.Min(1f, t / 1f) * MathF.Min(1f, (length - t) / 1.5f);
            return far.Next(MathF.Sin(MathF.Tau * phase) + 0.3f * MathF.Sin(MathF.Tau * 3f * phase)) * env * level;
        });
    }

    /// <summary>A motorbike somewhere in the streets: a buzz rising through its gears and fading off.</summary>
    public static void Motorbike(SeamlessLoop loop, GameRandom random, float level)
    {
        float length = 5f;
        float phase = 0f;
        var far = Biquad.LowPass(1200f, 0.8f, loop.SampleRate);
        loop.Event(random.Range(0f, loop.Seconds), length, k =>
        {
            float t = k / (float)loop.SampleRate;
            // Remainder first, then division: gear climbs from 0 to 1 every 1.3 seconds and drops
            // back, like a gear change. At 2 seconds it is 0.7 / 1.3 = 0.54, a pitch of about 113
            // Hz.
            float gear = t % 1.3f / 1.3f;
            phase += (70f + 80f * gear) / loop.SampleRate;
            float buzz = 2f * (phase - MathF.Floor(phase)) - 1f;
            float env = MathF.Sin(MathF.PI * t / length);
            return far.Next(buzz) * env * env * level;
        });
    }

    /// <summary>A harbour's foghorn, long and low, once a lap.</summary>
    public static void Foghorn(SeamlessLoop loop, GameRandom random, float level)
    {
        float length = 2.8f;
        var tone = Biquad.LowPass(420f, 1.5f, loop.SampleRate);
        loop.Event(random.Range(0f, loop.Seconds), length, k =>
        {
            float t = k / (float)loop.SampleRate;
            // Saws at 110 Hz and, half as loud, 165 Hz, a fifth above. The pitches are fixed, so
            // the phase comes straight from t.
            float saw = 2f * (t * 110f - MathF.Floor(t * 110f)) - 1f + 0.5f * (2f * (t * 165f - MathF.Floor(t * 165f)) - 1f);
            float env = MathF.Min(1f, t / 0.3f) * MathF.Min(1f, (length - t) / 0.6f);
            return tone.Next(saw) * env * level;
        });
    }

    /// <summary>A bell buoy rocking on the swell: a dull stroke every few seconds.</summary>
    public static void Bell(SeamlessLoop loop, GameRandom random, float level, int strokes)
    {
        for (int s = 0; s < strokes; s++)
        {
            float size = random.Range(0.5f, 1f) * level;
            loop.Event(random.Range(0f, loop.Seconds), 2.5f, k =>
            {
                float t = k / (float)loop.SampleRate;
                // The outer decay also multiplies the overtones, so the 1510 Hz one fades with a
                // time constant near 0.22 s against 0.8 s for the 620 Hz note. The sines start at
                // zero, so the stroke needs no fade-in.
                return (MathF.Sin(MathF.Tau * 620f * t) + 0.5f * MathF.Sin(MathF.Tau * 1510f * t) * MathF.Exp(-t / 0.3f)
                    + 0.3f * MathF.Sin(MathF.Tau * 2340f * t) * MathF.Exp(-t / 0.15f)) * MathF.Exp(-t / 0.8f) * size;
            });
        }
    }

    /// <summary>Radio traffic from a tent: bursts of clipped, narrow voices between squelch clicks.</summary>
    public static void Radio(SeamlessLoop loop, GameRandom random, float level, int calls)
    {
        for (int c = 0; c < calls; c++)
        {
            float length = random.Range(1f, 2.5f);
            float f0 = random.Range(110f, 170f);
            var vowel1 = Biquad.BandPass(700f, 4f, loop.SampleRate);
            var vowel2 = Biquad.BandPass(1500f, 5f, loop.SampleRate);
            var set = Biquad.HighPass(350f, 0.7f, loop.SampleRate);
            var syllable = new Drift(random, 4f);
            // Seeded by one draw, so the noise made per sample takes nothing from the shared
            // sequence.
            var noise = new GameRandom(random.Range(1, 100000));
            float phase = 0f;
            loop.Event(random.Range(0f, loop.Seconds), length + 0.1f, k =>
            {
                float t = k / (float)loop.SampleRate;
                // Clicks fill the first 20 ms and the last 40 ms. A call of length 1 speaks until
                // 1 s, is silent until 1.06 s and clicks until 1.1 s. This test must precede the
                // silence test, which would otherwise swallow the closing click.
                if (t < 0.02f || t > length + 0.06f)
                {
                    return noise.Range(-1f, 1f) * 0.5f * level;
                }
                if (t > length)
                {
                    return 0f;
                }
                phase += f0 * (1f + 0.1f * syllable.At(t * 0.3f)) / loop.SampleRate;
                float glottal = 2f * (phase - MathF.Floor(phase)) - 1f;
                // The negative half of the drift becomes zero, which leaves pauses between words;
                // the hiss added below still sounds in them.
                float speak = MathF.Max(0f, syllable.At(t));
                float voice = vowel1.Next(glottal) * (1f + syllable.At(t + 3f)) + vowel2.Next(glottal);
                // Tanh squashes loud peaks, giving the clipped sound and keeping the result within
                // ±level.
                return MathF.Tanh(set.Next(voice * speak * 4f + noise.Range(-0.15f, 0.15f))) * level;
            });
        }
    }

    /// <summary>A battle over the hills: the dull thud of guns now and then, a far rattle of small arms between.</summary>
    public static void Battle(SeamlessLoop loop, GameRandom random, float level, int thuds, int rattles)
    {
        for (int b = 0; b < thuds; b++)
        {
            var body = Biquad.LowPass(120f, 0.9f, loop.SampleRate);
            var noise = new GameRandom(random.Range(1, 100000));
            float size = random.Range(0.5f, 1f) * level;
            loop.Event(random.Range(0f, loop.Seconds), 2.5f, k =>
            {
                float t = k / (float)loop.SampleRate;
                float env = MathF.Min(1f, t / 0.03f) * MathF.Exp(-t / 0.6f);
                return (body.Next(noise.Range(-1f, 1f)) * 4f + MathF.Sin(MathF.Tau * 38f * t) * 0.5f) * env * size;
            });
        }
        for (int r = 0; r < rattles; r++)
        {
            float at = random.Range(0f, loop.Seconds);
            int shots = random.Range(4, 12);
            float gap = random.Range(0.08f, 0.14f);
            float size = random.Range(0.3f, 0.7f) * level;
            for (int s = 0; s < shots; s++)
            {
                // A new filter per shot starts with empty memory, so no shot colours the next.
                var far = Biquad.LowPass(900f, 0.7f, loop.SampleRate);
                var noise = new GameRandom(random.Range(1, 100000));
                // The random factor scales the whole offset, so the spread grows along the burst:
                // with a gap of 0.1, shot 1 lands 0.08 to 0.12 s after at, and shot 10 lands 0.8
                // to 1.2 s after.
                loop.Event(at + s * gap * random.Range(0.8f, 1.2f), 0.12f, k =>
                {
                    float t = k / (float)loop.SampleRate;
                    return far.Next(noise.Range(-1f, 1f)) * MathF.Exp(-t / 0.02f) * 2f * size;
                });
            }
        }
    }
}

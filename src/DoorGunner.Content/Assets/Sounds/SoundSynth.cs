using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// Makes the game's sound effects from noise, tones and filters: every sound is the same on every run
/// (seeded noise) and peaks just under full scale.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>A short rattle of the rotary gun: three cracks with a low thump, one per shot of the gun.</summary>
    public static AudioClip GunBurst()
    {
        float[] s = Buffer(0.26f);
        var rng = new GameRandom(11);
        var body = Biquad.LowPass(2400f, 0.8f, SampleRate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i), v = 0f;
            for (int k = 0; k < 3; k++)
            {
                float u = t - k * 0.055f;
                if (u < 0f)
                {
                    continue;
                }
                float level = 1f - k * 0.18f;
                v += level * (MathF.Sin(MathF.Tau * (70f + 90f * MathF.Exp(-u / 0.02f)) * u) * MathF.Exp(-u / 0.045f) * 0.9f);
                v += level * rng.Range(-1f, 1f) * MathF.Exp(-u / 0.01f) * 0.8f;
            }
            s[i] = body.Next(v) + v * 0.25f;
        }
        return Finish("GunBurst", s, 1.6f);
    }

    /// <summary>Ignition pop, then a roaring whoosh that rises and fades.</summary>
    public static AudioClip RocketLaunch()
    {
        float[] s = Buffer(1.5f);
        var rng = new GameRandom(23);
        var roar = Biquad.LowPass(600f, 0.9f, SampleRate);
        var hiss = Biquad.BandPass(3000f, 0.7f, SampleRate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            roar.SetLowPass(500f + 2600f * MathF.Exp(-t / 0.35f), 0.9f, SampleRate);
            float n = rng.Range(-1f, 1f);
            float env = MathF.Min(t / 0.06f, 1f) * MathF.Exp(-MathF.Max(t - 0.25f, 0f) / 0.45f);
            float pop = MathF.Sin(MathF.Tau * 110f * t) * MathF.Exp(-t / 0.04f);
            s[i] = (roar.Next(n) * 2.2f + hiss.Next(n) * 0.6f) * env + pop;
        }
        return Finish("RocketLaunch", s, 1.3f);
    }

    /// <summary>A sharp crack and a long rolling boom.</summary>
    public static AudioClip Explosion()
    {
        float[] s = Buffer(2.2f);
        var rng = new GameRandom(37);
        var rumble = Biquad.LowPass(180f, 0.9f, SampleRate);
        var crack = Biquad.LowPass(3500f, 0.7f, SampleRate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i), n = rng.Range(-1f, 1f);
            float boom = rumble.Next(n) * 5f * MathF.Exp(-t / 0.55f) * MathF.Min(t / 0.01f, 1f);
            float thump = MathF.Sin(MathF.Tau * (38f + 60f * MathF.Exp(-t / 0.08f)) * t) * MathF.Exp(-t / 0.35f);
            s[i] = boom + thump + crack.Next(n) * MathF.Exp(-t / 0.03f);
        }
        return Finish("Explosion", s, 2f);
    }

    /// <summary>Something heavy hitting water: a wash of noise with a few bubbles.</summary>
    public static AudioClip Splash()
    {
        float[] s = Buffer(1f);
        var rng = new GameRandom(41);
        var wash = Biquad.BandPass(900f, 0.6f, SampleRate);
        var fizz = Biquad.BandPass(4200f, 0.8f, SampleRate);
        float[] bubbleAt = [0.12f, 0.2f, 0.31f, 0.38f, 0.5f];
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i), n = rng.Range(-1f, 1f);
            float env = MathF.Min(t / 0.015f, 1f) * MathF.Exp(-t / 0.22f);
            float v = wash.Next(n) * 2.4f * env + fizz.Next(n) * 1.2f * MathF.Exp(-t / 0.4f);
            foreach (float b in bubbleAt)
            {
                float u = t - b;
                if (u >= 0f && u < 0.06f)
                {
                    v += MathF.Sin(MathF.Tau * (500f + 9000f * u) * u) * MathF.Exp(-u / 0.015f) * 0.35f;
                }
            }
            s[i] = v;
        }
        return Finish("Splash", s, 1.4f);
    }

    /// <summary>A bullet ringing off steel: inharmonic partials over a click.</summary>
    public static AudioClip MetalHit()
    {
        float[] s = Buffer(0.7f);
        var rng = new GameRandom(53);
        (float F, float Decay, float Level)[] partials = [(523f, 0.2f, 1f), (1312f, 0.12f, 0.7f), (2237f, 0.08f, 0.5f), (3471f, 0.05f, 0.35f), (4890f, 0.03f, 0.25f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i), v = rng.Range(-1f, 1f) * MathF.Exp(-t / 0.004f);
            foreach ((float f, float decay, float level) in partials)
            {
                v += MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t / decay) * level;
            }
            s[i] = v;
        }
        return Finish("MetalHit", s, 1.2f);
    }

    /// <summary>
    /// A falling shout: a buzzing voice through two vowel resonances, pitch dropping. Variant 1 is higher ("ah"),
    /// variant 2 lower ("oh").
    /// </summary>
    public static AudioClip DeathCry(int variant = 1)
    {
        bool high = variant != 2;
        float[] s = Buffer(high ? 0.8f : 0.95f);
        var rng = new GameRandom(high ? 61 : 67);
        float f1 = high ? 760f : 520f, f2 = high ? 1250f : 900f, pitch = high ? 330f : 220f;
        var formant1 = Biquad.BandPass(f1, 5f, SampleRate);
        var formant2 = Biquad.BandPass(f2, 6f, SampleRate);
        var breath = Biquad.BandPass(1800f, 1f, SampleRate);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            float f0 = pitch * (1f - 0.45f * t / (s.Length / (float)SampleRate)) * (1f + 0.02f * MathF.Sin(MathF.Tau * 6f * t));
            phase += f0 / SampleRate;
            phase -= MathF.Floor(phase);
            float glottal = 2f * phase - 1f;
            float env = MathF.Min(t / 0.04f, 1f) * MathF.Exp(-MathF.Max(t - 0.3f, 0f) / 0.18f);
            float v = formant1.Next(glottal) * 1.4f + formant2.Next(glottal) * 0.9f + breath.Next(rng.Range(-1f, 1f)) * 0.15f;
            s[i] = v * env;
        }
        return Finish(high ? "DeathCry" : "DeathCry2", s, 1.5f);
    }

    /// <summary>
    /// One second of rotor beat (18 blade passes) over a turbine whine. Every part repeats whole within the second,
    /// so the clip loops without a seam.
    /// </summary>
    public static AudioClip RotorLoop()
    {
        const int pulses = 18;
        int period = SampleRate / pulses;
        int length = period * pulses;
        var rng = new GameRandom(71);
        var thump = new float[period];
        var shape = Biquad.LowPass(320f, 1.1f, SampleRate);
        for (int i = 0; i < period; i++)
        {
            float t = T(i);
            thump[i] = shape.Next(rng.Range(-1f, 1f)) * 3f * MathF.Exp(-t / 0.018f) + MathF.Sin(MathF.Tau * 66f * t) * MathF.Exp(-t / 0.02f) * 0.8f;
        }
        // Run the smoothing filter over two laps and keep the second, so its memory at the seam matches.
        var smooth = Biquad.LowPass(2500f, 0.7f, SampleRate);
        var s = new float[length];
        for (int lap = 0; lap < 2; lap++)
        {
            for (int i = 0; i < length; i++)
            {
                float t = T(i);
                float beat = thump[i % period] * (i / period % 2 == 0 ? 1f : 0.82f);
                float whine = MathF.Sin(MathF.Tau * 1400f * t) * 0.05f + MathF.Sin(MathF.Tau * 2900f * t) * 0.025f;
                float hum = MathF.Sin(MathF.Tau * 54f * t) * 0.18f;
                float v = smooth.Next(beat + whine + hum);
                if (lap == 1)
                {
                    s[i] = v;
                }
            }
        }
        return Finish("RotorLoop", s, 1.2f);
    }

    /// <summary>A short interface tick.</summary>
    public static AudioClip Click()
    {
        float[] s = Buffer(0.045f);
        var rng = new GameRandom(83);
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            s[i] = MathF.Sin(MathF.Tau * 1900f * t) * MathF.Exp(-t / 0.008f) + rng.Range(-1f, 1f) * MathF.Exp(-t / 0.002f) * 0.5f;
        }
        return Finish("Click", s, 1f);
    }

    /// <summary>A boot on dirt.</summary>
    public static AudioClip Footstep()
    {
        float[] s = Buffer(0.18f);
        var rng = new GameRandom(97);
        var dull = Biquad.LowPass(700f, 0.8f, SampleRate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            s[i] = dull.Next(rng.Range(-1f, 1f)) * MathF.Min(t / 0.004f, 1f) * MathF.Exp(-t / 0.035f);
        }
        return Finish("Footstep", s, 1f);
    }

    private static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    private static float T(int i) => i / (float)SampleRate;

    // Soft-clips with the given drive, then scales the peak to 0.9 and fades the last few milliseconds out.
    private static AudioClip Finish(string name, float[] s, float drive)
    {
        float peak = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = MathF.Tanh(s[i] * drive);
            peak = MathF.Max(peak, MathF.Abs(s[i]));
        }
        float k = peak > 1e-6f ? 0.9f / peak : 0f;
        bool loops = name == "RotorLoop";
        int fade = loops ? 0 : Math.Min(s.Length / 10, SampleRate / 200);
        for (int i = 0; i < s.Length; i++)
        {
            float tail = i >= s.Length - fade ? (s.Length - 1 - i) / (float)fade : 1f;
            s[i] *= k * tail;
        }
        return new AudioClip(name, s, SampleRate);
    }
}

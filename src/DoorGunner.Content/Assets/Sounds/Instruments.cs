using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The music's instruments, each writing a note into a loop at a time in seconds: string pads, brass, a bass, a horn
/// for tunes, drums and a bell. Pitches are note numbers: 60 is middle C, 69 the A at 440 Hz.
/// </summary>
public static class Instruments
{
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Strings: three slightly detuned saws per note through a soft filter, swelling in and dying away after the note.</summary>
    public static void Pad(SeamlessLoop loop, float at, float seconds, int[] chord, float level, float brightness = 1600f)
    {
        foreach (int note in chord)
        {
            float f = Hz(note);
            var tone = Biquad.LowPass(brightness, 0.7f, loop.SampleRate);
            float p1 = 0f, p2 = 0.33f, p3 = 0.66f;
            loop.Event(at, seconds + 0.8f, k =>
            {
                float t = k / (float)loop.SampleRate;
                p1 += f / loop.SampleRate;
                p2 += f * 1.004f / loop.SampleRate;
                p3 += f * 0.996f / loop.SampleRate;
                float saw = Saw(p1) + Saw(p2) + Saw(p3);
                float env = MathF.Min(1f, t / 0.45f) * (t < seconds ? 1f : MathF.Exp(-(t - seconds) / 0.25f));
                return tone.Next(saw) * env * level / chord.Length;
            });
        }
    }

    /// <summary>Brass: a saw whose filter opens at the attack and settles, a little vibrato on long notes.</summary>
    public static void Brass(SeamlessLoop loop, float at, float seconds, int[] chord, float level)
    {
        foreach (int note in chord)
        {
            float f = Hz(note);
            var tone = Biquad.LowPass(400f, 1.1f, loop.SampleRate);
            float phase = 0f;
            loop.Event(at, seconds + 0.3f, k =>
            {
                float t = k / (float)loop.SampleRate;
                float vibrato = t > 0.3f ? 1f + 0.004f * MathF.Sin(MathF.Tau * 5.2f * t) : 1f;
                phase += f * vibrato / loop.SampleRate;
                if (k % 16 == 0)
                {
                    float open = t < 0.06f ? t / 0.06f : 0.55f + 0.45f * MathF.Exp(-(t - 0.06f) / 0.25f);
                    tone.SetLowPass(300f + 2600f * open, 1.1f, loop.SampleRate);
                }
                float env = MathF.Min(1f, t / 0.03f) * (t < seconds ? 1f : MathF.Exp(-(t - seconds) / 0.08f));
                return tone.Next(Saw(phase)) * env * level / chord.Length;
            });
        }
    }

    /// <summary>A bass: saw and sub-octave sine, plucked so each note drops back after its attack.</summary>
    public static void Bass(SeamlessLoop loop, float at, float seconds, int note, float level)
    {
        float f = Hz(note);
        var tone = Biquad.LowPass(700f, 0.9f, loop.SampleRate);
        float phase = 0f;
        loop.Event(at, seconds + 0.05f, k =>
        {
            float t = k / (float)loop.SampleRate;
            phase += f / loop.SampleRate;
            float env = MathF.Min(1f, t / 0.005f) * (0.55f + 0.45f * MathF.Exp(-t / 0.08f)) * MathF.Min(1f, (seconds + 0.05f - t) / 0.05f);
            return (tone.Next(Saw(phase)) + MathF.Sin(MathF.Tau * phase * 0.5f) * 0.6f) * env * level;
        });
    }

    /// <summary>A horn for tunes: round, with vibrato that grows on held notes.</summary>
    public static void Horn(SeamlessLoop loop, float at, float seconds, int note, float level)
    {
        float f = Hz(note);
        var tone = Biquad.LowPass(1800f, 0.8f, loop.SampleRate);
        float phase = 0f;
        loop.Event(at, seconds + 0.25f, k =>
        {
            float t = k / (float)loop.SampleRate;
            phase += f * (1f + 0.005f * MathF.Min(1f, t / 0.6f) * MathF.Sin(MathF.Tau * 5f * t)) / loop.SampleRate;
            float x = MathF.Sin(MathF.Tau * phase) + 0.35f * MathF.Sin(MathF.Tau * 2f * phase) + 0.2f * MathF.Sin(MathF.Tau * 3f * phase)
                + 0.08f * Saw(phase);
            float env = MathF.Min(1f, t / 0.07f) * (t < seconds ? 1f : MathF.Exp(-(t - seconds) / 0.09f));
            return tone.Next(x) * env * level;
        });
    }

    /// <summary>A big drum: a falling thump at <paramref name="hz"/> with a slap of low noise.</summary>
    public static void Drum(SeamlessLoop loop, GameRandom random, float at, float hz, float level, float decay = 0.35f)
    {
        var slap = Biquad.LowPass(400f, 0.8f, loop.SampleRate);
        var noise = new GameRandom(random.Range(1, 100000));
        float phase = 0f;
        loop.Event(at, decay * 4f, k =>
        {
            float t = k / (float)loop.SampleRate;
            phase += hz * (1f + 1.2f * MathF.Exp(-t / 0.025f)) / loop.SampleRate;
            return (MathF.Sin(MathF.Tau * phase) * MathF.Exp(-t / decay) + slap.Next(noise.Range(-1f, 1f)) * MathF.Exp(-t / 0.03f) * 1.5f) * level;
        });
    }

    /// <summary>A snare: a rattle of noise over a short tone.</summary>
    public static void Snare(SeamlessLoop loop, GameRandom random, float at, float level)
    {
        var rattle = Biquad.BandPass(2200f, 0.7f, loop.SampleRate);
        var noise = new GameRandom(random.Range(1, 100000));
        loop.Event(at, 0.3f, k =>
        {
            float t = k / (float)loop.SampleRate;
            return (rattle.Next(noise.Range(-1f, 1f)) * 2f * MathF.Exp(-t / 0.07f) + MathF.Sin(MathF.Tau * 190f * t) * MathF.Exp(-t / 0.04f)) * level;
        });
    }

    /// <summary>A timpani stroke: a tuned drum whose overtones die before its note.</summary>
    public static void Timpani(SeamlessLoop loop, GameRandom random, float at, int note, float level, float decay = 1f)
    {
        float f = Hz(note);
        var mallet = Biquad.LowPass(600f, 0.7f, loop.SampleRate);
        var noise = new GameRandom(random.Range(1, 100000));
        loop.Event(at, decay * 3f, k =>
        {
            float t = k / (float)loop.SampleRate;
            float v = MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t / decay)
                + 0.5f * MathF.Sin(MathF.Tau * f * 1.5f * t) * MathF.Exp(-t / (decay * 0.4f))
                + 0.25f * MathF.Sin(MathF.Tau * f * 1.98f * t) * MathF.Exp(-t / (decay * 0.3f));
            return (v + mallet.Next(noise.Range(-1f, 1f)) * MathF.Exp(-t / 0.015f) * 2f) * level;
        });
    }

    /// <summary>A soft bell: a note and its inharmonic overtone, ringing down.</summary>
    public static void Bell(SeamlessLoop loop, float at, int note, float level)
    {
        float f = Hz(note);
        loop.Event(at, 2f, k =>
        {
            float t = k / (float)loop.SampleRate;
            return (MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * f * 2.76f * t) * MathF.Exp(-t / 0.2f))
                * MathF.Min(1f, t / 0.003f) * MathF.Exp(-t / 0.6f) * level;
        });
    }

    /// <summary>A cymbal: bright noise, swelling up to <paramref name="at"/> + <paramref name="swell"/> and crashing from there.</summary>
    public static void Cymbal(SeamlessLoop loop, GameRandom random, float at, float swell, float level)
    {
        var shimmer = Biquad.HighPass(4500f, 0.7f, loop.SampleRate);
        var noise = new GameRandom(random.Range(1, 100000));
        loop.Event(at, swell + 2f, k =>
        {
            float t = k / (float)loop.SampleRate;
            float env = t < swell ? MathF.Pow(t / swell, 3f) : MathF.Exp(-(t - swell) / 0.6f);
            return shimmer.Next(noise.Range(-1f, 1f)) * env * level;
        });
    }

    private static float Saw(float phase) => 2f * (phase - MathF.Floor(phase)) - 1f;
}

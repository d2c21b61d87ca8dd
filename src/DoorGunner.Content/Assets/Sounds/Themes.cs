using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The game's music, written out note by note in D minor: a slow theme for the menu, a driving one for the missions
/// (both loops without a seam), and the short stings that tell a mission won or lost.
/// </summary>
public static class Themes
{
    /// <summary>Loudness of the two themes.</summary>
    public const float ThemeRms = 0.16f;

    /// <summary>A sting is over within this, well inside the wait before an outcome's panel silences the mission.</summary>
    public const float StingSeconds = 3.3f;

    /// <summary>Room a sting is written into: more than it lasts, so no tail wraps round onto its start.</summary>
    private const float StingRoom = 6f;

    // Chords as note numbers.
    private static readonly int[] Dm = [50, 53, 57, 62];
    private static readonly int[] Bb = [46, 50, 53, 58];
    private static readonly int[] F = [48, 53, 57, 60];
    private static readonly int[] C = [48, 52, 55, 60];
    private static readonly int[] Gm = [43, 50, 55, 58];
    private static readonly int[] A = [45, 49, 52, 57];

    /// <summary>Eight slow bars: strings and a low bass under a horn tune, soft timpani, a bell picking out the chords.</summary>
    public static AudioClip MenuTheme()
    {
        const float beat = 60f / 76f, bar = beat * 4f;
        var loop = new SeamlessLoop(bar * 8f);
        var r = new GameRandom(401);
        int[][] chords = [Dm, Bb, F, C, Dm, Bb, Gm, A];
        (float Beat, int Note, float Beats)[][] tune =
        [
            [(0, 74, 2), (2, 76, 1), (3, 77, 1)],
            [(0, 74, 3), (3, 70, 1)],
            [(0, 72, 2), (2, 69, 1), (3, 72, 1)],
            [(0, 67, 4)],
            [(0, 69, 1.5f), (1.5f, 74, 0.5f), (2, 77, 2)],
            [(0, 76, 1), (1, 74, 1), (2, 77, 2)],
            [(0, 79, 2), (2, 77, 1), (3, 74, 1)],
            [(0, 76, 3), (3, 73, 1)],
        ];
        for (int b = 0; b < 8; b++)
        {
            float at = b * bar;
            Instruments.Pad(loop, at, bar, chords[b], 0.5f);
            Instruments.Pad(loop, at, bar, [chords[b][0] - 12], 0.35f, brightness: 500f);
            Instruments.Timpani(loop, r, at, chords[b][0] - 12, b == 7 ? 0.35f : 0.2f);
            for (int e = 0; e < 8; e++)
            {
                Instruments.Bell(loop, at + e * beat / 2f, chords[b][e % 4] + 24, 0.035f);
            }
            foreach ((float when, int note, float beats) in tune[b])
            {
                Instruments.Horn(loop, at + when * beat, beats * beat * 0.95f, note, 0.32f);
            }
        }
        return Finish("MenuTheme", loop, wet: 0.45f);
    }

    /// <summary>Eight bars at a march: drums and an eighth-note bass, brass stabs, strings, and a horn tune in the second half.</summary>
    public static AudioClip MissionTheme()
    {
        const float beat = 60f / 112f, bar = beat * 4f;
        var loop = new SeamlessLoop(bar * 8f);
        var r = new GameRandom(409);
        int[][] chords = [Dm, Dm, Bb, C, Dm, Dm, Gm, A];
        int[] roots = [38, 38, 34, 36, 38, 38, 31, 33];
        int[] riff = [0, 0, 12, 0, 0, 10, 0, 7];
        (float Beat, int Note, float Beats)[][] tune =
        [
            [(0, 69, 1.5f), (1.5f, 72, 0.5f), (2, 74, 2)],
            [(0, 72, 1), (1, 70, 1), (2, 69, 2)],
            [(0, 67, 1.5f), (1.5f, 69, 0.5f), (2, 70, 2)],
            [(0, 69, 3), (3, 73, 1)],
        ];
        for (int b = 0; b < 8; b++)
        {
            float at = b * bar;
            Instruments.Pad(loop, at, bar, chords[b], 0.3f, brightness: 1200f);
            for (int e = 0; e < 8; e++)
            {
                Instruments.Bass(loop, at + e * beat / 2f, beat / 2f * 0.9f, roots[b] + riff[e], 0.3f);
            }
            foreach (float hit in new[] { 0f, 1.5f, 2f })
            {
                Instruments.Drum(loop, r, at + hit * beat, 62f, hit == 0f ? 0.55f : 0.4f);
            }
            Instruments.Drum(loop, r, at + 3f * beat, 105f, 0.3f, decay: 0.2f);
            Instruments.Drum(loop, r, at + 3.5f * beat, 105f, 0.25f, decay: 0.2f);
            Instruments.Snare(loop, r, at + beat, 0.12f);
            Instruments.Snare(loop, r, at + 3f * beat, 0.12f);
            if (b % 4 == 3)
            {
                for (int s = 0; s < 8; s++)
                {
                    Instruments.Snare(loop, r, at + 2f * beat + s * beat / 4f, 0.05f + 0.01f * s);
                }
            }
            if (b % 2 == 0)
            {
                Instruments.Brass(loop, at, beat * 0.6f, chords[b], 0.35f);
            }
            if (b >= 4)
            {
                foreach ((float when, int note, float beats) in tune[b - 4])
                {
                    Instruments.Horn(loop, at + when * beat, beats * beat * 0.95f, note, 0.28f);
                }
            }
        }
        return Finish("MissionTheme", loop, wet: 0.3f);
    }

    /// <summary>Won: a timpani roll under a climbing figure, and the brass ringing out on a major chord.</summary>
    public static AudioClip SuccessSting()
    {
        var s = new SeamlessLoop(StingRoom);
        var r = new GameRandom(419);
        for (int i = 0; i < 10; i++)
        {
            Instruments.Timpani(s, r, i * 0.07f, 38, 0.06f + 0.03f * i, decay: 0.4f);
        }
        int[] climb = [62, 66, 69];
        for (int i = 0; i < climb.Length; i++)
        {
            Instruments.Brass(s, 0.1f + i * 0.18f, 0.16f, [climb[i]], 0.4f);
        }
        Instruments.Cymbal(s, r, 0f, 0.7f, 0.15f);
        Instruments.Drum(s, r, 0.7f, 55f, 0.8f, decay: 0.5f);
        Instruments.Brass(s, 0.7f, 1.3f, [50, 62, 66, 69, 74], 0.9f);
        Instruments.Pad(s, 0.7f, 1.4f, [50, 57, 62, 66], 0.4f);
        return Once("SuccessSting", s);
    }

    /// <summary>Lost: low brass sinking from D minor through B flat to a bare A, on deep drum strokes.</summary>
    public static AudioClip FailureSting()
    {
        var s = new SeamlessLoop(StingRoom);
        var r = new GameRandom(421);
        (float At, int[] Chord, int Drum)[] steps = [(0f, [38, 50, 53, 57], 38), (0.9f, [34, 46, 50, 53], 34), (1.8f, [33, 40, 45], 33)];
        foreach ((float at, int[] chord, int drum) in steps)
        {
            Instruments.Brass(s, at, at < 1.5f ? 0.8f : 0.9f, chord, 0.7f);
            Instruments.Timpani(s, r, at, drum, 0.5f, decay: 0.8f);
        }
        Instruments.Pad(s, 0f, 2.2f, [26, 38], 0.5f, brightness: 400f);
        return Once("FailureSting", s);
    }

    private static AudioClip Finish(string name, SeamlessLoop loop, float wet)
    {
        float[] s = loop.Mix();
        Reverb.Apply(s, loop.SampleRate, wet, loops: true);
        return new AudioClip(name, SeamlessLoop.Level(s, ThemeRms), loop.SampleRate);
    }

    /// <summary>A sting: through the hall, cut where its sound has died (by <see cref="StingSeconds"/> at the latest, its tail faded), peaking at 0.9.</summary>
    private static AudioClip Once(string name, SeamlessLoop sting)
    {
        float[] s = sting.Mix();
        Reverb.Apply(s, sting.SampleRate, 0.35f);
        float peak = s.Max(MathF.Abs);
        int end = s.Length;
        while (end > 1 && MathF.Abs(s[end - 1]) < peak * 0.003f)
        {
            end--;
        }
        end = Math.Min(end, (int)(StingSeconds * sting.SampleRate));
        var cut = new float[end];
        int fade = Math.Min(end / 4, sting.SampleRate * 2 / 5);
        for (int i = 0; i < end; i++)
        {
            float tail = i >= end - fade ? (end - 1 - i) / (float)fade : 1f;
            cut[i] = MathF.Tanh(s[i] / peak * 1.2f) / MathF.Tanh(1.2f) * 0.9f * tail;
        }
        return new AudioClip(name, cut, sting.SampleRate);
    }
}

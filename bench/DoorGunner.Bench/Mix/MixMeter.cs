/*
 * Measures a stereo mix while it is being written and prints a report on its levels. Write takes
 * the blocks in order, updating the peak and clip count and appending a mono copy to one growing
 * list. Print runs after the last block and works from that list, comparing an early stretch with
 * the stretch the bursts span. Burst frames index the mono list directly, so recording and frame
 * count must start together.
 */
using System.Globalization;
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Audio;

namespace DoorGunner.Bench.Mix;

/// <summary>Keeps the mix as it is written to the file and measures it.</summary>
internal sealed class MixMeter : IAudioSink
{
    private static readonly float[] Octaves = [63f, 125f, 250f, 500f, 1000f, 2000f, 4000f, 8000f, 16000f];

    private readonly List<float> _mono = [];
    private float _peak;
    private int _clipped;

    public void Write(ReadOnlySpan<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            foreach (float s in stereo.Slice(i, 2))
            {
                float pcm = WavFileWriter.ToPcm16(s);
                // Clipping is judged on the converted 16-bit value, per channel, while the peak
                // keeps the unconverted float.
                _clipped += Math.Abs(pcm) >= 32767 ? 1 : 0;
                _peak = MathF.Max(_peak, MathF.Abs(s));
            }
            // One mono value per stereo pair keeps list index equal to frame number.
            _mono.Add((stereo[i] + stereo[i + 1]) / 2f);
        }
    }

    public void Print(IReadOnlyList<long> bursts)
    {
        const int rate = AudioMixer.SampleRate;
        float[] s = [.. _mono];
        Console.WriteLine(Invariant($"  peak {Db(_peak):0.0} dBFS, {_clipped} clipped samples, loudness {Db(Rms(s, 0, s.Length)):0.0} dBFS RMS over the whole"));
        Console.WriteLine("  RMS per second (dBFS): " + string.Join(" ", Enumerable.Range(0, s.Length / rate).Select(k => Invariant($"{Db(Rms(s, k * rate, rate)):0}"))));
        int intro = rate / 2, introLength = rate * 4;
        // The fight runs from the first burst to one second past the last: bursts at 5 s and 20 s
        // give 5.0-21.0 s. Without bursts it is the second half.
        int fight = bursts.Count > 0 ? (int)bursts[0] : s.Length / 2;
        int fightLength = (bursts.Count > 0 ? (int)bursts[^1] + rate : s.Length) - fight;
        Console.WriteLine("  octave bands " + string.Join(" ", Octaves.Select(f => Invariant($"{f / 1000f:0.###}k"))) + " (dB of each stretch's whole):");
        Console.WriteLine("    intro (0.5-4.5 s):  " + Bands(s, intro, introLength));
        Console.WriteLine(Invariant($"    fight ({fight / (float)rate:0.0}-{(fight + fightLength) / (float)rate:0.0} s): ") + Bands(s, fight, fightLength));
        float bed = Db(Rms(s, intro, introLength));
        // Sorted ascending, so the ends are the extremes and index Length / 2 the median (the
        // upper middle one for an even count).
        float[] levels = [.. bursts.Select(b => Db(Rms(s, (int)b, rate / 5))).Order()];
        if (levels.Length > 0)
        {
            Console.WriteLine(Invariant($"  the gunner's bursts: {levels.Length}, in their first 0.2 s {levels[0]:0.0} .. {levels[^1]:0.0} dBFS (median {levels[levels.Length / 2]:0.0}); the bed {bed:0.0} dBFS; median above the bed {levels[levels.Length / 2] - bed:+0.0;-0.0} dB"));
        }
    }

    private static string Bands(float[] s, int from, int count)
    {
        float[] stretch = s.AsSpan(from, Math.Min(count, s.Length - from)).ToArray();
        float whole = Rms(stretch, 0, stretch.Length);
        return string.Join(" ", Octaves.Select(f =>
        {
            // A new filter for each band, since it carries state from sample to sample.
            var band = Biquad.BandPass(f, 1.4f, AudioMixer.SampleRate);
            float[] filtered = Array.ConvertAll(stretch, band.Next);
            return Invariant($"{Db(Rms(filtered, 0, filtered.Length) / whole),5:0.0}");
        }));
    }

    /// <summary>
    /// A stretch running past the end is shortened, as for a burst in the last 0.2 s.
    /// </summary>
    private static float Rms(float[] s, int from, int count) => Loudness.Rms(s.AsSpan(from, Math.Max(0, Math.Min(count, s.Length - from))));

    private static float Db(float v) => Loudness.Decibels(v);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

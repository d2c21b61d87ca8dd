using System.Diagnostics;
using System.Globalization;
using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Game;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Bench.Mix;

/// <summary>
/// The mix of mission 1 under the autopilot, recorded as the exe's --record-audio does and measured: peak and clipped
/// samples, loudness second by second, the octave bands of the intro against the fight, and the gunner's bursts
/// against the bed; and what recording costs, as the wall time of the recorded run over the same run unrecorded.
/// <c>-- mix [--seconds 60] [--seed 1] [--keep PATH]</c> (with --keep the WAV stays at PATH).
/// </summary>
internal static class MixBenchmark
{
    private const int Mission = 1;

    public static int Run(string[] args)
    {
        int seconds = BenchArgs.Int(args, "--seconds", 60);
        int seed = BenchArgs.Int(args, "--seed", 1);
        int keep = Array.IndexOf(args, "--keep");
        using Scratch data = new();
        string wav = keep >= 0 && keep + 1 < args.Length ? args[keep + 1] : Path.Combine(data.Path, "mission.wav");

        Play(data, seed, seconds, null, out _);
        double plain = Play(data, seed, seconds, null, out _);
        var heard = new MixMeter();
        double recorded = Play(data, seed, seconds, wav, out List<long> bursts, heard);

        Console.WriteLine();
        Console.WriteLine(Invariant($"mission {Mission} under the autopilot, {seconds} s of game time recorded (seed {seed}){(keep >= 0 ? " to " + wav : "")}:"));
        Console.WriteLine(Invariant($"  recording: {recorded / plain:0.00}x the wall time of the same run unrecorded ({plain:0.00} s)"));
        heard.Print(bursts);
        return 0;
    }

    /// <summary>One run of <paramref name="seconds"/> game seconds, recorded to <paramref name="wav"/> when given; its wall seconds.</summary>
    private static double Play(Scratch data, int seed, int seconds, string? wav, out List<long> bursts, IAudioSink? tap = null)
    {
        var heard = new List<long>();
        bursts = heard;
        var options = new GameOptions { Headless = true, Autoplay = true, Level = Mission, Seed = seed, DataDir = data.Path, RecordAudioPath = wav };
        using GameHost host = GameHost.Open(options);
        if (host.OpenRecording() is string problem)
        {
            throw new IOException(problem);
        }
        Engine engine = HeadlessAutoplay.Prepare(host, Mission) ?? throw new InvalidOperationException("no play scene");
        if (tap is not null)
        {
            var file = engine.Audio.Recorder!;
            engine.Audio.Recorder = new Tee(file, tap);
        }
        engine.Audio.Played += p =>
        {
            if (p.Heard > 0f && p.Source.GameObject?.GetComponent<MachineGun>() is not null)
            {
                heard.Add(p.Frame);
            }
        };
        var wall = Stopwatch.StartNew();
        engine.RunFor(seconds, GameHost.FrameSeconds);
        engine.Shutdown();
        return wall.Elapsed.TotalSeconds;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>Hands every block to the file and to the meter.</summary>
    private sealed class Tee(IAudioSink first, IAudioSink second) : IAudioSink
    {
        public void Write(ReadOnlySpan<float> stereo)
        {
            first.Write(stereo);
            second.Write(stereo);
        }
    }
}

/*
 * Plays mission 1 headless with its sound written to a WAV file, then judges the mix from the
 * samples read back. Both tests go through Record, which opens the recording, prepares the engine,
 * lets the caller hook in or change settings before the first played frame, and shuts the engine
 * down at the end. ReadMono loads the file only after Record has returned, when the host is
 * disposed too. Positions noted while playing can then serve as indexes into the mono samples,
 * which Rms and Db turn into levels.
 */
using System.Buffers.Binary;
using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Game;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Hosting;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Autopilot;

/// <summary>Mission 1 played by the autopilot with its sound recorded, and the file measured.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class RecordedMissionTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-recorded-").FullName;

    private string Wav => Path.Combine(_data, "mission.wav");

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public void A_recorded_mission_never_clips_sits_at_a_sound_level_and_the_gunners_bursts_stand_above_the_bed()
    {
        var bursts = new List<long>();
        MissionReport report = Record(engine => engine.Audio.Played += p =>
        {
            // Only sounds that reach the listener count, and only those whose source sits on the
            // object carrying the MachineGun, so other weapons' shots are left out.
            if (p.Heard > 0f && p.Source.GameObject?.GetComponent<MachineGun>() is not null)
            {
                // The frame here is an audio frame, not a picture frame: it is used below as the
                // start index of the burst in the mix.
                bursts.Add(p.Frame);
            }
        });
        float[] mix = ReadMono(Wav);

        Assert.True(report.Won, report.Line);
        Assert.InRange(mix.Length / (double)AudioMixer.SampleRate, report.GameSeconds - 0.05, report.GameSeconds + 0.05);
        float peak = mix.Max(MathF.Abs);
        // The lower bound rejects a nearly silent mix. The small allowance above the ceiling
        // covers 16-bit rounding, where one step is about 0.00003.
        Assert.InRange(peak, 0.1f, AudioMixer.Ceiling + 1e-4f);
        Assert.InRange(Db(Rms(mix, 0, mix.Length)), -28f, -12f);
        // The autopilot shoots sparingly: at least one burst for every kill.
        Assert.True(bursts.Count >= report.Kills, $"{bursts.Count} bursts of the gunner's gun were heard for {report.Kills} kills");

        // The bed: the intro, before the gunner takes the gun (rotor, valley, theme).
        float bed = Db(Rms(mix, AudioMixer.SampleRate / 2, AudioMixer.SampleRate * 4));
        // Each burst is measured over the fifth of a second from its start. Sorting puts the
        // median in the middle; with an even count the upper of the two middle levels is taken,
        // such as index 2 of 4.
        float[] burstLevels = [.. bursts.Select(f => Db(Rms(mix, (int)f, AudioMixer.SampleRate / 5))).Order()];
        float median = burstLevels[burstLevels.Length / 2];
        // A lead of 6 dB is about twice the bed's amplitude.
        Assert.True(median >= bed + 6f, $"bursts sit at {median:F1} dB, the bed at {bed:F1} dB");
        Console.WriteLine($"mix: peak {Db(peak):F1} dB, rms {Db(Rms(mix, 0, mix.Length)):F1} dB, bed {bed:F1} dB, bursts {string.Join(" ", burstLevels.Select(b => b.ToString("F1")))} dB");
    }

    [Fact]
    public void With_the_listener_muted_the_recording_is_silent()
    {
        // Sound turned off by the player: the mission applies the stored setting as it starts.
        Record(engine =>
        {
            engine.Store.SetInt(StoredKeys.Audio, 0);
            engine.Audio.ListenerVolume = 0f;
        }, seconds: 10f);

        float[] mix = ReadMono(Wav);
        // Muting must not shorten the file: ten seconds of game time still give ten seconds of
        // samples, all exactly zero.
        Assert.InRange(mix.Length / (double)AudioMixer.SampleRate, 9.95, 10.05);
        Assert.All(mix, s => Assert.Equal(0f, s));
    }

    /// <summary>Plays mission 1 as the exe does headless with --record-audio, to its outcome or for <paramref name="seconds"/> of game time.</summary>
    private MissionReport Record(Action<Engine> prepare, float? seconds = null)
    {
        var options = new GameOptions { Headless = true, Autoplay = true, Level = 1, Seed = 5, DataDir = _data, RecordAudioPath = Wav };
        using GameHost host = GameHost.Open(options);
        Assert.Null(host.OpenRecording());
        Engine engine = HeadlessAutoplay.Prepare(host, 1)!;
        prepare(engine);
        try
        {
            // A timed run stops without an outcome, so its report is only a placeholder and the
            // file is what the caller checks.
            if (seconds is float s)
            {
                engine.RunFor(s, GameHost.FrameSeconds);
                return MissionReport.NotPlayed(1, "recorded for a while");
            }
            return AutoplayRun.Play(engine, 1, GameHost.FrameSeconds);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    private static float[] ReadMono(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        // Bytes 40 to 43 of a plain 44-byte WAV header give the size of the sample data, and a
        // 16-bit stereo frame takes 4 bytes: 1,764,000 bytes make 441,000 frames, ten seconds at
        // 44,100 Hz.
        int frames = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)) / 4;
        var mono = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            short l = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + i * 4));
            short r = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(46 + i * 4));
            // Widening to int matters because Math.Abs throws on the lowest short, -32768. A
            // sample at full scale in either channel counts as clipped.
            Assert.True(Math.Abs((int)l) < 32767 && Math.Abs((int)r) < 32767, $"a clipped sample at {i / (float)AudioMixer.SampleRate:F2} s");
            mono[i] = (l + r) / 2f / 32767f;
        }
        return mono;
    }

    /// <summary>
    /// The window is cut at the end of the mix, so a burst starting 100 samples before it is
    /// measured over those 100.
    /// </summary>
    private static float Rms(float[] s, int from, int count) => Loudness.Rms(s.AsSpan(from, Math.Max(0, Math.Min(count, s.Length - from))));

    private static float Db(float rms) => Loudness.Decibels(rms);
}

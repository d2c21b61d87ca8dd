using DoorGunner.Platform.Storage;
using DoorGunner.Tests.Support;

namespace DoorGunner.Tests.Cli;

/// <summary>Runs the built exe as the player would.</summary>
public sealed class ExeRunTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "door-gunner-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }

    [Fact]
    public void A_bad_option_prints_one_line_and_exits_2()
    {
        (int code, string stdout, string stderr) = Run("--frames", "5", "--bogus");
        Assert.Equal(2, code);
        Assert.Equal("door-gunner: unknown option --bogus", stderr.TrimEnd('\n'));
        Assert.Empty(stdout);
    }

    [Fact]
    public void A_headless_run_steps_its_frames_from_the_start_up_screen_and_leaves_log_and_store_in_the_data_folder()
    {
        (int code, string stdout, string stderr) = Run("--headless", "--frames", "300", "--seed", "9", "--data-dir", _data);

        Assert.True(code == 0, stderr);
        string log = File.ReadAllText(Path.Combine(_data, "door-gunner.log"));
        // The start-up screen shows for 4 s of the 5 run.
        Assert.Contains("Ran 300 frames headless, ending in MainMenu", log);
        Assert.Contains("seed 9", log);
        // The file's lines are standard output's, each stamped with the time.
        string[] logLines = log.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(logLines, l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ", l));
        Assert.Equal(stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries), logLines.Select(l => l[24..]));
        using SqliteStore store = SqliteStore.Open(Path.Combine(_data, "progress.db"));
        Assert.False(store.HasKey("Level"));
        Assert.Empty(Directory.GetFiles(_data, "*.damaged-*"));
    }

    [Fact]
    public void A_headless_run_records_its_sound_and_a_recording_that_cannot_be_written_stops_it_with_one_line()
    {
        string wav = Path.Combine(_data, "mix.wav");
        (int code, _, string stderr) = Run("--headless", "--frames", "90", "--data-dir", _data, "--record-audio", wav);
        // The recording itself stands where the second run's folder would have to be.
        (int refused, string nothing, string why) = Run("--headless", "--frames", "90", "--data-dir", _data, "--record-audio", Path.Combine(wav, "mix.wav"));

        Assert.True(code == 0, stderr);
        // 90 frames of 1/60 s: a second and a half of 16-bit stereo after the 44-byte header.
        Assert.Equal(44 + 44100 * 3 / 2 * 4, new FileInfo(wav).Length);
        Assert.Equal(2, refused);
        Assert.StartsWith("door-gunner: --record-audio cannot be written to ", why);
        Assert.Single(why.TrimEnd('\n').Split('\n'));
        Assert.DoesNotContain("Ran 90 frames", nothing);
    }

    private static (int Code, string Stdout, string Stderr) Run(params string[] args) => GameExe.Run(args);
}

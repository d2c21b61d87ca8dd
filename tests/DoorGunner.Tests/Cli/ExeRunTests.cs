using System.Diagnostics;
using DoorGunner.Platform.Storage;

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
        Assert.Equal(log, stdout);
        using SqliteStore store = SqliteStore.Open(Path.Combine(_data, "progress.db"));
        Assert.False(store.HasKey("Level"));
        Assert.Empty(Directory.GetFiles(_data, "*.damaged-*"));
    }

    private static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(typeof(GameHost).Assembly.Location);
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        using Process process = Process.Start(info)!;
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(120_000), "the exe did not finish");
        return (process.ExitCode, stdout, stderr.Result);
    }
}

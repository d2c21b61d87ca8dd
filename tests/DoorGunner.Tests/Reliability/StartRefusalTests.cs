/*
 * Starts the game's executable as a separate process and judges it from outside, by exit code,
 * output streams and the files it leaves. Each test sets up an obstacle in a fresh data folder,
 * runs the executable on that folder and reads the results. Refusals must be a single line on
 * standard error that is also in the log, while a blocked store must be cleared so that the game
 * starts. Most tests use GameExe.Run, which waits for the result; the test with two copies uses
 * GameExe.Start to keep one running.
 */
using System.Diagnostics;
using DoorGunner.Tests.Support;
using Xunit.Abstractions;

namespace DoorGunner.Tests.Reliability;

/// <summary>
/// What the exe refuses at start, and how: one line on standard error that also reaches the log, a
/// readable length whatever the arguments, and an exit code, never a crash.
/// </summary>
public sealed class StartRefusalTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-refusal-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    /// <summary>
    /// Read afresh on each use, so it reflects what the executable has logged up to that moment.
    /// </summary>
    private string LogText => File.ReadAllText(Path.Combine(_data, GameHost.LogFileName));

    /// <summary>
    /// Labels rather than paths, because static data can't know the folder of the test instance.
    /// Only the /proc entry is used as the path itself.
    /// </summary>
    public static TheoryData<string> UnwritableShots => new()
    {
        "a file in the way",
        "/proc/door-gunner/shot.png",
        "a 300-character name",
    };

    [Theory]
    [MemberData(nameof(UnwritableShots))]
    public void A_screenshot_path_that_cannot_be_written_is_refused_with_one_line_and_exit_2(string kind)
    {
        // The first path needs a folder where a plain file stands. The second has a name of 304
        // characters, above the 255 that common Linux file systems allow.
        string path = kind switch
        {
            "a file in the way" => Path.Combine(_data, "in-the-way", "shot.png"),
            "a 300-character name" => Path.Combine(_data, new string('s', 300) + ".png"),
            _ => kind,
        };
        // Written for every kind, though only the first path runs into it.
        File.WriteAllText(Path.Combine(_data, "in-the-way"), "");

        (int code, string stdout, string stderr) = GameExe.Run("--screenshot", path, "--frames", "2", "--data-dir", _data);

        output.WriteLine($"tried: --screenshot into {kind}; exit {code}: {stderr}");
        Assert.Equal(2, code);
        // Empty entries are dropped, so the closing line break does not count as a second line.
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("door-gunner: --screenshot cannot be written to ", line);
        // The long name alone has 304 characters, so the message has to shorten the path to pass.
        Assert.InRange(line.Length, 1, 200);
        Assert.Empty(stdout);
        Assert.Contains(line, LogText);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_and_a_killed_copy_does_not_block_the_next()
    {
        using Process first = GameExe.Start("--headless", "--frames", "100000000", "--data-dir", _data);
        // The first copy is given 100 million frames so that it outlasts the test, which makes the
        // kill in the finally block essential.
        try
        {
            // The log's first line means the first copy holds the folder.
            Assert.Contains("data folder", first.StandardOutput.ReadLine());

            (int code, string stdout, string stderr) = GameExe.Run("--headless", "--frames", "5", "--data-dir", _data);

            output.WriteLine($"tried: a second copy beside process {first.Id}; exit {code}: {stderr}");
            // Exit code 1 marks a folder in use; the refused arguments in the other tests give 2.
            Assert.Equal(1, code);
            string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(_data, line);
            Assert.Contains($"process {first.Id}", line);
            Assert.Contains(line, LogText);
            Assert.DoesNotContain("Ran 5 frames", stdout);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            // Kill only requests the end. Waiting makes sure the process is gone before the next
            // copy starts on the same folder.
            first.WaitForExit();
        }

        (int after, _, string afterErr) = GameExe.Run("--headless", "--frames", "5", "--data-dir", _data);
        output.WriteLine($"tried: a copy after the first was killed; exit {after}");
        Assert.True(after == 0, afterErr);
    }

    public static TheoryData<string> StoresInTheWay => ["a folder", "a dangling link"];

    [Theory]
    [MemberData(nameof(StoresInTheWay))]
    public void Something_in_the_stores_place_is_moved_aside_and_the_game_starts(string kind)
    {
        string store = Path.Combine(_data, GameHost.StoreFileName);
        if (kind == "a folder")
        {
            // Creates both levels at once, so the store's path is a folder with something in it.
            Directory.CreateDirectory(Path.Combine(store, "inside"));
        }
        else
        {
            // The folder "gone" does not exist, so the link leads nowhere.
            File.CreateSymbolicLink(store, Path.Combine(_data, "gone", "progress.db"));
        }

        (int code, string stdout, string stderr) = GameExe.Run("--headless", "--frames", "5", "--data-dir", _data);

        output.WriteLine($"tried: {kind} named progress.db; exit {code}");
        Assert.True(code == 0, stderr + stdout);
        // File.Exists alone doesn't rule out a link; a null LinkTarget shows that a regular file
        // took its place.
        Assert.True(File.Exists(store) && new FileInfo(store).LinkTarget is null, "a fresh store file is in its place");
        string aside = Assert.Single(Directory.GetFileSystemEntries(_data, "progress.db.damaged-*"));
        if (kind == "a folder")
        {
            Assert.True(Directory.Exists(Path.Combine(aside, "inside")), "the folder was moved whole");
        }
        else
        {
            // The link itself must have been moved, still as a link.
            Assert.NotNull(new FileInfo(aside).LinkTarget);
        }
    }

    [Fact]
    public void A_huge_argument_is_cut_to_a_readable_refusal()
    {
        // 100,002 characters with the dashes.
        string huge = "--" + new string('x', 100_000);

        (int code, _, string stderr) = GameExe.Run("--data-dir", _data, huge);

        output.WriteLine($"tried: a {huge.Length}-character option; exit {code}, a {stderr.TrimEnd().Length}-character refusal");
        Assert.Equal(2, code);
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.InRange(line.Length, 1, 200);
        // The start of the option must survive the cut, so the player can tell which argument was
        // meant.
        Assert.StartsWith("door-gunner: unknown option --xxx", line);
        Assert.Contains(line, LogText);
    }
}

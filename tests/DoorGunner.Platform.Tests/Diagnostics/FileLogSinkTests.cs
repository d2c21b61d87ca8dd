/*
 * Checks that FileLogSink stamps each line, gets it on disk right away and appends to what the
 * file already holds. The tests write through one or two sinks with a fixed clock and read the
 * file back while a sink may still be open.
 */
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Tests.Storage;

namespace DoorGunner.Platform.Tests.Diagnostics;

public sealed class FileLogSinkTests
{
    /// <summary>
    /// The 9 milliseconds show that the stamp pads them to three digits, as .009.
    /// </summary>
    private static readonly FixedTime At = new(new DateTimeOffset(2031, 4, 5, 6, 7, 8, 9, TimeSpan.Zero));

    [Fact]
    public void Lines_are_on_disk_at_once_stamped_with_the_time_and_later_runs_append()
    {
        using var temp = new TempFolder();
        string path = temp.File("logs/door-gunner.log");

        using (var first = new FileLogSink(path, At))
        {
            var log = new GameLog();
            log.Attach(first);
            log.Line("one");
            log.Line("two");
            // Read before the first sink is disposed, so the lines can't have waited for closing.
            Assert.Equal(["2031-04-05 06:07:08.009 one", "2031-04-05 06:07:08.009 two"], ReadShared(path));
        }
        using (var second = new FileLogSink(path, At))
        {
            second.Write("three");
        }

        Assert.Equal("2031-04-05 06:07:08.009 three", ReadShared(path)[^1]);
        Assert.Equal(3, ReadShared(path).Length);
    }

    [Fact]
    public void Two_writers_on_one_file_both_keep_their_lines()
    {
        using var temp = new TempFolder();
        string path = temp.File("door-gunner.log");
        using var running = new FileLogSink(path, At);
        running.Write("running 1");
        // A refused second copy appends its line while the first still writes.
        using (var refused = new FileLogSink(path, At))
        {
            refused.Write("refused");
        }
        running.Write("running 2");

        // Cuts off the stamp: 23 characters of date and time plus one space.
        Assert.Equal(["running 1", "refused", "running 2"], ReadShared(path).Select(l => l[24..]));
    }

    private static string[] ReadShared(string path)
    {
        // Sharing must allow writing, or the open would fail while a sink holds the file.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private sealed class FixedTime(DateTimeOffset at) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => at;

        /// <summary>
        /// Pins the local zone to UTC, so a stamp in local time is the same on every machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}

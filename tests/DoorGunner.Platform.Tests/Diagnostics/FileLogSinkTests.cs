using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Tests.Storage;

namespace DoorGunner.Platform.Tests.Diagnostics;

public sealed class FileLogSinkTests
{
    [Fact]
    public void Lines_are_on_disk_at_once_and_later_runs_append()
    {
        using var temp = new TempFolder();
        string path = temp.File("logs/door-gunner.log");

        using (var first = new FileLogSink(path))
        {
            var log = new GameLog();
            log.Attach(first);
            log.Line("one");
            log.Line("two");
            Assert.Equal(["one", "two"], ReadShared(path));
        }
        using (var second = new FileLogSink(path))
        {
            second.Write("three");
        }

        Assert.Equal(["one", "two", "three"], ReadShared(path));
    }

    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}

/*
 * Tests SqliteStore on real files: that values keep their kind, that other processes can write to
 * it, and that crashes and damaged files are survived. The process tests start the StoreWriter
 * helper through StoreWriterProcess and inspect the file once it has exited. The damage tests
 * build a broken file with MakeDamaged, keep its bytes, and expect Open to move it aside under a
 * new name and start an empty store. IntegrityCheck reads the file with a plain connection,
 * independently of SqliteStore.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Storage;
using DoorGunner.StoreWriter;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace DoorGunner.Platform.Tests.Storage;

public sealed class SqliteStoreTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _temp = new();
    private string StoreFile => _temp.File("progress.db");

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Values_survive_reopening_and_keep_their_kind()
    {
        using (SqliteStore store = SqliteStore.Open(StoreFile))
        {
            store.SetInt("Level", 3);
            // A second write to a key replaces the first, so 4 is expected after reopening.
            store.SetInt("Level", 4);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetString("name", "Überflug ✈");
            // The quote would break SQL that was built by joining strings, and the empty value
            // must still count as present.
            store.SetString("it's", "");
            store.SetInt("flip", 1);
            // The key changes from int to text. Only the latest kind may remain, so GetInt on it
            // later gives the default.
            store.SetString("flip", "now text");
        }

        using SqliteStore again = SqliteStore.Open(StoreFile);
        Assert.Equal(4, again.GetInt("Level"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
        Assert.Equal("Überflug ✈", again.GetString("name"));
        Assert.True(again.HasKey("it's"));
        Assert.Equal("", again.GetString("it's", "default"));
        Assert.Equal("now text", again.GetString("flip"));

        // Asking for the other kind, or for a missing key, gives the default.
        Assert.Equal(-1, again.GetInt("flip", -1));
        Assert.Equal("x", again.GetString("Level", "x"));
        Assert.Equal(9, again.GetInt("missing", 9));
        Assert.False(again.HasKey("missing"));
        // Keys are case-sensitive: "Level" exists and "level" does not.
        Assert.False(again.HasKey("level"));
    }

    [Fact]
    public void A_value_written_by_another_process_is_read_here()
    {
        using (Process writer = StoreWriterProcess.Start("set", StoreFile, "m3", "42"))
        {
            // The wait comes first because ExitCode can only be read once the process has ended.
            Assert.True(writer.WaitForExit(60_000));
            Assert.Equal(0, writer.ExitCode);
        }

        using SqliteStore store = SqliteStore.Open(StoreFile);
        Assert.Equal(42, store.GetInt("m3"));
    }

    [Theory]
    // A big value makes each write span many pages and most of a round's time, so most kills land inside one.
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(13)]
    [InlineData(21)]
    [InlineData(31)]
    [InlineData(47)]
    [InlineData(70)]
    public void A_writer_killed_mid_write_leaves_the_old_or_the_new_value(int msAfterFirstWrite)
    {
        // Given to the writer and again to StorePayload.Make below, so the test can rebuild the
        // exact text a round should have stored.
        const int kib = 4096;
        int lastAnnounced;
        using (Process writer = StoreWriterProcess.Start("churn", StoreFile, "big", kib.ToString()))
        {
            // Blocks until the first round is announced. From then on the file exists and holds at
            // least one complete value, however early the kill lands.
            string? first = writer.StandardOutput.ReadLine();
            Assert.Equal("1", first);
            // The kill must land in real time, mid-write in another process; no game clock runs here.
#pragma warning disable RS0030
            Thread.Sleep(msAfterFirstWrite);
#pragma warning restore RS0030
            writer.Kill(entireProcessTree: true);
            Assert.True(writer.WaitForExit(60_000));
            string[] rest = writer.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // The first line was already consumed above, so no further output means round 1 was
            // the last one announced.
            lastAnnounced = rest.Length > 0 ? int.Parse(rest[^1]) : 1;
        }

        // Opening rolls a torn write back from its journal; then every page must check out.
        Assert.Equal("ok", IntegrityCheck());
        using SqliteStore store = SqliteStore.Open(StoreFile);
        string value = store.GetString("big");
        // The payload begins with its round number in eight digits.
        int round = int.Parse(value.AsSpan(0, 8));
        output.WriteLine($"tried: kill -9 {msAfterFirstWrite} ms into the writes; round {lastAnnounced} announced, round {round} stored whole; lost: nothing committed");
        // The kill can fall between a commit and its announcement. With 7 announced last, the file
        // may hold 7 or 8, but 6 would mean a lost commit and 9 is out of reach.
        Assert.InRange(round, lastAnnounced, lastAnnounced + 1);
        // Comparing the whole text catches a value mixed from two rounds, which the round number
        // alone would not show.
        Assert.Equal(StorePayload.Make(round, kib), value);
        Assert.Empty(Directory.GetFiles(_temp.Path, "*.damaged-*"));
    }

    public static TheoryData<string> DamagedFiles => ["text", "random bytes", "header then noise", "half a store", "torn page", "foreign database"];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_file_that_is_not_a_store_is_moved_aside_unchanged_and_a_new_store_is_used(string kind)
    {
        // The bytes are taken before the store opens the file, so the copy set aside can be
        // compared with them.
        byte[] original = MakeDamaged(kind);
        var log = new GameLog();
        var lines = new MemoryLogSink();
        log.Attach(lines);

        using (SqliteStore store = SqliteStore.Open(StoreFile, log))
        {
            Assert.False(store.HasKey("Level"));
            store.SetInt("Level", 2);
            Assert.Equal(2, store.GetInt("Level"));
        }

        string aside = Assert.Single(Directory.GetFiles(_temp.Path, "progress.db.damaged-*"));
        // The suffix is a UTC-style stamp: eight digits, T, six digits, Z.
        Assert.Matches(new Regex(@"progress\.db\.damaged-\d{8}T\d{6}Z$"), aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        string line = Assert.Single(lines.Lines);
        Assert.Contains(Path.GetFileName(aside), line);

        using SqliteStore reopened = SqliteStore.Open(StoreFile, log);
        Assert.Equal(2, reopened.GetInt("Level"));
        // Both opens share the log, so still having one line shows that the new store was accepted
        // without complaint.
        Assert.Single(lines.Lines);
    }

    [Fact]
    public void An_empty_file_is_an_empty_store_not_damage()
    {
        // SQLite treats a zero-length file as a new database, so it must not be set aside.
        File.WriteAllBytes(StoreFile, []);
        using SqliteStore store = SqliteStore.Open(StoreFile);
        store.SetString("GDPR", "1");
        Assert.Equal("1", store.GetString("GDPR"));
        Assert.Empty(Directory.GetFiles(_temp.Path, "*.damaged-*"));
    }

    private void FillStore()
    {
        using SqliteStore store = SqliteStore.Open(StoreFile);
        for (int i = 0; i < 200; i++)
        {
            // 200 values of 500 characters give about 100,000 bytes, enough for many pages. The
            // half-file and torn-page cases need that size.
            store.SetString("k" + i, new string('v', 500));
        }
    }

    private string? IntegrityCheck()
    {
        // Pooling is off so the file handle is gone once the check is done and cannot disturb a
        // later open.
        using var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False");
        connection.Open();
        using SqliteCommand check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        return check.ExecuteScalar() as string;
    }

    private byte[] MakeDamaged(string kind)
    {
        switch (kind)
        {
            case "text":
                File.WriteAllText(StoreFile, "these are not the saves you are looking for\n");
                break;
            case "random bytes":
                byte[] noise = new byte[4096];
                // The fixed seed produces the same noise on each run, so a failure can be
                // repeated.
                new Random(11).NextBytes(noise);
                File.WriteAllBytes(StoreFile, noise);
                break;
            case "half a store":
                FillStore();
                byte[] whole = File.ReadAllBytes(StoreFile);
                // The header survives the cut, but the pages it counts on are missing from the
                // second half.
                File.WriteAllBytes(StoreFile, whole[..(whole.Length / 2)]);
                break;
            case "header then noise":
                byte[] bytes = new byte[8192];
                // The noise goes in first and the 16-byte SQLite signature is then copied over its
                // start, so a check of the signature alone would accept the file.
                new Random(5).NextBytes(bytes);
                "SQLite format 3\0"u8.CopyTo(bytes);
                File.WriteAllBytes(StoreFile, bytes);
                break;
            case "torn page":
                FillStore();
                byte[] db = File.ReadAllBytes(StoreFile);
                // Overwrites bytes 4096 to 8191 and leaves the header before them intact. The file
                // still looks like a database until its content is read or checked.
                Array.Fill(db, (byte)0x5A, 4096, 4096);
                File.WriteAllBytes(StoreFile, db);
                break;
            case "foreign database":
                using (var other = new SqliteConnection($"Data Source={StoreFile};Pooling=False"))
                {
                    other.Open();
                    using SqliteCommand make = other.CreateCommand();
                    // This is a sound SQLite database whose table has other columns than a store
                    // needs, so an integrity check alone would pass it.
                    make.CommandText = "CREATE TABLE entries (id INTEGER PRIMARY KEY, body BLOB)";
                    make.ExecuteNonQuery();
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
        return File.ReadAllBytes(StoreFile);
    }
}

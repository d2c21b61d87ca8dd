/*
 * Exercises KeptStore, which answers reads from memory and holds back writes that the disk refuses
 * until a later write or retry succeeds. The tests put a FaultyStoreFile or a real SQLite lock
 * beneath it, then compare three views: what the store returns, what a second connection finds in
 * the file, and which lines reach the log. The log sink is attached in the constructor, before any
 * store exists, so every line a store logs is captured. The last test drives the same recovery
 * through engine frames and SaveWatch.
 */
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Widgets;
using Microsoft.Data.Sqlite;

namespace DoorGunner.Platform.Tests.Storage;

public sealed class KeptStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _path;
    private readonly GameLog _log = new();
    private readonly MemoryLogSink _lines = new();

    public KeptStoreTests()
    {
        _path = _temp.File("progress.db");
        _log.Attach(_lines);
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The first two strings are handed to FaultyStoreFile as its Fault. The third is compared
    /// literally in Breakdown, so both places must keep the same text.
    /// </summary>
    public static TheoryData<string> Faults => [FaultyStoreFile.Full, FaultyStoreFile.ReadOnly, "store locked by another process"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_write_the_disk_refuses_waits_in_memory_and_the_next_write_stores_everything(string fault)
    {
        using var faulty = new FaultyStoreFile(SqliteStore.Open(_path));
        var store = new KeptStore(faulty, _log);
        int told = 0;
        store.NotSaving += () => told++;
        // This write succeeds before the fault begins, so Level is not among the two entries that
        // wait below.
        store.SetInt("Level", 2);

        using (Breakdown(fault, faulty))
        {
            store.SetInt("m7", 1);
            store.SetString("Level1", "0");

            Assert.Equal(1, store.GetInt("m7"));
            Assert.Equal("0", store.GetString("Level1"));
            Assert.False(store.Saving);
            Assert.Equal(2, store.PendingCount);
            // The event fires for each refused write, while the log gets one line for the whole
            // breakdown: two writes give told = 2 and a single line.
            Assert.Equal(2, told);
            string line = Assert.Single(_lines.Lines);
            Assert.Contains("progress is not being saved", line);
            // The file still lacks the key, which shows that the 1 read above came from memory.
            // The lock case allows this read because SQLite lets others read while one connection
            // holds the write lock.
            Assert.Equal(-1, OnDisk("m7"));
        }

        // The fault has ended, and writing an unrelated key must carry m7 and Level1 to the file
        // with it.
        store.SetInt("FPS", 0);

        Assert.True(store.Saving);
        Assert.Equal(0, store.PendingCount);
        Assert.Equal(2, told);
        Assert.Contains("saved again", _lines.Lines[^1]);
        Assert.Equal((2, 1, 0), (OnDisk("Level"), OnDisk("m7"), OnDisk("FPS")));
        using SqliteStore disk = SqliteStore.Open(_path);
        Assert.Equal("0", disk.GetString("Level1"));
    }

    [Fact]
    public void A_retry_stores_what_waits_without_a_new_write_and_tells_nobody()
    {
        using var faulty = new FaultyStoreFile(SqliteStore.Open(_path)) { Fault = FaultyStoreFile.Full };
        var store = new KeptStore(faulty, _log);
        store.SetInt("m7", 1);
        int told = 0;
        // Subscribing after the refused write leaves that write out of the count, so anything in
        // told would come from a retry.
        store.NotSaving += () => told++;

        store.RetryPending();
        // A retry that fails must keep the entry waiting, otherwise the value would be lost when
        // the disk recovers.
        Assert.Equal(1, store.PendingCount);
        faulty.Fault = null;
        store.RetryPending();

        Assert.Equal((0, 0), (store.PendingCount, told));
        Assert.Equal(1, OnDisk("m7"));
    }

    [Fact]
    public void What_still_waits_at_exit_is_named_in_the_log()
    {
        var faulty = new FaultyStoreFile(SqliteStore.Open(_path)) { Fault = FaultyStoreFile.ReadOnly };
        var store = new KeptStore(faulty, _log);
        store.SetInt("m7", 1);
        store.SetString("Level1", "0");

        store.Dispose();

        // The waiting keys are listed in the order they were written.
        Assert.Equal("Progress not saved at exit: m7, Level1.", _lines.Lines[^1]);
    }

    [Fact]
    public void Reads_come_from_this_run_and_never_from_another_process_writing_the_same_file()
    {
        using var store = KeptStore.Open(_path, _log);
        store.SetInt("Level", 0);
        // A second connection to the same file plays the other process. Its 9 reaches the file,
        // yet the kept store must go on answering 0.
        using (SqliteStore other = SqliteStore.Open(_path))
        {
            other.SetInt("Level", 9);
        }

        Assert.Equal(0, store.GetInt("Level"));
    }

    [Fact]
    public void A_store_that_cannot_be_opened_runs_from_memory_and_says_so()
    {
        // A file where the store's folder should be: nothing can be made there.
        File.WriteAllText(_temp.File("blocked"), "");
        // The path runs through a plain file, so opening must fall back to memory instead of
        // throwing.
        using var store = KeptStore.Open(_temp.File("blocked/progress.db"), _log);
        int told = 0;
        store.NotSaving += () => told++;

        store.SetInt("audio", 1);

        Assert.Equal(1, store.GetInt("audio"));
        Assert.False(store.Saving);
        Assert.Equal(1, told);
        Assert.Contains("progress is not being saved", Assert.Single(_lines.Lines));
    }

    [Fact]
    public void The_player_is_told_and_what_waits_is_retried_every_few_seconds_of_play()
    {
        using var faulty = new FaultyStoreFile(SqliteStore.Open(_path)) { Fault = FaultyStoreFile.Full };
        using var store = new KeptStore(faulty, _log);
        var engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Store = store });
        // Attached before the first refused write, so that the notice for it reaches the widgets.
        SaveWatch.Attach(engine, store);
        engine.Scenes.Register("Empty", _ => { });
        engine.Start("Empty");

        store.SetInt("m7", 1);
        // Two refused writes must leave one notice on screen, not two.
        store.SetInt("m7", 1);
        Assert.Equal([KeptStore.NotSavingNotice], WidgetSystem.Of(engine).Notices);
        faulty.Fault = null;
        // Runs half a second past the retry interval at 60 frames a second, so rounding in the
        // frame times cannot end the loop just before the retry.
        for (int frame = 0; frame < (SaveWatch.RetrySeconds + 0.5f) * 60; frame++)
        {
            engine.Frame(1f / 60f);
        }

        Assert.Equal(0, store.PendingCount);
        Assert.Equal(1, OnDisk("m7"));
    }

    /// <summary>An int as the file holds it, −1 when absent.</summary>
    private int OnDisk(string key)
    {
        using SqliteStore disk = SqliteStore.Open(_path);
        // A fresh connection is opened for each read, so the answer comes from the file and not
        // from the store under test.
        return disk.GetInt(key, -1);
    }

    /// <summary>Puts the fault in place until disposed: an injected one, or a real write lock held by another connection.</summary>
    private IDisposable Breakdown(string fault, FaultyStoreFile faulty)
    {
        if (fault != "store locked by another process")
        {
            faulty.Fault = fault;
            return new Restore(() => faulty.Fault = null);
        }
        // Without pooling, disposing the connection really closes it and releases the lock. A
        // pooled one could keep the file open.
        var holder = new SqliteConnection($"Data Source={_path};Pooling=False");
        holder.Open();
        using SqliteCommand begin = holder.CreateCommand();
        // Takes the write lock at once, without needing a write first. Closing the returned
        // connection drops the transaction and with it the lock.
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return holder;
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

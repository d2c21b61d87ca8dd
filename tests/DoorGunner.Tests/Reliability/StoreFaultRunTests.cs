/*
 * Runs the executable for a short mission on a store that it can open but not write, then checks
 * that earlier entries are still there. Every case follows the same order: seed the store, impose
 * the fault, run, lift the fault, report, assert. Lifting comes before reporting because Report
 * and AssertSeedKept open the same store themselves. Break supplies the disk faults, and the lock
 * test holds a SQLite transaction open instead.
 */
using System.Diagnostics;
using DoorGunner.Platform.Storage;
using DoorGunner.Tests.Support;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace DoorGunner.Tests.Reliability;

/// <summary>
/// The exe on a store it cannot write: a write-protected disk, a disk with no room left, a store another
/// process keeps locked. The mission still runs, the player is told progress is not being saved, and
/// nothing already stored is lost.
/// </summary>
public sealed class StoreFaultRunTests(ITestOutputHelper output)
{
    /// <summary>
    /// Shared arguments; each test appends its own data folder.
    /// </summary>
    private static readonly string[] Mission = ["--headless", "--level", "1", "--frames", "30", "--seed", "4"];

    [SmallDiskFact]
    public void A_write_protected_or_full_disk_runs_the_mission_from_memory()
    {
        foreach (string fault in new[] { "write-protected disk", "full disk" })
        {
            using SmallDisk disk = SmallDisk.TryMount(2048)!;
            // Seeding needs a writable disk, so it comes before the fault.
            SeedStore(disk.Path);
            Action undo = Break(disk, fault);

            (int code, string stdout, string stderr) = GameExe.Run([.. Mission, "--data-dir", disk.Path]);

            // Called before any assertion, because the checks below reopen the store on this disk.
            undo();
            Report(fault, code, stdout, stderr, disk.Path);
            Assert.True(code == 0, stderr);
            Assert.Contains("progress is not being saved", stdout);
            AssertSeedKept(disk.Path);
        }
    }

    /// <summary>
    /// Imposes the fault and returns the action that lifts it, which the caller must run. Any text
    /// other than "full disk" means write protection.
    /// </summary>
    private static Action Break(SmallDisk disk, string fault)
    {
        if (fault == "full disk")
        {
            disk.Fill();
            return disk.Free;
        }
        disk.ReadOnly(true);
        return () => disk.ReadOnly(false);
    }

    [Fact]
    public void A_store_another_process_keeps_locked_does_not_hold_up_or_end_the_game()
    {
        string data = Directory.CreateTempSubdirectory("door-gunner-locked-").FullName;
        try
        {
            SeedStore(data);
            // Without pooling, Close really ends the connection and does not keep it for reuse, so
            // the lock goes with it.
            using var holder = new SqliteConnection($"Data Source={Path.Combine(data, GameHost.StoreFileName)};Pooling=False");
            holder.Open();
            using (SqliteCommand begin = holder.CreateCommand())
            {
                // Takes SQLite's write lock at once without changing anything. The transaction
                // stays open during the run, so no other connection can write.
                begin.CommandText = "BEGIN IMMEDIATE";
                begin.ExecuteNonQuery();
            }

            var clock = Stopwatch.StartNew();
            (int code, string stdout, string stderr) = GameExe.Run([.. Mission, "--data-dir", data]);
            clock.Stop();

            // Closing drops the open transaction and its lock, so the store can be opened freely
            // for the checks.
            holder.Close();
            Report("store locked by another process", code, stdout, stderr, data);
            Assert.True(code == 0, stderr);
            Assert.Contains("progress is not being saved", stdout);
            // Includes process start. A game that waited out the lock on every write could overrun
            // these 20 seconds.
            Assert.InRange(clock.Elapsed.TotalSeconds, 0, 20);
            AssertSeedKept(data);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Creates the store if there is none and closes it on return, so the executable starts with no
    /// other holder from here.
    /// </summary>
    private static void SeedStore(string folder)
    {
        using SqliteStore store = SqliteStore.Open(Path.Combine(folder, GameHost.StoreFileName));
        store.SetInt("m7", 1);
        store.SetString("Level1", "0");
        store.SetInt("Level", 4);
    }

    private static void AssertSeedKept(string folder)
    {
        using SqliteStore store = SqliteStore.Open(Path.Combine(folder, GameHost.StoreFileName));
        Assert.Equal(1, store.GetInt("m7"));
        // The fallback differs from the seeded "0", so a lost entry shows.
        Assert.Equal("0", store.GetString("Level1", "absent"));
        // No such file means the store was not taken for damaged and moved aside.
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
    }

    /// <summary>
    /// Called before the assertions, so the outcome and both streams are in the test output even
    /// when the run failed.
    /// </summary>
    private void Report(string tried, int code, string stdout, string stderr, string folder)
    {
        using SqliteStore store = SqliteStore.Open(Path.Combine(folder, GameHost.StoreFileName));
        bool kept = store.GetInt("m7") == 1 && store.HasKey("Level1");
        output.WriteLine($"tried: mission 1 on a {tried}; exit {code}; stored entries lost: {(kept ? "none" : "some")}");
        output.WriteLine(stderr + stdout);
    }
}

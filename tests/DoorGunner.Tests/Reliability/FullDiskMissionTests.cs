/*
 * Plays mission 1 with the autopilot on a small mounted disk that is filled right after the host
 * opens. The host's store has to hold its entries in memory until the disk is freed, then write
 * them out on a retry. The values seen through the running store are kept in a dictionary and
 * compared with the file once the host is closed, which shows that they reached the disk.
 */
using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Widgets;
using DoorGunner.Tests.Desktop;
using DoorGunner.Tests.Support;
using Xunit.Abstractions;

namespace DoorGunner.Tests.Reliability;

/// <summary>Mission 1 played on a disk with no room left: the mission goes on, and its progress is saved once there is room again.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class FullDiskMissionTests(ITestOutputHelper output)
{
    // What a mission run stores: the mission chosen, and what winning mission 1 unlocks.
    private static readonly string[] MissionKeys = ["Level", "m7", "Level1"];

    [SmallDiskFact]
    public void A_mission_played_on_a_full_disk_goes_on_and_is_saved_once_space_is_back()
    {
        using SmallDisk disk = SmallDisk.TryMount(2048)!;
        var inMemory = new Dictionary<string, string>();
        using (GameHost host = GameHost.Open(new GameOptions { Level = 1, Autoplay = true, Headless = true, Seed = 3, DataDir = disk.Path }))
        {
            // Filled after the host has opened its files but before the mission is prepared, so
            // the notice is already up before the first frame.
            disk.Fill();
            Engine engine = HeadlessAutoplay.Prepare(host, 1)!;
            Assert.Equal([KeptStore.NotSavingNotice], WidgetSystem.Of(engine).Notices);
            var watch = new MissionWatch();
            // Two seconds past the success panel: the success steps have stored what they store.
            for (int frame = 0, after = 0; after < 120 && frame < 60 * 300; frame++)
            {
                engine.Frame(GameHost.FrameSeconds);
                watch.Look(engine);
                // Counts only frames after the mission has settled; 120 of them are two seconds at
                // 60 a second. The cap of 60 * 300 = 18000 frames ends the loop if the mission
                // never settles.
                after += watch.Settled ? 1 : 0;
            }

            Assert.True(watch.Outcome == MissionOutcome.Won, "the autopilot wins mission 1 on a full disk as on any other");
            // Read before space is freed, since the retry empties the queue.
            int waiting = host.Store.PendingCount;
            Assert.True(waiting > 0, "what the run stored waits in memory");

            disk.Free();
            // Runs one second longer than the retry interval, so a retry falls within it.
            for (int frame = 0; frame < (SaveWatch.RetrySeconds + 1f) * 60; frame++)
            {
                engine.Frame(GameHost.FrameSeconds);
            }

            output.WriteLine($"tried: mission 1 on a full disk; won; {waiting} entries waited; {host.Store.PendingCount} still wait after space came back");
            Assert.Equal(0, host.Store.PendingCount);
            foreach (string key in MissionKeys)
            {
                inMemory[key] = Shown(host.Store, key);
            }
            engine.Shutdown();
        }

        using SqliteStore saved = SqliteStore.Open(Path.Combine(disk.Path, GameHost.StoreFileName));
        // The host is closed by now, so these values come from the file and not from its memory.
        Assert.Equal(inMemory, MissionKeys.ToDictionary(k => k, k => Shown(saved, k)));
        // The fallback of -1 differs from 0, so a missing entry can't pass for a stored one.
        Assert.Equal(0, saved.GetInt("Level", -1));
        string log = File.ReadAllText(Path.Combine(disk.Path, GameHost.LogFileName));
        Assert.Contains("progress is not being saved", log);
        Assert.Contains("Progress is being saved again", log);
    }

    /// <summary>
    /// Gives entries of either type one comparable text: "absent" without the key, the string if it
    /// is not empty, otherwise the integer.
    /// </summary>
    private static string Shown(IKeyValueStore store, string key) =>
        !store.HasKey(key) ? "absent" : store.GetString(key, "") is { Length: > 0 } text ? text : store.GetInt(key).ToString();
}

/*
 * Runs PlayerSettings over a real SQLite file in a temp folder. Opening the file a second time
 * stands for the next run of the game, so a value that only lived in memory would be noticed.
 * Damaged values are written straight through the store, past the checks in PlayerSettings.Set,
 * and then read through the settings. The last test goes through an Engine to see a stored option
 * reach the audio and a change raise its event.
 */
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Platform.Tests.Storage;

/// <summary>The player's options in a real store file: kept across runs, a bad stored value read as the default with one line, a change applied at once.</summary>
public sealed class PlayerSettingsTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly GameLog _log = new();
    private readonly MemoryLogSink _lines = new();

    public PlayerSettingsTests() => _log.Attach(_lines);

    public void Dispose() => _temp.Dispose();

    private string Db => _temp.File("progress.db");

    /// <summary>
    /// Each value must be valid for its setting, since Set throws on others and the test also
    /// expects an empty log.
    /// </summary>
    public static TheoryData<IntSetting, int> IntValues => new()
    {
        { PlayerOptions.ViewSensitivity, 250 },
        { PlayerOptions.InvertY, 1 },
        { PlayerOptions.MasterVolume, 0 },
        { PlayerOptions.FullScreen, 1 },
        { PlayerOptions.FrameRateCap, -1 },
        { PlayerOptions.CameraShake, 0 },
        { PlayerOptions.HitFlash, 0 },
    };

    [Theory]
    [MemberData(nameof(IntValues))]
    public void Each_value_set_is_read_back_by_the_next_run(IntSetting setting, int value)
    {
        using (SqliteStore store = SqliteStore.Open(Db))
        {
            var first = new PlayerSettings(store, _log);
            // Nothing is stored yet, so the default must come back, and without a log line: a
            // missing value is not a damaged one.
            Assert.Equal(setting.Default, first.Get(setting));
            first.Set(setting, value);
            Assert.Equal(value, first.Get(setting));
        }
        // The first store is closed by now, so this read can only be answered from the file.
        using (SqliteStore store = SqliteStore.Open(Db))
        {
            Assert.Equal(value, new PlayerSettings(store, _log).Get(setting));
        }
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void A_window_size_is_read_back_by_the_next_run()
    {
        using (SqliteStore store = SqliteStore.Open(Db))
        {
            new PlayerSettings(store).Set(PlayerOptions.WindowSize, "1600x900");
        }
        using SqliteStore again = SqliteStore.Open(Db);
        Assert.Equal("1600x900", new PlayerSettings(again).Get(PlayerOptions.WindowSize));
    }

    [Theory]
    [InlineData("options.view_sensitivity", 5, null, "5")]
    [InlineData("options.view_sensitivity", 301, null, "301")]
    [InlineData("options.frame_rate_cap", 75, null, "75")]
    [InlineData("options.invert_y", 2, null, "2")]
    [InlineData("options.master_volume", null, "loud", "'loud'")]
    [InlineData("options.window_size", null, "99999x1", "'99999x1'")]
    [InlineData("options.window_size", null, "1280x720\n", "'1280x720\\u000a'")]
    [InlineData("options.window_size", 1280, null, "1280")]
    public void A_damaged_or_out_of_range_value_reads_as_the_default_with_one_line(string key, int? storedInt, string? storedText, string shown)
    {
        using SqliteStore store = SqliteStore.Open(Db);
        // Each row fills just one of the two stored columns, and that decides the kind written.
        // The row with 1280 for the window size stores an int where text is expected.
        if (storedInt is int n)
        {
            store.SetInt(key, n);
        }
        else
        {
            store.SetString(key, storedText!);
        }
        var settings = new PlayerSettings(store, _log);
        // Finds the setting object by its key among the public fields of PlayerOptions. Single
        // makes the test fail if a key is missing there or used twice.
        Setting setting = typeof(PlayerOptions).GetFields().Select(f => f.GetValue(null)).OfType<Setting>().Single(s => s.Key == key);
        string read = setting is IntSetting i ? settings.Get(i).ToString(System.Globalization.CultureInfo.InvariantCulture) : settings.Get((TextSetting)setting);
        // The second read must give the same default without a second log line, which the
        // Assert.Single below relies on.
        string again = setting is IntSetting j ? settings.Get(j).ToString(System.Globalization.CultureInfo.InvariantCulture) : settings.Get((TextSetting)setting);

        Assert.Equal(setting.DefaultText, read);
        Assert.Equal(read, again);
        Assert.Equal($"Setting {key}: the stored {shown} cannot be used; it reads as {setting.DefaultText}", Assert.Single(_lines.Lines));
        // Nothing is lost until the player sets it.
        Assert.True(store.HasKey(key));
    }

    [Fact]
    public void A_value_the_setting_cannot_take_is_refused_and_the_held_one_kept()
    {
        using SqliteStore store = SqliteStore.Open(Db);
        var settings = new PlayerSettings(store);
        settings.Set(PlayerOptions.MasterVolume, 40);
        // Both refused calls must throw before anything is stored. The 40 set earlier is then
        // checked in the settings and in the store itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.Set(PlayerOptions.MasterVolume, 140));
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.Set(PlayerOptions.WindowSize, "big"));
        Assert.Equal(40, settings.Get(PlayerOptions.MasterVolume));
        Assert.Equal(40, store.GetInt(PlayerOptions.MasterVolume.Key));
    }

    [Fact]
    public void The_master_volume_applies_from_the_stored_value_and_at_once_on_a_change()
    {
        using SqliteStore store = SqliteStore.Open(Db);
        // Stored before the engine is created, so the volume must be picked up during
        // construction: 30 becomes 0.3.
        store.SetInt(PlayerOptions.MasterVolume.Key, 30);
        var engine = new Engine(new EngineOptions { Store = store });
        Assert.Equal(0.3f, engine.Audio.MasterVolume, 3);

        var changed = new List<Setting>();
        engine.Settings.Changed += changed.Add;
        engine.Settings.Set(PlayerOptions.MasterVolume, 70);
        // Setting the value it already has must not raise Changed again, so the list holds the
        // option once after two calls.
        engine.Settings.Set(PlayerOptions.MasterVolume, 70);
        Assert.Equal(0.7f, engine.Audio.MasterVolume, 3);
        Assert.Equal([PlayerOptions.MasterVolume], changed);
    }
}

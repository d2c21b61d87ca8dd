/*
 * Checks which keys a won mission leaves in the store. The tests start an empty scene, set the
 * running level and the stored "Level" index separately, call StoreMissionWon and read the store
 * back. Keeping the two inputs apart shows which of them feeds the mark and which feeds the
 * completion entry.
 */
using DoorGunner.Game.Tests.Support;

namespace DoorGunner.Game.Tests;

public sealed class StoredKeysTests : GameTest
{
    [Theory]
    [InlineData(1, "m7")]
    [InlineData(2, "m8")]
    [InlineData(3, "m9")]
    [InlineData(4, "m10")]
    [InlineData(5, "m1")]
    [InlineData(6, "m2")]
    [InlineData(7, "m3")]
    [InlineData(8, "m4")]
    [InlineData(9, "m5")]
    [InlineData(10, "m6")]
    [InlineData(11, "m11")]
    [InlineData(12, "m12")]
    [InlineData(13, "m13")]
    [InlineData(14, "m14")]
    [InlineData(15, null)]
    public void Won_mission_stores_its_mark_and_its_completion_entry(int level, string? mark)
    {
        StartScene("GamePlay", _ => { });
        SetLevel(level);
        Store.SetInt(StoredKeys.Level, level - 1);

        StoredKeys.StoreMissionWon(Engine);
        // The second call checks that winning again changes nothing: the mark must still read 1
        // and no further mark may appear.
        StoredKeys.StoreMissionWon(Engine);

        // Stops at 14 because level 15 has no mark.
        string[] marks = [.. Enumerable.Range(1, 14).Select(StoredKeys.Mark).Where(Store.HasKey)];
        Assert.Equal(mark is null ? [] : [mark], marks);
        if (mark is not null)
        {
            Assert.Equal(1, Store.GetInt(mark));
        }
        Assert.Equal("0", Store.GetString("Level" + level));
        Assert.Equal([level], Enumerable.Range(1, 15).Where(n => Store.HasKey(StoredKeys.LevelCompleted(n))));
    }

    [Fact]
    public void Completion_entry_follows_the_stored_index_and_the_mark_the_scene_name()
    {
        // In a scene named after level 5 its mark applies whatever the index says; the entry follows "Level".
        StartScene("Scene5", _ => { });
        SetLevel(1);
        // Zero-based index 11 means level 12, while level 1 would earn "m7" in the ordinary scene.
        Store.SetInt(StoredKeys.Level, 11);

        StoredKeys.StoreMissionWon(Engine);

        Assert.Equal(1, Store.GetInt("m1"));
        Assert.False(Store.HasKey("m7"));
        Assert.Equal("0", Store.GetString("Level12"));
    }
}

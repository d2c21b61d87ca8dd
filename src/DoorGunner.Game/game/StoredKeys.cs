using DoorGunner.Platform.Storage;

namespace DoorGunner.Game;

/// <summary>
/// Every key the game keeps in the persistent store, and the numbered keys built from them. An absent int
/// reads as 0 and an absent string as "" (the store's defaults); entries are only added or overwritten.
/// </summary>
public static class StoredKeys
{
    /// <summary>int: the level index of the last mission chosen or reached.</summary>
    public const string Level = "Level";

    /// <summary>string: "true" unlocks the mission-2 button, "false" shows its lock.</summary>
    public const string M2On = "m2_on";

    /// <summary>string: "true" once the second mission's completion screen has started; nothing reads it.</summary>
    public const string M3On = "m3_on";

    /// <summary>string: "true" once the fourth mission's completion screen has started; nothing reads it.</summary>
    public const string M5On = "m5_on";

    /// <summary>int: 1 once the main menu has started at least once.</summary>
    public const string FirstTime = "first_time";

    /// <summary>int 0 or 1, used directly as the listener volume.</summary>
    public const string Audio = "audio";

    /// <summary>int: 1 shows the frame-rate meter.</summary>
    public const string Fps = "FPS";

    /// <summary>int: 1 once the player has had the ads removed.</summary>
    public const string RemoveAds = "RemoveAds";

    /// <summary>int: 1 asks for non-personalised ads.</summary>
    public const string Gdpr = "GDPR";

    /// <summary>The completion entry of level <paramref name="n"/> (1..15): "Level" + n, a string, always "0"; only its presence counts.</summary>
    public static string LevelCompleted(int n) => Level + n;

    /// <summary>The mission mark <paramref name="k"/> (1..14): "m" + k, an int, 1 once earned.</summary>
    public static string Mark(int k) => "m" + k;

    /// <summary>
    /// Which mark a won level stores: levels 5..10 store m1..m6, levels 1..4 store m7..m10, levels 11..14
    /// keep their own number and level 15 stores none. Rows are tried in this order with the level test.
    /// </summary>
    private static readonly (int Level, int Mark)[] MarkTable =
    [
        (5, 1), (6, 2), (7, 3), (8, 4), (9, 5), (10, 6),
        (1, 7), (2, 8), (3, 9), (4, 10),
        (11, 11), (12, 12), (13, 13), (14, 14),
    ];

    /// <summary>The mark number the running level stores on success, or null (level 15, or no level).</summary>
    public static int? MarkForRunningLevel(Engine engine)
    {
        foreach ((int level, int mark) in MarkTable)
        {
            if (GameManager.IsLevel(engine, level))
            {
                return mark;
            }
        }
        return null;
    }

    /// <summary>Stores the mission mark of the running level of <paramref name="engine"/>'s game (= 1), if it has one.</summary>
    public static void StoreMissionMark(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (MarkForRunningLevel(engine) is int mark)
        {
            engine.Store.SetInt(Mark(mark), 1);
        }
    }

    /// <summary>Stores the completion entry of the level just won: "Level" + (stored "Level" + 1) = "0".</summary>
    public static void StoreCompletionEntry(IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetString(LevelCompleted(store.GetInt(Level) + 1), "0");
    }

    /// <summary>Stores what a won mission unlocks, in one step: its mission mark, then its completion entry.</summary>
    public static void StoreMissionWon(Engine engine)
    {
        StoreMissionMark(engine);
        StoreCompletionEntry(engine.Store);
    }

    /// <summary>
    /// The menu's first-run defaults (sound on), for a run that skips the menu and goes straight into a mission;
    /// a store that has seen the menu keeps what it has.
    /// </summary>
    public static void ApplyFirstRunDefaults(IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (store.GetInt(FirstTime) == 0)
        {
            store.SetInt(FirstTime, 1);
            store.SetInt(Audio, 1);
        }
    }
}

using System.Globalization;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Game;

/// <summary>
/// The best win of each mission (1..15), kept in the store beside the progress: its time in tenths of a second,
/// the health left and the accuracy in percent; the faster win is the better. A mission never won has none.
/// </summary>
public static class BestResults
{
    /// <summary>Ten hours: a longer time cannot be one mission's.</summary>
    private const int LongestTenths = 360_000;

    public static IntSetting Time(int mission) => IntSetting.Range(Key(mission, "time"), 0, 0, LongestTenths);

    public static IntSetting Health(int mission) => IntSetting.Range(Key(mission, "health"), 0, 0, (int)PlayerHelthScript.FullHealth);

    public static IntSetting Accuracy(int mission) => IntSetting.Range(Key(mission, "accuracy"), 0, 0, 100);

    /// <summary>Keeps this win when it is the mission's first or its fastest; true when it was kept.</summary>
    public static bool Record(PlayerSettings settings, int mission, float seconds, float health, float accuracy)
    {
        ArgumentNullException.ThrowIfNull(settings);
        int tenths = Math.Clamp((int)MathF.Round(seconds * 10f), 1, LongestTenths);
        int best = settings.Get(Time(mission));
        if (best != 0 && best <= tenths)
        {
            return false;
        }
        settings.Set(Time(mission), tenths);
        settings.Set(Health(mission), Math.Clamp((int)MathF.Round(health), 0, (int)PlayerHelthScript.FullHealth));
        settings.Set(Accuracy(mission), Math.Clamp((int)MathF.Round(accuracy * 100f), 0, 100));
        return true;
    }

    /// <summary>"BEST 1:42 · 880 HP · 57%" (<paramref name="health"/> leaves the health out, for a mission's tile), or null for a mission never won.</summary>
    public static string? Caption(PlayerSettings settings, int mission, bool health = true)
    {
        ArgumentNullException.ThrowIfNull(settings);
        int tenths = settings.Get(Time(mission));
        if (tenths == 0)
        {
            return null;
        }
        string hp = health ? string.Create(CultureInfo.InvariantCulture, $" \u2022 {settings.Get(Health(mission))} HP") : "";
        return string.Create(CultureInfo.InvariantCulture, $"BEST {Clock(tenths / 10f)}{hp} \u2022 {settings.Get(Accuracy(mission))}%");
    }

    /// <summary>Minutes and seconds, "2:05".</summary>
    public static string Clock(float seconds)
    {
        int whole = (int)MathF.Max(0f, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }

    private static string Key(int mission, string figure) =>
        string.Create(CultureInfo.InvariantCulture, $"best.{mission}.{figure}");
}

using System.Globalization;
using System.Text;
using DoorGunner.Platform.Diagnostics;

namespace DoorGunner.Platform.Storage;

/// <summary>
/// The player's settings, kept in the store beside the game's progress. A setting is read from the store once and
/// then held; a value that is missing reads as the setting's default, and one the setting cannot take (another
/// type, out of its range, a text its test refuses) reads as the default too, said in one log line — the stored
/// value is left as it is until the player changes the setting. Setting a value stores it at once and tells
/// <see cref="Changed"/>; a value the setting cannot take is refused with an exception. Without a store the
/// settings last as long as the run.
/// </summary>
public sealed class PlayerSettings(IKeyValueStore? store, GameLog? log = null)
{
    private readonly Dictionary<string, object> _held = new(StringComparer.Ordinal);

    /// <summary>Raised after a setting took a new value.</summary>
    public event Action<Setting>? Changed;

    public int Get(IntSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        if (_held.TryGetValue(setting.Key, out object? held))
        {
            return (int)held;
        }
        int value = setting.Default;
        if (store is not null && store.HasKey(setting.Key))
        {
            // A text entry reads as the given default whatever it is: two different defaults tell it apart.
            int stored = store.GetInt(setting.Key, int.MinValue);
            bool isInt = stored == store.GetInt(setting.Key, int.MaxValue);
            if (isInt && setting.Allows(stored))
            {
                value = stored;
            }
            else
            {
                Refuse(setting, isInt ? stored.ToString(CultureInfo.InvariantCulture) : Quoted(store.GetString(setting.Key)));
            }
        }
        _held[setting.Key] = value;
        return value;
    }

    public bool IsOn(IntSetting setting) => Get(setting) != 0;

    public string Get(TextSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        if (_held.TryGetValue(setting.Key, out object? held))
        {
            return (string)held;
        }
        string value = setting.Default;
        if (store is not null && store.HasKey(setting.Key))
        {
            // An int entry reads as the given default: a default no text setting could hold tells it apart.
            string text = store.GetString(setting.Key, "\0");
            if (text != "\0" && setting.Allows(text))
            {
                value = text;
            }
            else
            {
                Refuse(setting, text == "\0" ? store.GetInt(setting.Key).ToString(CultureInfo.InvariantCulture) : Quoted(text));
            }
        }
        _held[setting.Key] = value;
        return value;
    }

    public void Set(IntSetting setting, int value)
    {
        ArgumentNullException.ThrowIfNull(setting);
        if (!setting.Allows(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"{setting.Key} cannot take {value}.");
        }
        bool changed = Get(setting) != value;
        _held[setting.Key] = value;
        store?.SetInt(setting.Key, value);
        if (changed)
        {
            Changed?.Invoke(setting);
        }
    }

    public void Set(TextSetting setting, string value)
    {
        ArgumentNullException.ThrowIfNull(setting);
        if (!setting.Allows(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"{setting.Key} cannot take '{value}'.");
        }
        bool changed = Get(setting) != value;
        _held[setting.Key] = value;
        store?.SetString(setting.Key, value);
        if (changed)
        {
            Changed?.Invoke(setting);
        }
    }

    private void Refuse(Setting setting, string stored) =>
        log?.Line($"Setting {setting.Key}: the stored {stored} cannot be used; it reads as {setting.DefaultText}");

    /// <summary>A stored text as a log line can show it: quoted, cut short, anything unprintable escaped.</summary>
    private static string Quoted(string text)
    {
        const int Longest = 40;
        var shown = new StringBuilder("'");
        foreach (char c in text.Length > Longest ? text[..Longest] : text)
        {
            shown.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        }
        return shown.Append(text.Length > Longest ? "…'" : "'").ToString();
    }
}

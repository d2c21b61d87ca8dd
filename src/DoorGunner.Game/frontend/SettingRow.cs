using System.Globalization;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Game;

/// <summary>An options row over one of the player's int settings: its values in order (every <see cref="step"/> of a range), written as <see cref="format"/> says.</summary>
public sealed class SettingRow : ChoiceRow
{
    public IntSetting? setting;

    /// <summary>The step between a range's values; a set of values is offered as it is.</summary>
    public int step = 1;

    public SettingFormat format;

    private int[] _values = [];

    protected override void OnCreated()
    {
        if (setting is null)
        {
            return;
        }
        _values = setting.Choices.Count > 0
            ? [.. setting.Choices]
            : [.. Enumerable.Range(0, (setting.Max - setting.Min) / step + 1).Select(i => setting.Min + i * step)];
    }

    protected override int Count => _values.Length;

    protected override int Index => setting is null ? -1 : Array.IndexOf(_values, Engine.Settings.Get(setting));

    protected override string Caption => setting is null ? "" : Format(format, Engine.Settings.Get(setting));

    protected override void Choose(int index) => Engine.Settings.Set(setting!, _values[index]);

    public static string Format(SettingFormat format, int value) => format switch
    {
        SettingFormat.OnOff => value != 0 ? "ON" : "OFF",
        SettingFormat.Percent => value.ToString(CultureInfo.InvariantCulture) + "%",
        SettingFormat.Factor => (value / 100f).ToString("0.0", CultureInfo.InvariantCulture) + "\u00d7",
        SettingFormat.Display => value != 0 ? "FULL SCREEN" : "WINDOW",
        _ => value switch
        {
            0 => "GAME'S OWN",
            < 0 => "NO CAP",
            _ => value.ToString(CultureInfo.InvariantCulture) + " FPS",
        },
    };
}

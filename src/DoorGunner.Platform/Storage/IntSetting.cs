using System.Globalization;

namespace DoorGunner.Platform.Storage;

/// <summary>A setting kept as an int: within a range, or one of a set of values.</summary>
public sealed class IntSetting : Setting
{
    private readonly int[] _choices;

    private IntSetting(string key, int defaultValue, int min, int max, int[] choices)
        : base(key)
    {
        Default = defaultValue;
        Min = min;
        Max = max;
        _choices = choices;
        if (!Allows(defaultValue))
        {
            throw new ArgumentException($"The default {defaultValue} of {key} is not one of its values.", nameof(defaultValue));
        }
    }

    public int Default { get; }

    public int Min { get; }

    public int Max { get; }

    /// <summary>The values it may take, in the order a menu offers them; empty for a plain range.</summary>
    public IReadOnlyList<int> Choices => _choices;

    public override string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    /// <summary>Any value from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static IntSetting Range(string key, int defaultValue, int min, int max) => new(key, defaultValue, min, max, []);

    /// <summary>One of <paramref name="values"/>.</summary>
    public static IntSetting OneOf(string key, int defaultValue, params int[] values) => new(key, defaultValue, values.Min(), values.Max(), values);

    /// <summary>Off (0) or on (1).</summary>
    public static IntSetting Switch(string key, bool on) => new(key, on ? 1 : 0, 0, 1, [0, 1]);

    public bool Allows(int value) => _choices.Length > 0 ? Array.IndexOf(_choices, value) >= 0 : value >= Min && value <= Max;
}

/*
 * Pairs a string default with the predicate that judges candidate values, and runs that predicate
 * on the default during construction, so a default it rejects throws.
 */
namespace DoorGunner.Platform.Storage;

/// <summary>A setting kept as a string that a test of its own must accept.</summary>
public sealed class TextSetting : Setting
{
    private readonly Func<string, bool> _isValid;

    public TextSetting(string key, string defaultValue, Func<string, bool> isValid)
        : base(key)
    {
        ArgumentNullException.ThrowIfNull(defaultValue);
        ArgumentNullException.ThrowIfNull(isValid);
        _isValid = isValid;
        Default = defaultValue;
        if (!isValid(defaultValue))
        {
            throw new ArgumentException($"The default '{defaultValue}' of {key} is not valid.", nameof(defaultValue));
        }
    }

    public string Default { get; }

    public override string DefaultText => Default;

    /// <summary>
    /// Null is refused before the predicate runs, so the predicate never has to handle it.
    /// </summary>
    public bool Allows(string value) => value is not null && _isValid(value);
}

namespace DoorGunner.Platform.Storage;

/// <summary>
/// Where the store's entries last between runs: read whole once, written in batches. A batch is stored
/// whole or not at all; a write that cannot be made throws, and the caller decides what to do then.
/// </summary>
public interface IStoreFile
{
    /// <summary>Every entry, ints as <see cref="long"/> and strings as <see cref="string"/>.</summary>
    IReadOnlyDictionary<string, object> ReadAll();

    /// <summary>Stores every entry given (ints as <see cref="long"/>, strings as <see cref="string"/>) in one transaction.</summary>
    void WriteAll(IReadOnlyCollection<KeyValuePair<string, object>> entries);

    /// <summary>Where the entries live, for log lines.</summary>
    string Path { get; }
}

namespace DoorGunner.Platform.Storage;

/// <summary>
/// The persistent key-value store: int and string entries by key. Every call is synchronous, a write is
/// visible to the next read at once and is durable when the call returns.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);
}

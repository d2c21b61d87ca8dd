namespace DoorGunner.Platform.Storage;

/// <summary>One of the player's settings as the store keeps it: its key, and the value it reads as when absent or unusable.</summary>
public abstract class Setting(string key)
{
    public string Key { get; } = key;

    /// <summary>The value a reader gets when nothing usable is stored, as the store would show it.</summary>
    public abstract string DefaultText { get; }
}

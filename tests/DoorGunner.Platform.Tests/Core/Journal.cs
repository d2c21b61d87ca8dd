namespace DoorGunner.Platform.Tests.Core;

/// <summary>What the probe components of a test did, in order, as "object:what".</summary>
public sealed class Journal
{
    public List<string> Entries { get; } = [];

    public void Add(string entry) => Entries.Add(entry);

    public int Count(string entry) => Entries.Count(e => e == entry);

    public int IndexOf(string entry) => Entries.IndexOf(entry);

    public void Clear() => Entries.Clear();
}

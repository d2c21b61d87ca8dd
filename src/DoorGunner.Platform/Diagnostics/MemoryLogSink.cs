namespace DoorGunner.Platform.Diagnostics;

/// <summary>Keeps the lines in memory, for tests and for on-screen notices.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line) => _lines.Add(line);

    public void Clear() => _lines.Clear();
}

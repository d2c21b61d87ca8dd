using DoorGunner.Platform.Diagnostics;

namespace DoorGunner.Game.Tests.Ads;

/// <summary>Adds log lines to a list that the test also writes into, so their order can be compared.</summary>
internal sealed class LineRecorder(List<string> into) : ILogSink
{
    public void Write(string line) => into.Add(line);
}

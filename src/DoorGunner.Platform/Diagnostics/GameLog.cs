namespace DoorGunner.Platform.Diagnostics;

/// <summary>
/// The diagnostic log: plain lines without levels. Every line goes to each attached sink
/// (standard output, the log file, a memory sink in tests).
/// </summary>
public sealed class GameLog
{
    private readonly List<ILogSink> _sinks = [];

    public void Attach(ILogSink sink) => _sinks.Add(sink);

    public void Detach(ILogSink sink) => _sinks.Remove(sink);

    public void Line(string text)
    {
        foreach (ILogSink sink in _sinks)
        {
            sink.Write(text);
        }
    }
}

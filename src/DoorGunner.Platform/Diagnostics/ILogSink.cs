namespace DoorGunner.Platform.Diagnostics;

/// <summary>Receives every diagnostic line.</summary>
public interface ILogSink
{
    void Write(string line);
}

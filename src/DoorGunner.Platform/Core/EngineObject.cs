namespace DoorGunner.Platform.Core;

/// <summary>
/// What objects and components share: they can be removed, and a removed one answers as gone.
/// </summary>
public abstract class EngineObject
{
    /// <summary>False once the engine has removed this object; calls on a removed object do nothing.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>Waiting for the end of the frame to be removed.</summary>
    internal bool RemovalQueued { get; set; }
}

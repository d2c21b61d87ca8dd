using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Input;

/// <summary>Fills the engine's input at the start of each frame (after <see cref="InputState.BeginFrame"/>).</summary>
public interface IInputBackend
{
    /// <summary>
    /// Called once, by the engine this backend feeds, while that engine is being built: a backend that reads
    /// more of the game than its input keeps the engine here. One that wraps another hands the call on.
    /// </summary>
    void Attach(Engine engine)
    {
    }

    void Poll(InputState input);
}

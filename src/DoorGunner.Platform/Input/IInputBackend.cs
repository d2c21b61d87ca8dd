namespace DoorGunner.Platform.Input;

/// <summary>Fills the engine's input at the start of each frame (after <see cref="InputState.BeginFrame"/>).</summary>
public interface IInputBackend
{
    void Poll(InputState input);
}

namespace DoorGunner.Platform.Core;

/// <summary>
/// One suspension of the world's activation hooks, ended by disposing it (once; a second dispose does nothing).
/// A value, not an object: every spawn takes one.
/// </summary>
internal struct ActivationHold(World world) : IDisposable
{
    private World? _world = world;

    public void Dispose()
    {
        _world?.ResumeActivation();
        _world = null;
    }
}

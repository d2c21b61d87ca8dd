namespace DoorGunner.Game;

/// <summary>
/// Runs a reward callback that may arrive after the screen that asked for it is gone: a callback of a removed
/// component does nothing, as its screen is not there to act on.
/// </summary>
public static class AdCallbacks
{
    public static void Run(Action? callback)
    {
        if (callback is null || callback.Target is EngineObject { IsAlive: false })
        {
            return;
        }
        callback();
    }
}

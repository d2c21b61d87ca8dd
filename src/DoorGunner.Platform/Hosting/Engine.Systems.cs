/*
 * Finds systems by a linear search on type, so GetSystem calls create only when nothing registered
 * matches.
 */
namespace DoorGunner.Platform.Hosting;

public sealed partial class Engine
{
    /// <summary>The engine-wide system of type T, created on first use.</summary>
    public T GetSystem<T>(Func<Engine, T> create) where T : class, IEngineSystem
    {
        if (FindSystem<T>() is T found)
        {
            return found;
        }
        T made = create(this);
        _systems.Add(made);
        _stepping = [.. _systems];
        return made;
    }

    public T? FindSystem<T>() where T : class, IEngineSystem
    {
        foreach (IEngineSystem s in _systems)
        {
            // Also matches a derived type or an implemented interface; the earliest registered
            // match wins.
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }
}

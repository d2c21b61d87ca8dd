/*
 * Starts and ends a run of the engine. Start loads the named scene at once, tells the systems, and
 * on its first successful load invokes the marked static methods of the start-up assemblies. Those
 * methods can take the engine and queue actions with OnQuitting, which Shutdown later runs in the
 * order they were added.
 */
using System.Reflection;

namespace DoorGunner.Platform.Hosting;

public sealed partial class Engine
{
    /// <summary>Loads the first scene at once and runs the class-wide start-up hooks.</summary>
    public void Start(string sceneName)
    {
        // An unknown name gives a negative index and throws before any scene or flag has changed.
        int index = Scenes.IndexOf(sceneName);
        if (index < 0)
        {
            throw new ArgumentException($"Scene '{sceneName}' is not registered.", nameof(sceneName));
        }
        Scenes.LoadNow(index);
        SceneCleared();
        if (!_firstSceneLoaded)
        {
            // Set before the hooks run, so a hook that itself calls Start does not run them all
            // again.
            _firstSceneLoaded = true;
            RunStartupHooks();
        }
    }

    private void RunStartupHooks()
    {
        foreach (Assembly asm in _options.StartupAssemblies)
        {
            foreach (Type t in asm.GetTypes())
            {
                foreach (MethodInfo m in t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (m.GetCustomAttribute<RunAfterFirstSceneLoadAttribute>() is null)
                    {
                        continue;
                    }
                    ParameterInfo[] parameters = m.GetParameters();
                    // A marked method with any other parameter list is passed over without a
                    // message.
                    if (parameters.Length == 0)
                    {
                        m.Invoke(null, null);
                    }
                    else if (parameters is [{ ParameterType: var p }] && p == typeof(Engine))
                    {
                        m.Invoke(null, [this]);
                    }
                }
            }
        }
    }

    /// <summary>Registers an action for when the application quits; each runs once.</summary>
    public void OnQuitting(Action action) => _quitting.Add(action);

    /// <summary>Runs the quitting actions (once) — the host calls this when it closes.</summary>
    public void Shutdown()
    {
        if (_quitRan)
        {
            return;
        }
        // Set before the loop, so an action that calls Shutdown again returns at once.
        _quitRan = true;
        foreach (Action a in _quitting)
        {
            a();
        }
    }
}

using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Hosting;

public sealed partial class Engine
{
    internal void RunHook(Component c, Action<Component> call) => RunHook(c, static (x, f) => f(x), call);

    /// <summary>
    /// Runs a component's code, with the call's argument handed over rather than captured; a fault is logged
    /// with its component and the frame goes on (tests may rethrow).
    /// </summary>
    internal void RunHook<TArg>(Component c, Action<Component, TArg> call, TArg arg)
    {
        if (_options.RethrowHookExceptions)
        {
            call(c, arg);
            return;
        }
        try
        {
            call(c, arg);
        }
#pragma warning disable CA1031 // one broken component must not stop the game
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Line($"{c}: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>A delayed call by name, guarded as a hook; the name is handed over, so no call makes a closure.</summary>
    private void CallByName(Component c, string method) => RunHook(c, static (x, name) => Messages.TryInvoke(x, name), method);

    private void Guard(Component? c, Action action)
    {
        if (c is not null)
        {
            RunHook(c, static (_, a) => a(), action);
        }
        else
        {
            RunGuarded("engine", action);
        }
    }

    /// <summary>Runs work that belongs to no component (a plain object's routine, an action handed over from another thread) as a hook is run.</summary>
    internal void RunGuarded(string source, Action action)
    {
        if (_options.RethrowHookExceptions)
        {
            action();
            return;
        }
        try
        {
            action();
        }
#pragma warning disable CA1031 // one broken callback must not stop the game
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Line($"{source}: {e.GetType().Name}: {e.Message}");
        }
    }
}

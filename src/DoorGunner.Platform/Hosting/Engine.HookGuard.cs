using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Hosting;

public sealed partial class Engine
{
    internal void RunHook(Component c, Action<Component> call)
    {
        if (_options.RethrowHookExceptions)
        {
            call(c);
            return;
        }
        try
        {
            call(c);
        }
#pragma warning disable CA1031 // one broken component must not stop the game
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Line($"{c}: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>As <see cref="RunHook(Component, Action{Component})"/>, with the call's argument handed over rather than captured.</summary>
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

    /// <summary>Runs a component's code; a fault is logged with its component and the frame goes on (tests may rethrow).</summary>
    private void Guard(Component c, Action action)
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
#pragma warning disable CA1031 // one broken component must not stop the game
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Line($"{c}: {e.GetType().Name}: {e.Message}");
        }
    }
}

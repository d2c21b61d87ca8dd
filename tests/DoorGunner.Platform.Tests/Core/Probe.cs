using System.Collections;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Platform.Tests.Core;

/// <summary>Writes every hook, delayed call and routine step it gets into its journal.</summary>
public sealed class Probe : Component
{
    public Journal Journal = new();

    /// <summary>Run from the start hook, to test what a start may do.</summary>
    public Action<Probe>? OnStart;

    private void Note(string what) => Journal.Add($"{Name}:{what}");

    protected internal override void OnCreated() => Note("created");

    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void OnStarted()
    {
        Note("started");
        OnStart?.Invoke(this);
        Note("start done");
    }

    protected internal override void OnPhysicsStep() => Note("physics");

    protected internal override void OnFrame() => Note("frame");

    protected internal override void OnAfterFrame() => Note("after");

    protected internal override void OnDrawPass() => Note("draw");

    protected internal override void OnDisabled() => Note("disabled");

    protected internal override void OnRemoved() => Note("removed");

    // Reached by name from delayed calls and messages.
    private void Ping() => Note("ping");

    private void Pong() => Note("pong");

    private void CancelSelf()
    {
        Note("cancel self");
        CancelCalls(nameof(CancelSelf));
    }

    public IEnumerator Ticks(float every)
    {
        for (int i = 1; ; i++)
        {
            yield return new WaitSeconds(every);
            Note("tick " + i);
        }
    }

    public IEnumerator Frames()
    {
        for (int i = 1; ; i++)
        {
            yield return null;
            Note("frame " + i);
        }
    }
}

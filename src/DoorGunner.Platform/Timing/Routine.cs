using System.Collections;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Timing;

/// <summary>A running iterator routine. Yield null to wait a frame, a <see cref="WaitSeconds"/> to wait game time, or another iterator to run it to its end.</summary>
public sealed class Routine
{
    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>The component it runs for; none for a routine of a plain object, which no scene object ends.</summary>
    public Component? Owner { get; }

    /// <summary>Its owner is still there (always, for a routine without one).</summary>
    internal bool OwnerAlive => Owner is null || Owner.IsAlive;

    internal Stack<IEnumerator> Stack { get; } = new();

    internal double WaitUntil { get; set; } = double.NegativeInfinity;

    internal int ResumeFrame { get; set; }

    // The owner's chain of routines, so stopping them all costs only what it runs.
    internal Routine? Previous { get; set; }

    internal Routine? Next { get; set; }

    /// <summary>The runner's step of this routine, made once.</summary>
    internal Action? Stepper { get; set; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}

using System.Collections;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Timing;

/// <summary>Advances waiting routines once per frame, after the frame steps.</summary>
public sealed class RoutineRunner
{
    private readonly GameClock _clock;
    private readonly List<Routine> _routines = [];
    private readonly Action<Component?, Action> _guard;

    internal RoutineRunner(GameClock clock, Action<Component?, Action> guard)
    {
        _clock = clock;
        _guard = guard;
    }

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            routine.IsRunning = false;
            return routine;
        }
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// Runs a routine that belongs to no object (a plain object's own timer): it runs at once to its first wait,
    /// keeps to game time like any other, and ends only when it finishes or is stopped — scene loads leave it be.
    /// </summary>
    public Routine Start(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(null, body);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (Routine r in _routines)
        {
            if (r.Owner == owner)
            {
                r.IsRunning = false;
            }
        }
    }

    internal void StopAllOn(GameObject obj)
    {
        foreach (Routine r in _routines)
        {
            if (r.Owner?.GameObject == obj)
            {
                r.IsRunning = false;
            }
        }
    }

    internal void Run()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _routines[i];
            if (r.IsRunning && r.OwnerAlive && _clock.ExactTime + GameClock.DueTolerance >= r.WaitUntil && _clock.FrameCount >= r.ResumeFrame)
            {
                Advance(r);
            }
        }
        _routines.RemoveAll(static r => !r.IsRunning || !r.OwnerAlive);
    }

    private void Advance(Routine r)
    {
        _guard(r.Owner, r.Stepper ??= StepperOf(r));
    }

    // Apart from Advance, so the closure is made only when it is first needed.
    private Action StepperOf(Routine r) => () => Step(r);

    private void Step(Routine r)
    {
        r.WaitUntil = double.NegativeInfinity;
        while (r.IsRunning && r.Stack.Count > 0)
        {
            IEnumerator top = r.Stack.Peek();
            if (!top.MoveNext())
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitSeconds w:
                    // Even a wait of no time lasts until a later frame, or a routine could spin within one.
                    r.WaitUntil = _clock.ExactTime + w.Seconds;
                    r.ResumeFrame = _clock.NextFrame;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    // null or anything else: resume next frame.
                    r.ResumeFrame = _clock.NextFrame;
                    return;
            }
        }
        r.IsRunning = false;
    }
}

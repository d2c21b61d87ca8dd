using System.Collections;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Timing;

/// <summary>Advances waiting routines once per frame, after the frame steps.</summary>
public sealed class RoutineRunner
{
    private readonly GameClock _clock;
    private readonly List<Routine> _routines = [];
    // The newest routine of each component that runs any, the head of its chain, so stopping them all costs only what
    // it runs. Kept here rather than on every component: few ever run one, and every spawned copy would carry the field.
    private readonly Dictionary<Component, Routine> _newestOf = new(ReferenceEqualityComparer.Instance);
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
        if (_newestOf.TryGetValue(owner, out Routine? older))
        {
            routine.Next = older;
            older.Previous = routine;
        }
        _newestOf[owner] = routine;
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

    /// <summary>Stops every routine of <paramref name="owner"/>; it costs what that component runs, whatever else runs.</summary>
    internal void StopAll(Component owner)
    {
        if (_newestOf.Count == 0 || !_newestOf.TryGetValue(owner, out Routine? newest))
        {
            return;
        }
        for (Routine? r = newest; r is not null; r = r.Next)
        {
            r.IsRunning = false;
        }
    }

    internal void StopAllOn(GameObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            StopAll(components[i]);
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
        // Drop the finished ones in one pass, taking each off its owner's chain.
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            Routine r = _routines[i];
            if (r.IsRunning && r.OwnerAlive)
            {
                _routines[kept++] = r;
            }
            else
            {
                Unlink(r);
            }
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    private void Unlink(Routine r)
    {
        if (r.Owner is not { } owner)
        {
            return;
        }
        if (r.Previous is not null)
        {
            r.Previous.Next = r.Next;
        }
        else if (_newestOf.TryGetValue(owner, out Routine? newest) && newest == r)
        {
            if (r.Next is null)
            {
                _newestOf.Remove(owner);
            }
            else
            {
                _newestOf[owner] = r.Next;
            }
        }
        if (r.Next is not null)
        {
            r.Next.Previous = r.Previous;
        }
        r.Previous = r.Next = null;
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

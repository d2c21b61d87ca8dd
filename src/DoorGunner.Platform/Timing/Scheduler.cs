using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Timing;

/// <summary>
/// Delayed and repeated calls by method name, in game time. A pending call survives its component being
/// switched off and its object being deactivated; it ends when cancelled or when its component is removed.
/// A call whose delay is at or below zero runs at the next run of the scheduler (once per frame, after the frame steps).
/// Each component keeps its own pending calls in a chain, so cancelling them costs what that component has pending,
/// whatever else is waiting; entries are reused once the queue lets go of them, so steady play makes no garbage here.
/// </summary>
public sealed class Scheduler
{
    internal sealed class Entry
    {
        public Component? Owner;
        public string? Method;
        public EngineObject? Removal;
        public double Due;
        public float Interval;
        public long Seq;
        public bool Cancelled;
        // The owner's chain of pending calls.
        public Entry? Previous;
        public Entry? Next;
    }

    private readonly GameClock _clock;
    private readonly Action<Component, string> _callByName;
    private readonly Action<EngineObject> _remove;
    private readonly PriorityQueue<Entry, (double, long)> _queue = new();
    private readonly List<Entry> _addedWhileRunning = [];
    private readonly Stack<Entry> _spare = new();
    private bool _running;
    private long _seq;

    /// <param name="clock">The game clock calls are due by.</param>
    /// <param name="callByName">Calls a component's method by name, guarded as hooks are.</param>
    /// <param name="remove">Queues a removal that was scheduled for later.</param>
    internal Scheduler(GameClock clock, Action<Component, string> callByName, Action<EngineObject> remove)
    {
        _clock = clock;
        _callByName = callByName;
        _remove = remove;
    }

    /// <summary>Calls and removals still to come.</summary>
    public int PendingCount { get; private set; }

    internal void Schedule(Component owner, string method, float delay, float interval)
    {
        if (!owner.IsAlive)
        {
            return;
        }
        Entry e = Take(delay, interval);
        e.Owner = owner;
        e.Method = method;
        e.Next = owner.PendingCalls;
        if (e.Next is not null)
        {
            e.Next.Previous = e;
        }
        owner.PendingCalls = e;
        Add(e);
    }

    /// <summary>Queues <paramref name="target"/>'s removal after a delay in game time.</summary>
    internal void ScheduleRemoval(EngineObject target, float delay)
    {
        Entry e = Take(delay, -1f);
        e.Removal = target;
        Add(e);
    }

    private Entry Take(float delay, float interval)
    {
        Entry e = _spare.Count > 0 ? _spare.Pop() : new Entry();
        e.Due = _clock.ExactTime + Math.Max(0f, delay);
        e.Interval = interval;
        e.Cancelled = false;
        return e;
    }

    private void Add(Entry e)
    {
        e.Seq = _seq++;
        PendingCount++;
        if (_running)
        {
            _addedWhileRunning.Add(e);
        }
        else
        {
            _queue.Enqueue(e, (e.Due, e.Seq));
        }
    }

    internal void Cancel(Component owner, string? method)
    {
        Entry? e = owner.PendingCalls;
        while (e is not null)
        {
            Entry? next = e.Next;
            if (method is null || e.Method == method)
            {
                End(e);
            }
            e = next;
        }
    }

    internal bool IsPending(Component owner, string? method)
    {
        for (Entry? e = owner.PendingCalls; e is not null; e = e.Next)
        {
            if (method is null || e.Method == method)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Marks an entry done and takes it off its owner's chain; the queue drops it when it comes up.</summary>
    private void End(Entry e)
    {
        if (e.Cancelled)
        {
            return;
        }
        e.Cancelled = true;
        PendingCount--;
        if (e.Owner is { } owner)
        {
            if (e.Previous is not null)
            {
                e.Previous.Next = e.Next;
            }
            else
            {
                owner.PendingCalls = e.Next;
            }
            if (e.Next is not null)
            {
                e.Next.Previous = e.Previous;
            }
        }
        e.Previous = e.Next = null;
    }

    /// <summary>Hands an entry the queue no longer holds back for reuse.</summary>
    private void Recycle(Entry e)
    {
        e.Owner = null;
        e.Method = null;
        e.Removal = null;
        _spare.Push(e);
    }

    internal void Run()
    {
        _running = true;
        try
        {
            double now = _clock.ExactTime + GameClock.DueTolerance;
            while (_queue.TryPeek(out Entry? e, out _) && e.Due <= now)
            {
                _queue.Dequeue();
                if (e.Cancelled)
                {
                    Recycle(e);
                    continue;
                }
                if (e.Owner is not null && !e.Owner.IsAlive)
                {
                    End(e);
                    Recycle(e);
                    continue;
                }
                if (e.Interval >= 0f)
                {
                    // Repeating: re-arm before the call so the call may cancel itself.
                    e.Due += Math.Max(e.Interval, 0f);
                    e.Seq = _seq++;
                    _addedWhileRunning.Add(e);
                    Invoke(e);
                }
                else
                {
                    // Read before the entry is ended: ending keeps the owner and method until it is reused.
                    End(e);
                    Invoke(e);
                    Recycle(e);
                }
            }
        }
        finally
        {
            _running = false;
            foreach (Entry e in _addedWhileRunning)
            {
                if (!e.Cancelled)
                {
                    _queue.Enqueue(e, (e.Due, e.Seq));
                }
                else
                {
                    Recycle(e);
                }
            }
            _addedWhileRunning.Clear();
        }
    }

    private void Invoke(Entry e)
    {
        if (e.Removal is not null)
        {
            _remove(e.Removal);
        }
        else if (e.Owner is not null && e.Method is not null)
        {
            _callByName(e.Owner, e.Method);
        }
    }
}

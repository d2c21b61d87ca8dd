using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Timing;

/// <summary>
/// Delayed and repeated calls by method name, in game time. A pending call survives its component being
/// switched off and its object being deactivated; it ends when cancelled or when its component is removed.
/// A call whose delay is at or below zero runs at the next run of the scheduler (once per frame, after the frame steps).
/// </summary>
public sealed class Scheduler
{
    private sealed class Entry
    {
        public Component? Owner;
        public string? Method;
        public Action? Action;
        public double Due;
        public float Interval;
        public long Seq;
        public bool Cancelled;
        // Made on the first call and kept, so a repeated call costs nothing more each time it runs.
        public Action? Call;
    }

    private readonly GameClock _clock;
    private readonly Action<Component?, Action> _guard;
    private readonly PriorityQueue<Entry, (double, long)> _queue = new();
    private readonly List<Entry> _live = [];
    private readonly List<Entry> _addedWhileRunning = [];
    private bool _running;
    private long _seq;

    internal Scheduler(GameClock clock, Action<Component?, Action> guard)
    {
        _clock = clock;
        _guard = guard;
    }

    public int PendingCount => _live.Count;

    internal void Schedule(Component owner, string method, float delay, float interval)
    {
        if (!owner.IsAlive)
        {
            return;
        }
        Add(new Entry { Owner = owner, Method = method, Due = _clock.ExactTime + Math.Max(0f, delay), Interval = interval });
    }

    /// <summary>Runs an engine action after a delay in game time (used for scheduled removal).</summary>
    internal void ScheduleAction(Action action, float delay) =>
        Add(new Entry { Action = action, Due = _clock.ExactTime + Math.Max(0f, delay), Interval = -1f });

    private void Add(Entry e)
    {
        e.Seq = _seq++;
        _live.Add(e);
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
        foreach (Entry e in _live)
        {
            if (e.Owner == owner && (method is null || e.Method == method))
            {
                e.Cancelled = true;
            }
        }
        _live.RemoveAll(static e => e.Cancelled);
    }

    internal bool IsPending(Component owner, string? method)
    {
        foreach (Entry e in _live)
        {
            if (e.Owner == owner && !e.Cancelled && (method is null || e.Method == method))
            {
                return true;
            }
        }
        return false;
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
                    continue;
                }
                if (e.Owner is not null && !e.Owner.IsAlive)
                {
                    e.Cancelled = true;
                    continue;
                }
                if (e.Interval >= 0f)
                {
                    // Repeating: re-arm before the call so the call may cancel itself.
                    e.Due += Math.Max(e.Interval, 0f);
                    e.Seq = _seq++;
                    _addedWhileRunning.Add(e);
                }
                else
                {
                    e.Cancelled = true;
                }
                Invoke(e);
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
            }
            _addedWhileRunning.Clear();
            _live.RemoveAll(static e => e.Cancelled);
        }
    }

    private void Invoke(Entry e)
    {
        if (e.Action is not null)
        {
            e.Action();
        }
        else if (e.Owner is not null && e.Method is not null)
        {
            _guard(e.Owner, e.Call ??= CallOf(e.Owner, e.Method));
        }
    }

    // Apart from Invoke, so the closure is made only when it is first needed.
    private static Action CallOf(Component owner, string method) => () => Messages.TryInvoke(owner, method);
}

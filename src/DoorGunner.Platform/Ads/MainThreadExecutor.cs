using System.Collections.Concurrent;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// Hands work to the engine's main thread. Any thread may hand over an action; it runs on the main thread
/// during the next frame, in the order handed over. Handed over on the main thread during a frame, it waits
/// for the frame after; from another thread, for the first frame that finds it. Either way it never runs on
/// the caller's thread while the caller waits, so the SDK's own threads can call back safely.
/// </summary>
public sealed class MainThreadExecutor
{
    private readonly Engine _engine;
    private readonly ConcurrentQueue<(Action Action, int DueFrame)> _handed = new();
    private List<(Action Action, int DueFrame)> _waiting = [];
    private List<(Action Action, int DueFrame)> _later = [];
    private int _mainThread;

    internal MainThreadExecutor(Engine engine)
    {
        _engine = engine;
        _mainThread = Environment.CurrentManagedThreadId;
    }

    /// <summary>Actions handed over and not run yet.</summary>
    public int PendingCount => _handed.Count + _waiting.Count;

    /// <summary>Hands an action over; safe from any thread.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        bool onMain = Environment.CurrentManagedThreadId == Volatile.Read(ref _mainThread);
        // Only the main thread may read the clock; another thread's action is due at once.
        _handed.Enqueue((action, onMain ? _engine.Clock.NextFrame : int.MinValue));
    }

    /// <summary>Runs every action that is due this frame; actions they hand over wait for the next.</summary>
    internal void RunDue()
    {
        Volatile.Write(ref _mainThread, Environment.CurrentManagedThreadId);
        while (_handed.TryDequeue(out (Action, int) item))
        {
            _waiting.Add(item);
        }
        if (_waiting.Count == 0)
        {
            return;
        }
        int frame = _engine.Clock.FrameCount;
        (List<(Action Action, int DueFrame)> now, _waiting) = (_waiting, _later);
        foreach ((Action action, int due) in now)
        {
            if (due <= frame)
            {
                _engine.RunGuarded("ad SDK", action);
            }
            else
            {
                _waiting.Add((action, due));
            }
        }
        now.Clear();
        _later = now;
    }
}

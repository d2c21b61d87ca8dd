using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// The mobile ad SDK, served offline: <see cref="Initialize"/> starts it and reports from a thread of its own;
/// <see cref="Executor"/> brings work back to the main thread; banner views, interstitial, rewarded and
/// rewarded-interstitial ads load from <see cref="Network"/> and are seen on <see cref="Layer"/>. One per
/// engine. Each frame, before the components' frame steps: the start-up report is released when due, the
/// handed-over actions run, the network answers what is due, and the full-screen ad counts down.
/// </summary>
public sealed class AdSdk : IEngineSystem
{
    private readonly Engine _engine;
    private readonly List<(TaskCompletionSource Gate, double DueAt)> _starting = [];
    private volatile bool _reported;

    private AdSdk(Engine engine)
    {
        _engine = engine;
        Executor = new MainThreadExecutor(engine);
        Network = new AdNetwork(engine);
        Layer = new AdLayer(engine, this);
    }

    public static AdSdk Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem(static e => new AdSdk(e));
    }

    public MainThreadExecutor Executor { get; }

    public AdNetwork Network { get; }

    public AdLayer Layer { get; }

    /// <summary>True once a start-up has been reported.</summary>
    public bool IsInitialized => _reported;

    /// <summary>
    /// Starts the SDK. After the network's start-up time, <paramref name="onComplete"/> is called on a worker
    /// thread, never the main thread: it must hand its work to <see cref="Executor"/>. Each call reports once.
    /// </summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        // The worker waits for the main thread to open its gate when the start-up time has passed on the engine's clock.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _starting.Add((gate, _engine.Clock.RealTime + (double)Network.Settings.InitializationSeconds));
        int units = Network.Inventory.Count;
        IReadOnlyList<HouseAd> inventory = Network.Inventory;
        bool paint = _engine.ShowsFrames;
        _ = Task.Run(async () =>
        {
            await gate.Task.ConfigureAwait(false);
            // The start-up's own work: paint the inventory's pictures off the main thread, when anything is drawn at all.
            if (paint)
            {
                Guarded(() => Parallel.ForEach(inventory, static ad => _ = ad.Art?.Value.Pixels), "painting the ads");
            }
            _reported = true;
            Guarded(() => onComplete(new InitializationStatus("house network (offline)", true, $"{units} creatives ready")), "the start-up callback");
        });
    }

    /// <summary>Runs work on the SDK's own thread; a failure is reported on the main thread instead of being lost.</summary>
    private void Guarded(Action work, string what)
    {
        try
        {
            work();
        }
#pragma warning disable CA1031 // nothing on this thread may take the start-up down with it
        catch (Exception e)
#pragma warning restore CA1031
        {
            Exception cause = e is AggregateException { InnerException: { } inner } ? inner : e;
            Executor.Enqueue(() => _engine.Log.Line($"ad SDK: {what} failed: {cause.GetType().Name}: {cause.Message}"));
        }
    }

    void IEngineSystem.FrameStep()
    {
        OpenDueGates();
        Executor.RunDue();
        Network.AnswerDue();
        Layer.Update();
    }

    private void OpenDueGates()
    {
        double now = _engine.Clock.RealTime + 1e-6;
        for (int i = _starting.Count - 1; i >= 0; i--)
        {
            if (_starting[i].DueAt <= now)
            {
                _starting[i].Gate.TrySetResult();
                _starting.RemoveAt(i);
            }
        }
    }
}

using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// The mobile ad SDK, served offline: <see cref="Initialize"/> starts it and reports from a thread of its own;
/// <see cref="Executor"/> brings work back to the main thread; banner views, interstitial, rewarded and
/// rewarded-interstitial ads load from <see cref="Network"/> and are seen on <see cref="Layer"/>. One per
/// engine. Each frame, before the components' frame steps: the handed-over actions run, a start-up that is due
/// reports (the main thread waits for it, so its hand-over runs on the next frame whatever the machine's speed),
/// the network answers what is due, and the full-screen ad counts down.
/// </summary>
public sealed class AdSdk : IEngineSystem
{
    private readonly Engine _engine;
    /// <summary>How long the main thread waits at most for a due start-up's report before it plays on.</summary>
    private static readonly TimeSpan ReportWait = TimeSpan.FromSeconds(30);

    private readonly List<(TaskCompletionSource Gate, Task Report, double DueAt)> _starting = [];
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
    /// Starts the SDK. When the network's start-up time has passed on the engine's clock, <paramref name="onComplete"/>
    /// is called on a worker thread, never the main thread: it must hand its work to <see cref="Executor"/>, whose
    /// actions then run on the frame after. Each call reports once.
    /// </summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        int units = Network.Inventory.Count;
        IReadOnlyList<HouseAd> inventory = Network.Inventory;
        bool paint = _engine.ShowsFrames;
        Task report = Task.Run(async () =>
        {
            // The start-up's own work: paint the inventory's pictures off the main thread, when anything is drawn at all.
            if (paint)
            {
                Guarded(() => Parallel.ForEach(inventory, static ad => _ = ad.Art?.Value.Pixels), "painting the ads");
            }
            await gate.Task.ConfigureAwait(false);
            _reported = true;
            Guarded(() => onComplete(new InitializationStatus("house network (offline)", true, $"{units} creatives ready")), "the start-up callback");
        });
        _starting.Add((gate, report, _engine.Clock.RealTime + (double)Network.Settings.InitializationSeconds));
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
        Executor.RunDue();
        ReportDue();
        Network.AnswerDue();
        Layer.Update();
    }

    /// <summary>
    /// Lets each due start-up report and waits for it here, so what it hands over is queued on this very frame:
    /// a seeded run then sees its ads load on the same frame every time.
    /// </summary>
    private void ReportDue()
    {
        double now = _engine.Clock.RealTime + 1e-6;
        for (int i = _starting.Count - 1; i >= 0; i--)
        {
            (TaskCompletionSource gate, Task report, double dueAt) = _starting[i];
            if (dueAt > now)
            {
                continue;
            }
            _starting.RemoveAt(i);
            gate.TrySetResult();
            if (!report.Wait(ReportWait))
            {
                _engine.Log.Line($"ad SDK: the start-up did not report within {ReportWait.TotalSeconds:0} s; playing on without waiting");
            }
        }
    }
}

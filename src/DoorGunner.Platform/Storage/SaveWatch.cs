using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Storage;

/// <summary>
/// Keeps the player told and the progress moving while the store cannot write: shows
/// <see cref="KeptStore.NotSavingNotice"/> when a write fails (and at once when the run began without a
/// file), and retries what waits every few seconds of real time, so progress reaches the disk once it has
/// room again even when the game writes nothing more. The engine quitting makes a last try.
/// </summary>
public sealed class SaveWatch : IEngineSystem
{
    public const float RetrySeconds = 3f;

    public const float NoticeSeconds = 4f;

    private readonly Engine _engine;
    private readonly KeptStore _store;
    private float _nextRetry;

    private SaveWatch(Engine engine, KeptStore store)
    {
        _engine = engine;
        _store = store;
        _nextRetry = engine.Clock.RealTime + RetrySeconds;
        store.NotSaving += ShowNotice;
        engine.OnQuitting(() =>
        {
            store.NotSaving -= ShowNotice;
            store.RetryPending();
        });
    }

    /// <summary>Watches <paramref name="store"/> for <paramref name="engine"/>, once per engine.</summary>
    public static SaveWatch Attach(Engine engine, KeptStore store)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(store);
        SaveWatch watch = engine.GetSystem(e => new SaveWatch(e, store));
        if (!store.Saving)
        {
            watch.ShowNotice();
        }
        return watch;
    }

    void IEngineSystem.FrameStep()
    {
        float now = _engine.Clock.RealTime;
        if (_store.PendingCount > 0 && now >= _nextRetry)
        {
            _nextRetry = now + RetrySeconds;
            _store.RetryPending();
        }
    }

    private void ShowNotice() => WidgetSystem.Of(_engine).ShowNotice(KeptStore.NotSavingNotice, NoticeSeconds);
}

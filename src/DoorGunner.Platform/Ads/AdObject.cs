using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// What every ad of the SDK shares: its unit, its load from the network (a new load drops the answer the
/// last one was waiting for), and its events, raised on the main thread a frame after what caused them to
/// whoever listens by then. A destroyed ad raises nothing more.
/// </summary>
public abstract class AdObject
{
    private PendingLoad? _loading;

    private protected AdObject(Engine engine, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Sdk = AdSdk.Of(engine);
        AdUnitId = adUnitId ?? "";
    }

    public string AdUnitId { get; }

    public bool IsDestroyed { get; private set; }

    private protected AdSdk Sdk { get; }

    /// <summary>Asks the network for an ad; the answer arrives on the main thread when the network gives it.</summary>
    private protected void Load(AdFormat format, AdRequest request, Action<AdFill> filled, Action<AdError> failed)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            return;
        }
        _loading?.Cancel();
        _loading = Sdk.Network.Request(AdUnitId, format, request, filled, failed);
    }

    /// <summary>Raises an event a frame later, to whoever listens by then, unless the ad is destroyed meanwhile.</summary>
    private protected void Raise(Action raise) => Sdk.Executor.Enqueue(() =>
    {
        if (!IsDestroyed)
        {
            raise();
        }
    });

    /// <summary>Gone for good: no answer, no event, nothing on the screen.</summary>
    public virtual void Destroy()
    {
        IsDestroyed = true;
        _loading?.Cancel();
    }
}

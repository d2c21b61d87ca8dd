using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// A full-screen ad for one unit: load it, then show it once; shown, it is used up (load again for the next).
/// A show with nothing loaded, or while another full-screen ad is up, does nothing. Events arrive on the main
/// thread: the load's when the network answers, opening and closed a frame after the show and the close.
/// </summary>
public sealed class InterstitialAd
{
    private readonly AdSdk _sdk;
    private PendingLoad? _loading;
    private AdFill? _ad;

    public InterstitialAd(Engine engine, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _sdk = AdSdk.Of(engine);
        AdUnitId = adUnitId ?? "";
    }

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public string AdUnitId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>An ad has loaded and has not been shown.</summary>
    public bool IsLoaded() => _ad is not null && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            return;
        }
        _loading?.Cancel();
        _ad = null;
        _loading = _sdk.Network.Request(AdUnitId, AdFormat.Interstitial, request, fill =>
        {
            _ad = fill;
            OnAdLoaded?.Invoke();
        }, error => OnAdFailedToLoad?.Invoke(error));
    }

    public void Show()
    {
        if (!IsLoaded() || _ad is not { } ad)
        {
            return;
        }
        if (_sdk.Layer.TryOpen(new FullScreenAd(ad, FullScreenKind.Interstitial, () => Raise(OnAdClosed), null)))
        {
            _ad = null;
            Raise(OnAdOpening);
        }
    }

    public void Destroy()
    {
        IsDestroyed = true;
        _loading?.Cancel();
        _ad = null;
    }

    private void Raise(Action? handler) => _sdk.Executor.Enqueue(() =>
    {
        if (!IsDestroyed)
        {
            handler?.Invoke();
        }
    });
}

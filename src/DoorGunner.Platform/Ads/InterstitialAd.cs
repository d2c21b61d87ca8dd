using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// A full-screen ad for one unit: load it, then show it once; shown, it is used up (load again for the next).
/// A show with nothing loaded, or while another full-screen ad is up, does nothing.
/// </summary>
public sealed class InterstitialAd(Engine engine, string adUnitId) : AdObject(engine, adUnitId)
{
    private AdFill? _ad;

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    /// <summary>An ad has loaded and has not been shown.</summary>
    public bool IsLoaded() => _ad is not null && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        _ad = null;
        Load(AdFormat.Interstitial, request, fill =>
        {
            _ad = fill;
            OnAdLoaded?.Invoke();
        }, error => OnAdFailedToLoad?.Invoke(error));
    }

    public void Show()
    {
        if (IsLoaded() && Sdk.Layer.TryOpen(new FullScreenAd(_ad!, FullScreenKind.Interstitial, () => Raise(() => OnAdClosed?.Invoke()), null)))
        {
            _ad = null;
            Raise(() => OnAdOpening?.Invoke());
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        _ad = null;
    }
}

using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// A full-screen ad for one unit that pays a reward once watched to the end of its countdown; closed earlier,
/// it pays nothing. Shown, it is used up. A show that cannot happen (nothing loaded, another full-screen ad
/// up) raises failed-to-show. Events arrive on the main thread: the load's when the network answers, the
/// others a frame after what caused them.
/// </summary>
public sealed class RewardedAd
{
    private readonly AdSdk _sdk;
    private PendingLoad? _loading;
    private AdFill? _ad;

    public RewardedAd(Engine engine, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _sdk = AdSdk.Of(engine);
        AdUnitId = adUnitId ?? "";
    }

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    public event Action<AdError>? OnAdFailedToShow;

    public event Action? OnAdOpening;

    public event Action<Reward>? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public string AdUnitId { get; }

    public bool IsDestroyed { get; private set; }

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
        _loading = _sdk.Network.Request(AdUnitId, AdFormat.Rewarded, request, fill =>
        {
            _ad = fill;
            OnAdLoaded?.Invoke();
        }, error => OnAdFailedToLoad?.Invoke(error));
    }

    public void Show()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (_ad is not { } ad)
        {
            RaiseError(OnAdFailedToShow, AdError.Of(AdError.NotReady));
            return;
        }
        var screen = new FullScreenAd(ad, FullScreenKind.Rewarded, () => Raise(OnAdClosed), reward => RaiseReward(reward));
        if (!_sdk.Layer.TryOpen(screen))
        {
            RaiseError(OnAdFailedToShow, AdError.Of(AdError.AlreadyShowing));
            return;
        }
        _ad = null;
        Raise(OnAdOpening);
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

    private void RaiseError(Action<AdError>? handler, AdError error) => Raise(handler is null ? null : () => handler(error));

    private void RaiseReward(Reward reward) => Raise(() => OnUserEarnedReward?.Invoke(reward));
}

using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// A full-screen ad for one unit that pays a reward once watched to the end of its countdown; closed earlier,
/// it pays nothing. Shown, it is used up. A show that cannot happen (nothing loaded, another full-screen ad
/// up) raises failed-to-show.
/// </summary>
public sealed class RewardedAd(Engine engine, string adUnitId) : AdObject(engine, adUnitId)
{
    private AdFill? _ad;

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    public event Action<AdError>? OnAdFailedToShow;

    public event Action? OnAdOpening;

    public event Action<Reward>? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public bool IsLoaded() => _ad is not null && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        _ad = null;
        Load(AdFormat.Rewarded, request, fill =>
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
        var screen = _ad is null ? null : new FullScreenAd(_ad, FullScreenKind.Rewarded, () => Raise(() => OnAdClosed?.Invoke()), reward => Raise(() => OnUserEarnedReward?.Invoke(reward)));
        if (screen is null || !Sdk.Layer.TryOpen(screen))
        {
            AdError error = AdError.Of(screen is null ? AdError.NotReady : AdError.AlreadyShowing);
            Raise(() => OnAdFailedToShow?.Invoke(error));
            return;
        }
        _ad = null;
        Raise(() => OnAdOpening?.Invoke());
    }

    public override void Destroy()
    {
        base.Destroy();
        _ad = null;
    }
}

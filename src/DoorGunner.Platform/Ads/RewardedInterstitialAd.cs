using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// A rewarded full-screen ad that is loaded through a class-wide call and handed over whole: the completion
/// gets the ad or an error. Shown once with a reward callback, it pays as a rewarded ad does. Presented,
/// dismissed and failed-to-present arrive on the main thread a frame after what caused them.
/// </summary>
public sealed class RewardedInterstitialAd
{
    private readonly AdSdk _sdk;
    private AdFill? _ad;

    private RewardedInterstitialAd(AdSdk sdk, string adUnitId, AdFill ad)
    {
        _sdk = sdk;
        AdUnitId = adUnitId;
        _ad = ad;
    }

    public event Action? OnAdPresented;

    public event Action? OnAdDismissed;

    public event Action<AdError>? OnAdFailedToPresent;

    public string AdUnitId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Loads an ad for the unit; <paramref name="completed"/> gets it, or null and the error, on the main thread.</summary>
    public static void Load(Engine engine, string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> completed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completed);
        AdSdk sdk = AdSdk.Of(engine);
        string unit = adUnitId ?? "";
        sdk.Network.Request(unit, AdFormat.RewardedInterstitial, request,
            fill => completed(new RewardedInterstitialAd(sdk, unit, fill), null),
            error => completed(null, error));
    }

    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs when it pays. Used up once shown.</summary>
    public void Show(Action<Reward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        if (IsDestroyed)
        {
            return;
        }
        if (_ad is not { } ad)
        {
            Raise(() => OnAdFailedToPresent?.Invoke(AdError.Of(AdError.NotReady)));
            return;
        }
        var screen = new FullScreenAd(ad, FullScreenKind.Rewarded, () => Raise(() => OnAdDismissed?.Invoke()), reward => Raise(() => onUserEarnedReward(reward)));
        if (!_sdk.Layer.TryOpen(screen))
        {
            Raise(() => OnAdFailedToPresent?.Invoke(AdError.Of(AdError.AlreadyShowing)));
            return;
        }
        _ad = null;
        Raise(() => OnAdPresented?.Invoke());
    }

    public void Destroy()
    {
        IsDestroyed = true;
        _ad = null;
    }

    private void Raise(Action handler) => _sdk.Executor.Enqueue(() =>
    {
        if (!IsDestroyed)
        {
            handler();
        }
    });
}

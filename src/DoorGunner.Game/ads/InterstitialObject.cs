using System.Collections;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Game;

/// <summary>
/// The wrapper of one interstitial unit. A closed ad loads the next one in the same wrapper at once; a failed
/// load is retried 10 seconds later while the count of retries since the last success is at most the maximum
/// (so 6 retries with the maximum 5). The retry wait is the wrapper's own and outlives any scene.
/// </summary>
public sealed class InterstitialObject(Engine engine) : AdUnit(engine)
{
    public const float RetrySeconds = 10f;

    public InterstitialAd? interstitial;

    /// <summary>Reloads started since the last successful load.</summary>
    public int interstitialAdCounter;

    public int interstitialAdMaxCount = 5;

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = new InterstitialAd(Engine, advertisementID);
        interstitial.OnAdLoaded += HandleOnAdLoaded;
        interstitial.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        interstitial.OnAdOpening += HandleOnAdOpened;
        interstitial.OnAdClosed += HandleOnAdClosed;
        interstitial.LoadAd(CreateAdRequest());
    }

    public bool IsLoaded() => interstitial is not null && interstitial.IsLoaded();

    public void Show()
    {
        if (IsLoaded())
        {
            interstitial!.Show();
        }
    }

    public void HandleOnAdLoaded()
    {
        interstitialAdCounter = 0;
        Engine.Log.Line("HandleAdLoaded event received");
    }

    public void HandleOnAdFailedToLoad(AdError error)
    {
        if (interstitialAdCounter <= interstitialAdMaxCount)
        {
            Engine.Routines.Start(sendInterstitalRequest());
            interstitialAdCounter++;
        }
        Engine.Log.Line("HandleFailedToReceiveAd event received with message: " + error);
    }

    public void HandleOnAdOpened() => Engine.Log.Line("HandleAdOpened event received");

    public void HandleOnAdClosed()
    {
        RequestInterstitial();
        Engine.Log.Line("HandleAdClosed event received");
    }

    public IEnumerator sendInterstitalRequest()
    {
        yield return new WaitSeconds(RetrySeconds);
        RequestInterstitial();
    }
}

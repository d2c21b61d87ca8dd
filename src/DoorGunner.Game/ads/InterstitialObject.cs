using System.Collections;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Game;

/// <summary>
/// The wrapper of one interstitial unit. A closed ad loads the next one in the same wrapper at once; a failed
/// load is retried 10 seconds later while the count of retries since the last success is at most the maximum
/// (so 6 retries with the maximum 5). The retry wait is the wrapper's own and outlives any scene.
/// </summary>
public sealed class InterstitialObject
{
    public const float RetrySeconds = 10f;

    private readonly Engine _engine;

    public string advertisementID = "";

    public InterstitialAd? interstitial;

    /// <summary>Reloads started since the last successful load.</summary>
    public int interstitialAdCounter;

    public int interstitialAdMaxCount = 5;

    public InterstitialObject(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    public void SetAdvertisementIDTo(string id) => advertisementID = id;

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = new InterstitialAd(_engine, advertisementID);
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

    public AdRequest CreateAdRequest() => AdRequests.Create(_engine.Store);

    public void HandleOnAdLoaded()
    {
        interstitialAdCounter = 0;
        _engine.Log.Line("HandleAdLoaded event received");
    }

    public void HandleOnAdFailedToLoad(AdError error)
    {
        if (interstitialAdCounter <= interstitialAdMaxCount)
        {
            _engine.Routines.Start(sendInterstitalRequest());
            interstitialAdCounter++;
        }
        _engine.Log.Line("HandleFailedToReceiveAd event received with message: " + error);
    }

    public void HandleOnAdOpened() => _engine.Log.Line("HandleAdOpened event received");

    public void HandleOnAdClosed()
    {
        RequestInterstitial();
        _engine.Log.Line("HandleAdClosed event received");
    }

    public IEnumerator sendInterstitalRequest()
    {
        yield return new WaitSeconds(RetrySeconds);
        RequestInterstitial();
    }
}

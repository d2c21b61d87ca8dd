using DoorGunner.Platform.Ads;

namespace DoorGunner.Game;

/// <summary>
/// What both banner wrappers are: one unit's view, the loaded and shown flags the ad manager scans, and a log
/// line for every event. A banner that failed to load, or was closed, is skipped from then on; nothing
/// requests it again.
/// </summary>
public abstract class BannerUnit(Engine engine) : AdUnit(engine)
{
    /// <summary>An ad has arrived and the view can be shown.</summary>
    public bool isBannerLoaded;

    /// <summary>The view is on screen.</summary>
    public bool isBannerShown;

    /// <summary>Not used.</summary>
    public bool isBannerRequested;

    protected BannerView? View { get; private set; }

    /// <summary>A fresh view for the unit, loading; it starts hidden (marked shown for a moment, then hidden).</summary>
    protected void RequestView(AdSize size, AdPosition position)
    {
        View?.Destroy();
        View = new BannerView(Engine, advertisementID, size, position);
        View.OnAdLoaded += HandleAdLoaded;
        View.OnAdFailedToLoad += HandleAdFailedToLoad;
        View.OnAdOpening += HandleAdOpened;
        View.OnAdClosed += HandleAdClosed;
        View.LoadAd(CreateAdRequest());
        isBannerShown = true;
        HideView();
    }

    protected void ShowView()
    {
        isBannerShown = true;
        View?.Show();
    }

    protected void HideView()
    {
        if (isBannerShown)
        {
            View?.Hide();
            isBannerShown = false;
        }
    }

    public void HandleAdLoaded()
    {
        isBannerLoaded = true;
        Engine.Log.Line("HandleAdLoaded event received");
    }

    public void HandleAdFailedToLoad(AdError error) =>
        Engine.Log.Line("HandleFailedToReceiveAd event received with message: " + error);

    public void HandleAdOpened() => Engine.Log.Line("HandleAdOpened event received");

    public void HandleAdClosed()
    {
        isBannerLoaded = false;
        isBannerShown = false;
        // Skipped from now on, so nothing would ever hide it again: take it off the screen now.
        View?.Hide();
        Engine.Log.Line("HandleAdClosed event received");
    }
}

using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// What the full-screen ads share: the ad they hold once loaded, used up by the show that puts it on the
/// screen, and that show, which fails while nothing is held or another full-screen ad is up.
/// </summary>
public abstract class FullScreenAdObject : AdObject
{
    private protected FullScreenAdObject(Engine engine, string adUnitId)
        : base(engine, adUnitId)
    {
    }

    private protected AdFill? Held { get; set; }

    /// <summary>An ad has loaded and has not been shown.</summary>
    public bool IsLoaded() => Held is not null && !IsDestroyed;

    /// <summary>Loads a fresh ad to hold, dropping the one held.</summary>
    private protected void LoadHeld(AdFormat format, AdRequest request, Action loaded, Action<AdError> failed)
    {
        Held = null;
        Load(format, request, fill =>
        {
            Held = fill;
            loaded();
        }, failed);
    }

    /// <summary>Puts the held ad on the screen and uses it up; the error when it cannot be shown.</summary>
    private protected AdError? Present(FullScreenKind kind, Action closed, Action<Reward>? rewarded)
    {
        if (!IsLoaded())
        {
            return AdError.Of(AdError.NotReady);
        }
        if (!Sdk.Layer.TryOpen(new FullScreenAd(Held!, kind, closed, rewarded)))
        {
            return AdError.Of(AdError.AlreadyShowing);
        }
        Held = null;
        return null;
    }

    public override void Destroy()
    {
        base.Destroy();
        Held = null;
    }
}

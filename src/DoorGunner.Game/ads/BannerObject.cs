using DoorGunner.Platform.Ads;
using Talvorin;

namespace DoorGunner.Game;

/// <summary>The wrapper of one banner unit: a full-width banner at the top of the screen (at the bottom for any other position).</summary>
public sealed class BannerObject(Engine engine) : BannerUnit(engine)
{
    public BannerView? bannerView => View;

    public void RequestBanner(BannerAdPosition position) =>
        RequestView(AdSize.SmartBanner, position == BannerAdPosition.TOP ? AdPosition.Top : AdPosition.Bottom);

    /// <summary>Shows the view; the position was fixed when the banner was requested.</summary>
    public void Show(BannerAdPosition position) => ShowView();

    public void Hide() => HideView();

    public bool IsLoaded() => isBannerLoaded;

    public bool IsShowing() => isBannerShown;
}

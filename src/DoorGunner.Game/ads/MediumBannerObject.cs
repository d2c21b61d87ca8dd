using DoorGunner.Platform.Ads;
using Talvorin;

namespace DoorGunner.Game;

/// <summary>The wrapper of one medium-banner unit: a medium rectangle at the bottom left, or the bottom right for any other position.</summary>
public sealed class MediumBannerObject(Engine engine) : BannerUnit(engine)
{
    public BannerView? mediumBannerView => View;

    public void RequestMediumBanner(MediumBannerAdPosition position) =>
        RequestView(AdSize.MediumRectangle, position == MediumBannerAdPosition.BOTTOM_LEFT ? AdPosition.BottomLeft : AdPosition.BottomRight);

    /// <summary>Shows the view; the position was fixed when the banner was requested.</summary>
    public void ShowMediumBanner(MediumBannerAdPosition position) => ShowView();

    public void HideMediumBanner() => HideView();

    public bool IsMediumBannerLoaded() => isBannerLoaded;

    public bool IsMediumBannerShowing() => isBannerShown;
}

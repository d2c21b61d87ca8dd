using DoorGunner.Game;

namespace Talvorin;

public sealed partial class AdManager
{
    /// <summary>Builds one banner wrapper per banner identifier and requests its ad.</summary>
    public static void SetupBanners(BannerAdPosition position) =>
        BuildUnits(arrayOfBannerID, arrayOfBanners, static e => new BannerObject(e), b => b.RequestBanner(position), "Setting Up Banner Ad at ");

    public static void ShowSmartBanner() => ShowBanner(BannerAdPosition.TOP);

    /// <summary>Hides the showing banner, then shows the first loaded one (its position was fixed when requested).</summary>
    public static void ShowBanner(BannerAdPosition position)
    {
        if (isAdsRemoved())
        {
            return;
        }
        HideBanner();
        int i = arrayOfBanners.FindIndex(static b => b.isBannerLoaded);
        if (i < 0)
        {
            Say("Not A single Banner Ad Loaded Yet!");
            return;
        }
        BannerObject banner = arrayOfBanners[i];
        banner.isBannerShown = true;
        banner.bannerView?.Show();
        Say("Showing Banner Ad at " + i);
    }

    /// <summary>Hides the first banner that is showing, only that one.</summary>
    public static void HideBanner()
    {
        if (!isAdsRemoved())
        {
            HideFirstShownBanner();
        }
    }

    private static bool HideFirstShownBanner()
    {
        int i = arrayOfBanners.FindIndex(static b => b.isBannerShown);
        if (i < 0)
        {
            return false;
        }
        arrayOfBanners[i].Hide();
        Say("Hiding Banner Ad at " + i);
        return true;
    }

    /// <summary>Builds one medium-banner wrapper per medium-banner identifier and requests its ad.</summary>
    public static void SetupMediumBanners(MediumBannerAdPosition position) =>
        BuildUnits(arrayOfMediumBannerID, arrayOfMediumBanners, static e => new MediumBannerObject(e), b => b.RequestMediumBanner(position), "Setting Up Medium Banner Ad at ");

    public static void ShowMediumBanner() => ShowMediumBanner(MediumBannerAdPosition.BOTTOM_RIGHT);

    /// <summary>Hides the showing medium banner, then shows the first loaded one.</summary>
    public static void ShowMediumBanner(MediumBannerAdPosition position)
    {
        if (isAdsRemoved())
        {
            return;
        }
        HideMediumBanner();
        int i = arrayOfMediumBanners.FindIndex(static b => b.isBannerLoaded);
        if (i < 0)
        {
            Say("Not A single Medium Banner Ad Loaded Yet!");
            return;
        }
        arrayOfMediumBanners[i].ShowMediumBanner(position);
        Say("Showing Medium Banner Ad at " + i);
    }

    /// <summary>Hides the first medium banner that is showing, only that one.</summary>
    public static void HideMediumBanner()
    {
        if (!isAdsRemoved())
        {
            HideFirstShownMediumBanner();
        }
    }

    private static bool HideFirstShownMediumBanner()
    {
        int i = arrayOfMediumBanners.FindIndex(static b => b.isBannerShown);
        if (i < 0)
        {
            return false;
        }
        arrayOfMediumBanners[i].HideMediumBanner();
        Say("Hiding Medium Banner Ad at " + i);
        return true;
    }
}

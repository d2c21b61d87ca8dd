using DoorGunner.Game;

namespace Talvorin;

public sealed partial class AdManager
{
    /// <summary>Builds one banner wrapper per banner identifier and requests its ad.</summary>
    public static void SetupBanners(BannerAdPosition position)
    {
        if (LiveEngine is not { } engine)
        {
            return;
        }
        for (int i = 0; i < arrayOfBannerID.Length; i++)
        {
            var banner = new BannerObject(engine) { advertisementID = arrayOfBannerID[i] };
            banner.RequestBanner(position);
            arrayOfBanners.Add(banner);
            Say("Setting Up Banner Ad at " + i);
        }
    }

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
    public static void SetupMediumBanners(MediumBannerAdPosition position)
    {
        if (LiveEngine is not { } engine)
        {
            return;
        }
        for (int i = 0; i < arrayOfMediumBannerID.Length; i++)
        {
            var banner = new MediumBannerObject(engine) { advertisementID = arrayOfMediumBannerID[i] };
            banner.RequestMediumBanner(position);
            arrayOfMediumBanners.Add(banner);
            Say("Setting Up Medium Banner Ad at " + i);
        }
    }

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

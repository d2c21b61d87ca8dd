using DoorGunner.Game;
using DoorGunner.Platform.Ads;

namespace Talvorin;

/// <summary>
/// The single point through which every screen shows or hides ads. It keeps, per format, the unit identifiers
/// and the wrappers built from them (lists that only grow), starts the ad SDK, and answers the screens' calls by
/// picking the first wrapper of the format whose ad has loaded. Its object survives scene loads; a later copy
/// destroys itself after refreshing the identifier lists. With the stored "RemoveAds" at 1 every show, hide and
/// availability answer returns at once (requests and set-ups still run). Almost everything is class-wide, so
/// callers need no reference; without a live manager those calls do nothing.
/// </summary>
public sealed partial class AdManager : Component
{
    public static AdManager? instance;

    /// <summary>Seconds between banner refreshes.</summary>
    public float bannerRefreshRate = 30f;

    /// <summary>Serve the SDK's published test units instead of the live ones (the rewarded-interstitial list is left as set).</summary>
    public bool enableTestAds;

    public bool enableSmartBanner;

    public bool enableMediumBanner;

    public bool enableInterstitial;

    public bool enableRewardedInterstitial;

    public bool enableRewardedVideo;

    public string android_AppID = "";

    public string[] Android_arrayOfBannerID = [];

    public string[] Android_arrayOfInterstitialID = [];

    public string[] Android_arrayOfMediumBannerID = [];

    public string[] Android_arrayOfRewardedInterstitialID = [];

    public string[] Android_arrayOfRewardedVideoID = [];

    /// <summary>The other mobile platform's identifiers; not read here.</summary>
    public string iOS_AppID = "";

    public string[] iOS_arrayOfBannerID = [];

    public string[] iOS_arrayOfInterstitialID = [];

    public string[] iOS_arrayOfRewardedVideoID = [];

    /// <summary>The app identifier in use (kept, not passed to the SDK).</summary>
    public static string appID = "";

    public static string[] arrayOfBannerID = [];

    public static string[] arrayOfMediumBannerID = [];

    public static string[] arrayOfInterstitialID = [];

    public static string[] arrayOfRewardedVideoID = [];

    public static string[] arrayOfRewardedInterstitialID = [];

    public static List<BannerObject> arrayOfBanners = [];

    public static List<MediumBannerObject> arrayOfMediumBanners = [];

    public static List<InterstitialObject> arrayOfInititials = [];

    public static List<RewardedVideoObject> arrayOfRewardedVideo = [];

    public static List<RewardedInterstitialObject> arrayOfRewardedInterstitial = [];

    private bool _sdkStarted;

    /// <summary>The engine of the live manager, if there is one.</summary>
    private static Engine? LiveEngine => instance is { IsAlive: true } m ? m.Engine : null;

    protected override void OnCreated()
    {
        if (enableTestAds)
        {
            android_AppID = TestAdUnits.AppId;
            Array.Fill(Android_arrayOfBannerID, TestAdUnits.Banner);
            Array.Fill(Android_arrayOfMediumBannerID, TestAdUnits.Banner);
            Array.Fill(Android_arrayOfInterstitialID, TestAdUnits.Interstitial);
            Array.Fill(Android_arrayOfRewardedVideoID, TestAdUnits.Rewarded);
        }
        appID = android_AppID;
        arrayOfBannerID = [.. Android_arrayOfBannerID];
        arrayOfMediumBannerID = [.. Android_arrayOfMediumBannerID];
        arrayOfInterstitialID = [.. Android_arrayOfInterstitialID];
        arrayOfRewardedVideoID = [.. Android_arrayOfRewardedVideoID];
        arrayOfRewardedInterstitialID = [.. Android_arrayOfRewardedInterstitialID];
        GameObject.KeepAcrossLoads = true;
        if (instance is { IsAlive: true })
        {
            Remove(GameObject);
        }
        else
        {
            instance = this;
            // Made with the first scene, before any panel: the ad comes first among what holds play, as it covers them all.
            ControlsView.Of(Engine).Add(new FullScreenAdHold(AdSdk.Of(Engine).Layer));
        }
    }

    protected override void OnStarted()
    {
        // A copy that is on its way out starts nothing.
        if (instance == this && !isAdsRemoved())
        {
            InitializeAds();
        }
    }

    /// <summary>Starts the ad SDK; its report, from a thread of its own, hands the set-up to the main thread.</summary>
    public void InitializeAds()
    {
        _sdkStarted = true;
        AdSdk sdk = AdSdk.Of(Engine);
        sdk.Initialize(_ => sdk.Executor.Enqueue(SetUpAfterInitialization));
    }

    private void SetUpAfterInitialization()
    {
        // A manager removed meanwhile (the game quitting) has nothing left to set up.
        if (!IsAlive)
        {
            return;
        }
        if (enableSmartBanner)
        {
            SetupBanners(BannerAdPosition.TOP);
        }
        if (enableMediumBanner)
        {
            SetupMediumBanners(MediumBannerAdPosition.BOTTOM_RIGHT);
        }
        if (enableInterstitial)
        {
            RequestInterstitialAds();
        }
        if (enableRewardedVideo)
        {
            RequestRewardBasedVideoAds();
        }
        if (enableRewardedInterstitial)
        {
            RequestRewardedInterstitialAds();
        }
        Log.Line("Initialization Complete ");
    }

    public void RequestAds()
    {
        RequestInterstitialAds();
        RequestRewardBasedVideoAds();
        RequestRewardedInterstitialAds();
    }

    public void StartRefreshingBanner()
    {
        CallRepeating(nameof(RefreshSmartBanner), 1f, bannerRefreshRate);
        Log.Line("Start Refreshing Banner Ad");
    }

    public void CancelBannerRefresh()
    {
        CancelCalls();
        Log.Line("Cancel Refreshing Banner Ad");
    }

    public void RefreshSmartBanner()
    {
        ShowSmartBanner();
        Log.Line("Refreshing Banner Ad");
    }

    public void ShowSmallBanner() => ShowSmartBanner();

    /// <summary>The player turns ads off: what is on screen goes first, as every hide is stopped once the flag is stored.</summary>
    public void RemoveAds()
    {
        while (HideFirstShownBanner())
        {
        }
        while (HideFirstShownMediumBanner())
        {
        }
        Store.SetInt(StoredKeys.RemoveAds, 1);
    }

    /// <summary>The player turns ads on; if they were off when the game started, the SDK starts now.</summary>
    public void AllowAds()
    {
        Store.SetInt(StoredKeys.RemoveAds, 0);
        if (!_sdkStarted)
        {
            InitializeAds();
        }
    }

    /// <summary>Puts the class-wide lists back to their start (see <see cref="ClassWideState"/>).</summary>
    internal static void ResetClassWide()
    {
        instance = null;
        appID = "";
        arrayOfBannerID = [];
        arrayOfMediumBannerID = [];
        arrayOfInterstitialID = [];
        arrayOfRewardedVideoID = [];
        arrayOfRewardedInterstitialID = [];
        arrayOfBanners = [];
        arrayOfMediumBanners = [];
        arrayOfInititials = [];
        arrayOfRewardedVideo = [];
        arrayOfRewardedInterstitial = [];
    }

    /// <summary>Stored "RemoveAds" is 1.</summary>
    public static bool isAdsRemoved() => LiveEngine is { } engine && engine.Store.GetInt(StoredKeys.RemoveAds) == 1;

    /// <summary>
    /// How every format's wrappers are built: for each identifier in order, a new wrapper is given it, its ad
    /// is requested, it is appended to the format's list, and its index is logged after <paramref name="said"/>.
    /// </summary>
    private static void BuildUnits<T>(string[] ids, List<T> list, Func<Engine, T> make, Action<T> request, string? said) where T : AdUnit
    {
        if (LiveEngine is not { } engine)
        {
            return;
        }
        for (int i = 0; i < ids.Length; i++)
        {
            T unit = make(engine);
            unit.advertisementID = ids[i];
            request(unit);
            list.Add(unit);
            if (said is not null)
            {
                Say(said + i);
            }
        }
    }

    /// <summary>Logs through the live manager's engine; without one there is nowhere to log to.</summary>
    private static void Say(string line) => LiveEngine?.Log.Line(line);
}

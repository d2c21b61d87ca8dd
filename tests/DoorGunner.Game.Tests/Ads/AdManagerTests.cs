/*
 * Drives AdManager through its static methods against a simulated ad layer, then checks the log,
 * the static lists of ads and what is on screen. StartManager creates the manager after a callback
 * has given it its identifiers, and waitForAds: false lets a test look before the ads are ready.
 * LinesOf runs an action and returns the lines logged meanwhile, so earlier messages do not mix
 * in. Since the lists and identifiers are static, they outlast a single manager, which the test
 * with two managers depends on.
 */
using Talvorin;

namespace DoorGunner.Game.Tests.Ads;

/// <summary>
/// Log lines are compared letter by letter, with their odd spelling and their leading or trailing
/// spaces, so rewording a message in the manager breaks these tests.
/// </summary>
public sealed class AdManagerTests : AdsTest
{
    /// <summary>
    /// Leaves the rewarded interstitials without identifiers, which is why the expected set-up
    /// lines below have none for them.
    /// </summary>
    private AdManager TwoOfEach(string first, string second) => StartManager(m =>
    {
        m.Android_arrayOfBannerID = [first, second];
        m.Android_arrayOfMediumBannerID = [first, second];
        m.Android_arrayOfInterstitialID = [first, second];
        m.Android_arrayOfRewardedVideoID = [first, second];
    });

    [Fact]
    public void Initialisation_sets_every_format_up_on_the_main_thread_then_says_it_is_complete()
    {
        TwoOfEach(Unit(1), Unit(2));

        string[] expected =
        [
            "Setting Up Banner Ad at 0", "Setting Up Banner Ad at 1",
            "Setting Up Medium Banner Ad at 0", "Setting Up Medium Banner Ad at 1",
            "Requesting Interstitial Ad of index 0", "Requesting Interstitial Ad of index 1",
            "Requesting Rewarded Ad of index 0", "Requesting Rewarded Ad of index 1",
            "Initialization Complete ",
        ];
        // Only the first nine lines are compared, in order; whatever is logged after completion
        // does not matter here.
        Assert.Equal(expected, Log.Take(expected.Length));
        // Loading alone must not put a banner on screen: both are ready and neither is shown.
        Assert.Equal(2, AdManager.arrayOfBanners.Count(b => b.isBannerLoaded && !b.isBannerShown));
        Assert.All(AdManager.arrayOfInititials, i => Assert.True(i.IsLoaded()));
    }

    [Fact]
    public void With_no_identifiers_nothing_is_built_and_every_show_says_nothing_has_loaded()
    {
        StartManager();

        List<string> lines = LinesOf(() =>
        {
            AdManager.ShowSmartBanner();
            AdManager.ShowMediumBanner();
            AdManager.ShowInterstitial();
            // The callback fails the test if it is ever run, so a reward given without an ad
            // cannot go unnoticed.
            AdManager.ShowRewardBasedVideo(() => Assert.Fail("no reward without an ad"));
            AdManager.ShowRewardedInterstitial(null);
        });

        Assert.Empty(AdManager.arrayOfBanners);
        Assert.Empty(AdManager.arrayOfInititials);
        // The interstitial message comes twice because the rewarded interstitial uses the same
        // text. The order follows the five calls above.
        Assert.Equal(
        [
            "Not A single Banner Ad Loaded Yet!", "Not A single Medium Banner Ad Loaded Yet!", "Not A single Interstitial Ad Loaded Yet!",
            "Not A single rewarded video Ad Loaded Yet!", "Not A single Interstitial Ad Loaded Yet!",
        ], lines);
    }

    [Fact]
    public void The_first_loaded_unit_is_used_when_the_first_one_never_loaded()
    {
        // The first unit never loads, so a show that always took index 0 would have nothing to
        // display.
        TwoOfEach(Broken, Unit(2));

        List<string> lines = LinesOf(() =>
        {
            AdManager.ShowSmartBanner();
            AdManager.ShowMediumBanner();
            Assert.True(AdManager.isRewardedVideoAvailable());
            AdManager.ShowInterstitial();
        });

        Assert.Contains("Showing Banner Ad at 1", lines);
        Assert.Contains("Showing Medium Banner Ad at 1", lines);
        Assert.Contains(" Loaded Status of Rewarded Ad at 1 is True", lines);
        Assert.Equal("Showing interstial Ad of 1", lines[^1]);
        // Compares the views themselves and not just the log, so the units at index 1 must really
        // be on screen, banner before medium banner.
        Assert.Equal([AdManager.arrayOfBanners[1].bannerView, AdManager.arrayOfMediumBanners[1].mediumBannerView], Sdk.Layer.BannersOnScreen);
    }

    /// <summary>
    /// With a single unit there is no other to switch to, so the call has to hide index 0 before
    /// showing it again; the log must have the two in that order.
    /// </summary>
    [Fact]
    public void Showing_the_only_showing_banner_again_hides_it_and_shows_it_again()
    {
        StartManager(m => m.Android_arrayOfBannerID = [Unit(1)]);
        AdManager.ShowSmartBanner();

        List<string> lines = LinesOf(AdManager.ShowSmartBanner);

        Assert.Equal(["Hiding Banner Ad at 0", "Showing Banner Ad at 0"], lines);
        Assert.True(AdManager.arrayOfBanners[0].bannerView!.IsOnScreen);
        Assert.True(AdManager.arrayOfBanners[0].isBannerShown);
    }

    [Fact]
    public void A_shown_interstitial_requests_a_whole_new_set_behind_the_old_one()
    {
        StartManager(m => m.Android_arrayOfInterstitialID = [Unit(1), Unit(2), Unit(3)]);

        AdManager.ShowInterstitial();

        // The three old entries, the shown one included, stay in the list and three new ones are
        // added after them: 3 + 3 = 6.
        Assert.Equal(6, AdManager.arrayOfInititials.Count);
        Assert.True(Sdk.Layer.IsFullScreenOpen);
    }

    [Fact]
    public void With_ads_removed_no_callback_runs_availability_is_false_and_both_rewarded_kinds_are_still_requested()
    {
        StartManager(m =>
        {
            m.Android_arrayOfRewardedVideoID = [Unit(1)];
            m.Android_arrayOfRewardedInterstitialID = [Unit(2)];
        });
        // Set after the ads have loaded, so the refusals below come from the stored flag and not
        // from a lack of ads.
        Store.SetInt(StoredKeys.RemoveAds, 1);
        int rewards = 0;

        AdManager.ShowRewardBasedVideo(() => rewards++);
        AdManager.CheckRewardedAds(() => rewards++);
        // Gives a delayed callback 3 s in which to turn up before the rewards are counted.
        Run(3f);

        Assert.Equal(0, rewards);
        Assert.False(Sdk.Layer.IsFullScreenOpen);
        Assert.False(AdManager.isRewardedVideoAvailable() || AdManager.isInterstitialAvailable() || AdManager.isRewardedInterstitialAvailable());
        // Each list held one ad from the start and has gained one, so a new request was made
        // although nothing was shown.
        Assert.Equal(2, AdManager.arrayOfRewardedVideo.Count);
        Assert.Equal(2, AdManager.arrayOfRewardedInterstitial.Count);
    }

    [Fact]
    public void A_second_manager_leaves_and_the_first_stays_with_the_second_s_identifiers()
    {
        AdManager first = StartManager(m => m.Android_arrayOfBannerID = [Unit(1)]);
        // The second manager comes with the new scene and has different identifiers, which makes
        // it visible whose values are kept.
        Engine.Scenes.Register("MainMenu", e => e.CreateObject("AdManager").AddComponent<AdManager>(m => m.Android_arrayOfBannerID = [Unit(7), Unit(8)]));

        Engine.Scenes.Load("MainMenu");
        Run(0.2f);

        Assert.Same(first, AdManager.instance);
        Assert.True(first.IsAlive);
        Assert.Single(Engine.World.Objects, o => o.GetComponent<AdManager>() is not null);
        // The static identifiers now come from the second manager, yet the banner list still holds
        // the one entry built for the first. Taking over identifiers does not rebuild the ads.
        Assert.Equal([Unit(7), Unit(8)], AdManager.arrayOfBannerID);
        Assert.Single(AdManager.arrayOfBanners);
    }

    [Fact]
    public void Test_ads_replace_every_live_unit_but_the_rewarded_interstitials()
    {
        // The identifiers are swapped before any ad is ready, so there is no need to wait.
        StartManager(m =>
        {
            m.enableTestAds = true;
            m.Android_arrayOfBannerID = [Unit(1), Unit(2)];
            m.Android_arrayOfInterstitialID = [Unit(3)];
            m.Android_arrayOfRewardedInterstitialID = [Unit(4)];
        }, waitForAds: false);

        Assert.Equal(Platform.Ads.TestAdUnits.AppId, AdManager.appID);
        // Each live unit is replaced in place: two banners give two test banners, so the length of
        // the array stays the same.
        Assert.Equal([Platform.Ads.TestAdUnits.Banner, Platform.Ads.TestAdUnits.Banner], AdManager.arrayOfBannerID);
        Assert.Equal([Platform.Ads.TestAdUnits.Interstitial], AdManager.arrayOfInterstitialID);
        Assert.Equal([Unit(4)], AdManager.arrayOfRewardedInterstitialID);
    }

    [Fact]
    public void Turning_ads_off_takes_what_is_on_screen_away_and_on_again_starts_the_ads_if_they_never_started()
    {
        // Stored before the manager starts, so it never initialises and AllowAds has to do that
        // first start later.
        Store.SetInt(StoredKeys.RemoveAds, 1);
        AdManager manager = StartManager(m => m.Android_arrayOfBannerID = [Unit(1)], waitForAds: false);
        Run(0.5f);
        Assert.DoesNotContain("Initialization Complete ", Log);

        manager.AllowAds();
        WaitForInitialization();
        Run(0.2f);
        AdManager.ShowSmartBanner();
        Assert.Single(Sdk.Layer.BannersOnScreen);

        manager.RemoveAds();
        // Checked without running a frame in between, so the banners have to go within the call
        // itself.
        Assert.Empty(Sdk.Layer.BannersOnScreen);
        Assert.Equal(1, Store.GetInt(StoredKeys.RemoveAds));
        Assert.True(AdManager.isAdsRemoved());
    }

    [Fact]
    public void The_banner_refresh_shows_the_banner_again_every_period_until_cancelled()
    {
        AdManager manager = StartManager(m =>
        {
            m.Android_arrayOfBannerID = [Unit(1)];
            m.bannerRefreshRate = 2f;
        });

        List<string> lines = LinesOf(() =>
        {
            manager.StartRefreshingBanner();
            // With a period of 2 s the refreshes fall at 0, 2 and 4 s, which gives three; the next
            // would come at 6 s, after the cancel.
            Run(5.1f);
            manager.CancelBannerRefresh();
            // Runs on to 9.1 s, past the refreshes that would be due at 6 and 8 s. The last line
            // is still the cancel, so neither took place.
            Run(4f);
        });

        Assert.Equal(3, lines.Count(l => l == "Refreshing Banner Ad"));
        Assert.Equal(["Start Refreshing Banner Ad", "Showing Banner Ad at 0", "Refreshing Banner Ad"], lines.Take(3));
        Assert.Equal("Cancel Refreshing Banner Ad", lines[^1]);
    }
}

/*
 * Runs the ad unit wrappers against the engine's ad network, which the base class sets to fill
 * requests after 0.1 s. A test gives the manager its unit identifiers inside StartManager, then
 * takes the wrapper from AdManager's static lists or builds one directly. Loads, retries and
 * rewards come about as frames run, so Run must cover the expected delay before a result is read.
 * The network's Decisions list and the captured log show what was requested and reported.
 */
using DoorGunner.Platform.Ads;
using Talvorin;

namespace DoorGunner.Game.Tests.Ads;

public sealed class AdUnitWrapperTests : AdsTest
{
    /// <summary>
    /// The null row stores nothing, so with 0 and 2 it shows that a missing or different value
    /// leaves ads personalised.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(null, false)]
    public void Every_request_asks_for_non_personalised_ads_exactly_when_GDPR_is_1(int? gdpr, bool nonPersonalised)
    {
        // The value must be stored before StartManager, because the requests being checked go out
        // during the start.
        if (gdpr is int g)
        {
            Store.SetInt(StoredKeys.Gdpr, g);
        }
        StartManager(m =>
        {
            m.Android_arrayOfBannerID = [Unit(1)];
            m.Android_arrayOfMediumBannerID = [Unit(2)];
            m.Android_arrayOfInterstitialID = [Unit(3)];
            m.Android_arrayOfRewardedVideoID = [Unit(4)];
            m.Android_arrayOfRewardedInterstitialID = [Unit(5)];
        });

        // One unit in each of five formats gives five requests. The count comes first because
        // Assert.All also passes on an empty list.
        Assert.Equal(5, Sdk.Network.Decisions.Count);
        Assert.All(Sdk.Network.Decisions, d => Assert.Equal(!nonPersonalised, d.Personalized));
        Assert.Equal(nonPersonalised, new BannerObject(Engine).CreateAdRequest().IsNonPersonalized);
    }

    [Fact]
    public void A_requested_banner_starts_hidden_though_it_was_marked_shown_for_a_moment()
    {
        StartManager(m => m.Android_arrayOfBannerID = [Unit(1)]);
        BannerObject banner = AdManager.arrayOfBanners[0];

        Assert.True(banner.isBannerLoaded);
        Assert.False(banner.isBannerShown);
        Assert.False(banner.bannerView!.IsVisible);
        Assert.Empty(Sdk.Layer.BannersOnScreen);
    }

    /// <summary>
    /// The cast 7 is no named position and shows that bottom right is the fallback.
    /// </summary>
    [Theory]
    [InlineData(MediumBannerAdPosition.BOTTOM_LEFT, AdPosition.BottomLeft)]
    [InlineData(MediumBannerAdPosition.BOTTOM_RIGHT, AdPosition.BottomRight)]
    [InlineData((MediumBannerAdPosition)7, AdPosition.BottomRight)]
    public void A_medium_banner_sits_bottom_left_only_when_asked_and_bottom_right_otherwise(MediumBannerAdPosition asked, AdPosition at)
    {
        StartManager();
        var banner = new MediumBannerObject(Engine) { advertisementID = Unit(1) };
        banner.RequestMediumBanner(asked);

        Assert.Equal(at, banner.mediumBannerView!.Position);
        Assert.Equal(AdSize.MediumRectangle, banner.mediumBannerView.Size);
    }

    [Fact]
    public void An_interstitial_that_keeps_failing_is_retried_six_times_ten_seconds_apart_then_left()
    {
        // Replaces the filling network before the manager starts, so that the very first request
        // already fails.
        Configure(Quick with { FillRate = 0f, Failures = [new(AdError.NoFill, 1f)] });
        StartManager(m => m.Android_arrayOfInterstitialID = [Unit(1)]);
        InterstitialObject unit = AdManager.arrayOfInititials[0];

        // The first failure came during StartManager, about 0.1 s after the request, so the retry
        // falls due near 10.1 s: 9.5 s more is too early, and a further second passes it.
        Run(9.5f);
        Assert.Equal(1, Requests(Unit(1)));
        Run(1f);
        Assert.Equal(2, Requests(Unit(1)));
        // Six retries are over after roughly 61 s; running to about 80 s leaves time for a
        // seventh, which must not come. The total is 1 first request + 6 retries = 7.
        Run(70f);

        Assert.Equal(7, Requests(Unit(1)));
        Assert.Equal(6, unit.interstitialAdCounter);
        Assert.Equal(7, Log.Count(l => l == "HandleFailedToReceiveAd event received with message: No fill. (code 3)"));
        Assert.False(unit.IsLoaded());
    }

    [Fact]
    public void A_successful_load_resets_the_retry_count()
    {
        StartManager(m => m.Android_arrayOfInterstitialID = [Unit(1)]);
        InterstitialObject unit = AdManager.arrayOfInititials[0];
        unit.interstitialAdCounter = 4;

        unit.RequestInterstitial();
        Run(0.2f);

        Assert.Equal(0, unit.interstitialAdCounter);
    }

    [Fact]
    public void A_rewarded_video_closed_before_its_reward_calls_nothing_and_its_wrapper_loads_again_at_once()
    {
        StartManager(m => m.Android_arrayOfRewardedVideoID = [Unit(1)]);
        RewardedVideoObject unit = AdManager.arrayOfRewardedVideo[0];
        // Kept before showing, because closing puts a new ad object in the wrapper's field.
        RewardedAd shown = unit.rewardBasedVideo!;
        int rewards = 0;

        unit.Show(() => rewards++);
        // The close button is offered after 1 s and the reward is due at 2 s, so this closes the
        // ad in between.
        CloseFullScreen();

        Assert.Equal(0, rewards);
        Assert.NotSame(shown, unit.rewardBasedVideo);
        Run(0.2f);
        Assert.True(unit.IsLoaded());
        Assert.Contains("HandleRewardedAdClosed event received", Log);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_calls_back_then_logs_its_reward()
    {
        StartManager(m => m.Android_arrayOfRewardedVideoID = [Unit(1)]);
        var heard = new List<string>();
        // The recorder writes log lines into the list the callback also adds to, which makes their
        // order comparable.
        Engine.Log.Attach(new LineRecorder(heard));

        AdManager.ShowRewardBasedVideo(() => heard.Add("callback"));
        Run(Quick.RewardSeconds + 0.1f);

        Assert.Equal(["callback", "HandleRewardedAdRewarded event received for 10 coins"], heard.Where(l => l == "callback" || l.StartsWith("HandleRewardedAdRewarded", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_rewarded_interstitial_pays_through_the_main_thread_and_is_empty_for_good_once_dismissed()
    {
        StartManager(m => m.Android_arrayOfRewardedInterstitialID = [Unit(1)]);
        RewardedInterstitialObject unit = AdManager.arrayOfRewardedInterstitial[0];
        Assert.True(AdManager.isRewardedInterstitialAvailable());
        int rewards = 0;

        AdManager.ShowRewardedInterstitial(() => rewards++);
        Run(Quick.RewardSeconds + 0.1f);
        CloseFullScreen();

        Assert.Equal(1, rewards);
        // The dismissed wrapper does not reload; a second wrapper in the manager's list holds the
        // next ad.
        Assert.False(unit.IsLoaded());
        Assert.Equal(2, AdManager.arrayOfRewardedInterstitial.Count);
        Assert.True(AdManager.arrayOfRewardedInterstitial[1].IsLoaded());
    }

    private int Requests(string unit) => Sdk.Network.Decisions.Count(d => d.AdUnitId == unit);
}

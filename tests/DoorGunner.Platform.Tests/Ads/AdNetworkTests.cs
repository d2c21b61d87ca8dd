/*
 * Checks how the ad network answers requests: filled or failed, when, and to whom. Each test
 * builds its own AdRig, so settings and seed belong to that test, asks through an interstitial or
 * a banner, and runs frames until the latency has passed. Ask is the exception: it reads the
 * network's recorded decisions without running a frame, since a decision is recorded as soon as
 * LoadAd is called.
 */
using DoorGunner.Platform.Ads;

namespace DoorGunner.Platform.Tests.Ads;

public sealed class AdNetworkTests
{
    private const string Other = "hn-pub-1234567890123456/1000000077";

    private static readonly AdNetworkSettings Patchy = AdRig.Quick with
    {
        FillRate = 0.5f,
        Failures = [new(AdError.NoFill, 1f), new(AdError.NetworkError, 1f)],
    };

    private static AdRequest Plain => new AdRequestBuilder().Build();

    /// <summary>Asks each unit a number of times, in the order given, and returns the answers unit by unit.</summary>
    private static List<AdDecision> Ask(int seed, params string[] units)
    {
        var rig = new AdRig(Patchy, seed);
        foreach (string unit in units)
        {
            var ad = new InterstitialAd(rig.Engine, unit);
            ad.LoadAd(Plain);
        }
        // Sorting by unit and then by ordinal lines up runs that asked in different orders. The
        // first ask for a unit has to carry the same ordinal in both, so the ordinal must be
        // counted per unit and not across the network.
        return [.. rig.Sdk.Network.Decisions.OrderBy(d => d.AdUnitId, StringComparer.Ordinal).ThenBy(d => d.Ordinal)];
    }

    [Fact]
    public void The_same_seed_gives_the_same_fills_and_failures_whatever_order_the_units_ask_in()
    {
        string[] asks = [AdRig.Unit, Other, AdRig.Unit, AdRig.Unit, Other, AdRig.Unit, Other, AdRig.Unit];
        List<AdDecision> first = Ask(5, asks);
        List<AdDecision> reordered = Ask(5, [.. asks.Reverse()]);
        List<AdDecision> otherSeed = Ask(6, asks);

        Assert.Equal(first, reordered);
        Assert.NotEqual(first, otherSeed);
        Assert.Contains(first, d => d.Filled);
        Assert.Contains(first, d => !d.Filled && d.ErrorCode == AdError.NoFill);
    }

    /// <summary>
    /// A test unit is filled even at rate 0, and a malformed or empty identifier fails even at rate
    /// 1. The -1 fills the error column where an ad is loaded and is not compared.
    /// </summary>
    [Theory]
    [InlineData(0f, AdRig.Unit, false, AdError.NoFill)]
    [InlineData(1f, AdRig.Unit, true, -1)]
    [InlineData(0f, TestAdUnits.Interstitial, true, -1)]
    [InlineData(1f, "ca-unit-123", false, AdError.InvalidRequest)]
    [InlineData(1f, "", false, AdError.InvalidRequest)]
    public void Fill_rate_test_units_and_malformed_identifiers_decide_the_answer(float fillRate, string unit, bool filled, int error)
    {
        var rig = new AdRig(AdRig.Quick with { FillRate = fillRate, Failures = [new(AdError.NoFill, 1f)] });
        var ad = new InterstitialAd(rig.Engine, unit);
        var answers = new List<string>();
        ad.OnAdLoaded += () => answers.Add("loaded");
        ad.OnAdFailedToLoad += e => answers.Add($"failed {e.Code}");

        ad.LoadAd(Plain);
        rig.Run(0.5f);

        Assert.Equal([filled ? "loaded" : $"failed {error}"], answers);
        Assert.Equal(filled, ad.IsLoaded());
    }

    [Fact]
    public void An_answer_comes_after_its_latency_in_real_time_even_while_the_game_is_paused()
    {
        var rig = new AdRig(AdRig.Quick with { MinLatencySeconds = 1f, MaxLatencySeconds = 1f });
        rig.Engine.Clock.TimeScale = 0f;
        var ad = new InterstitialAd(rig.Engine, AdRig.Unit);
        ad.LoadAd(Plain);

        // At 1/50 s a frame, 0.9 s stops short of the fixed one-second latency and a further 0.2 s
        // passes it, though game time stands still.
        rig.Run(0.9f);
        Assert.False(ad.IsLoaded());
        rig.Run(0.2f);
        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void A_request_without_personalisation_is_served_and_marked_so()
    {
        var rig = new AdRig();
        var banner = new BannerView(rig.Engine, AdRig.Unit, AdSize.SmartBanner, AdPosition.Top);
        banner.LoadAd(new AdRequestBuilder().AddExtra(AdRequest.NonPersonalizedKey, AdRequest.NonPersonalizedOn).Build());
        rig.Run(0.3f);

        Assert.False(banner.Ad!.Decision.Personalized);
        Assert.True(rig.Sdk.Network.Decisions.Single().Filled);
    }

    [Fact]
    public void A_destroyed_or_reloaded_view_drops_the_answer_it_was_waiting_for()
    {
        var rig = new AdRig();
        var banner = new BannerView(rig.Engine, AdRig.Unit, AdSize.SmartBanner, AdPosition.Top);
        int loaded = 0;
        banner.OnAdLoaded += () => loaded++;
        banner.LoadAd(Plain);
        // The second request replaces the first before either is answered, so two requests give
        // one event.
        banner.LoadAd(Plain);
        rig.Run(0.3f);
        Assert.Equal(1, loaded);

        banner.LoadAd(Plain);
        banner.Destroy();
        rig.Run(0.3f);
        Assert.Equal(1, loaded);
        Assert.Empty(rig.Sdk.Layer.BannersOnScreen);
    }
}

/*
 * Checks the components that call for ads when a panel opens, and a test screen that asks for a
 * rewarded video. Loaded or StartManager sets the manager up first; then Panel supplies an
 * inactive object whose activation is the event under test. What follows is read from the log and
 * from the simulated ad layer. Some tests change scene while an ad or a delay is pending, to see
 * which effects outlive the object that asked for them.
 */
using DoorGunner.Platform.Core;
using Talvorin;

namespace DoorGunner.Game.Tests.Ads;

public sealed class AdTriggerTests : AdsTest
{
    /// <summary>
    /// One unit of each kind means that a banner shown again is always index 0, so the second
    /// showing has to hide it first.
    /// </summary>
    private void Loaded() => StartManager(m =>
    {
        m.Android_arrayOfBannerID = [Unit(1)];
        m.Android_arrayOfMediumBannerID = [Unit(2)];
        m.Android_arrayOfInterstitialID = [Unit(3)];
        m.Android_arrayOfRewardedVideoID = [Unit(4)];
    });

    /// <summary>An inactive panel with a trigger on it, in the running scene.</summary>
    private GameObject Panel<T>() where T : Component, new()
    {
        GameObject panel = Create("panel");
        // Switched off before the component is added, so the trigger does not fire here but only
        // when a test calls SetActive(true).
        panel.SetActive(false);
        panel.AddComponent<T>();
        return panel;
    }

    [Fact]
    public void Each_opening_of_the_complete_panel_brings_the_banners_back_and_asks_for_an_interstitial()
    {
        Loaded();
        GameObject panel = Panel<LevelCompleteAd>();

        List<string> first = LinesOf(() => panel.SetActive(true));
        // The interstitial from the first opening must be closed before the second can open one.
        CloseFullScreen();
        panel.SetActive(false);
        List<string> second = LinesOf(() => panel.SetActive(true));

        Assert.Equal(["Showing Banner Ad at 0", "Showing Medium Banner Ad at 0", "Requesting Interstitial Ad of index 0", "Showing interstial Ad of 0"], first);
        // The banners were still up, so each is hidden before it is shown. The interstitial is now
        // number 1, because the first opening used number 0 and requested another behind it.
        Assert.Equal(["Hiding Banner Ad at 0", "Showing Banner Ad at 0", "Hiding Medium Banner Ad at 0", "Showing Medium Banner Ad at 0", "Requesting Interstitial Ad of index 0", "Showing interstial Ad of 1"], second);
        Assert.Equal(2, Sdk.Layer.BannersOnScreen.Count());
        Assert.True(Sdk.Layer.IsFullScreenOpen);
    }

    [Fact]
    public void The_failed_panel_s_interstitial_comes_two_seconds_after_it_opened_even_if_it_closed_meanwhile()
    {
        Loaded();
        GameObject panel = Panel<LevelFailAd>();

        panel.SetActive(true);
        Assert.Equal(2, Sdk.Layer.BannersOnScreen.Count());
        Run(0.5f);
        panel.SetActive(false);
        // 0.5 + 1.4 = 1.9 s is just short of the delay, and 0.2 s more passes it. The panel has
        // been closed since 0.5 s, so the wait does not depend on its being active.
        Run(1.4f);
        Assert.False(Sdk.Layer.IsFullScreenOpen);
        Run(0.2f);

        Assert.True(Sdk.Layer.IsFullScreenOpen);
    }

    [Fact]
    public void The_failed_panel_s_interstitial_does_not_come_once_its_scene_has_gone()
    {
        Loaded();
        Engine.Scenes.Register("MainMenu", e => e.CreateObject("menu"));
        Panel<LevelFailAd>().SetActive(true);

        Engine.Scenes.Load("MainMenu");
        // Longer than the two-second delay, so a wait that had survived the scene change would
        // have shown its ad by now.
        Run(3f);

        Assert.False(Sdk.Layer.IsFullScreenOpen);
        Assert.DoesNotContain(Log, l => l.StartsWith("Showing interstial", StringComparison.Ordinal));
    }

    [Fact]
    public void A_panel_with_banners_only_shows_the_banners()
    {
        Loaded();
        Panel<LevelInter>().SetActive(true);
        Assert.Equal(2, Sdk.Layer.BannersOnScreen.Count());
        Assert.False(Sdk.Layer.IsFullScreenOpen);
    }

    [Fact]
    public void With_nothing_loaded_every_trigger_only_logs()
    {
        StartManager();
        List<string> lines = LinesOf(() =>
        {
            Panel<LevelCompleteAd>().SetActive(true);
            Panel<LevelFailAd>().SetActive(true);
            // The failed panel asks for its interstitial after two seconds, so without this wait
            // its last line would be missing.
            Run(2.1f);
        });
        Assert.All(lines, l => Assert.StartsWith("Not A single", l));
        // Three lines from each of the two panels: banner, medium banner and interstitial.
        Assert.Equal(6, lines.Count);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_test_screen_is_gone_does_nothing()
    {
        Loaded();
        Engine.Scenes.Register("AdTest", e => e.CreateObject("Ad Test").AddComponent<DemoCalling>());
        Engine.Scenes.Register("MainMenu", e => e.CreateObject("menu"));

        List<string> alive = LinesOf(() => WatchRewardedVideo(leaveFirst: false));
        List<string> gone = LinesOf(() => WatchRewardedVideo(leaveFirst: true));

        Assert.Contains("Rewarded Complete.", alive);
        Assert.DoesNotContain("Rewarded Complete.", gone);
        // The ad layer still reports the reward after the screen has gone; only the screen's own
        // response is missing.
        Assert.Contains("HandleRewardedAdRewarded event received for 10 coins", gone);
    }

    /// <summary>Opens the test screen, asks for a rewarded video, maybe leaves the screen, and watches the ad to the end.</summary>
    private void WatchRewardedVideo(bool leaveFirst)
    {
        Engine.Scenes.Load("AdTest");
        Run(0.2f);
        Engine.World.Find("Ad Test")!.GetComponent<DemoCalling>()!.ShowRewardBasedVideo();
        if (leaveFirst)
        {
            // Leaves after the video was asked for and before its reward is due, so the callback
            // belongs to a screen that no longer exists.
            Engine.Scenes.Load("MainMenu");
        }
        // Runs just past the moment of the reward, so it has been earned before the ad is closed.
        Run(Quick.RewardSeconds + 0.1f);
        CloseFullScreen();
        Run(0.2f);
    }
}
